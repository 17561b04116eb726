namespace Engine;

/// <summary>The full-screen effects of a battle.</summary>
public enum PostProcess
{
    BloodAlert,

    /// <summary>The number of effects.</summary>
    PPS_End,
}
