namespace Engine;

/// <summary>The phase at which an oscillator starts.</summary>
public enum InitOffsetType
{
    ZERO = 0,
    RANDOM = 1,
}
