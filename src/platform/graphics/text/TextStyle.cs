namespace Platform.Graphics;

/// <summary>How a line of text looks. Sizes are in the units of the painter's transform.</summary>
public readonly record struct TextStyle(Font Font, float Size, Color Color)
{
    /// <summary>The width of the rim around each glyph; 0 for none.</summary>
    public float Outline { get; init; }

    public Color OutlineColor { get; init; } = new(0, 0, 0, 1);
}
