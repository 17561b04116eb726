namespace Platform.Graphics;

/// <summary>How a drawn colour meets the one already in the target.</summary>
public enum BlendMode
{
    Alpha,
    Additive,

    /// <summary>Replaces it, which is much cheaper on a software renderer.</summary>
    Opaque,
}
