using System.Numerics;

namespace Platform.Graphics;

/// <summary>Shows a band through a list of points.</summary>
public sealed class LineRenderer : Renderer
{
    public Vector3[] Points { get; set; } = new Vector3[2];

    /// <summary>Whether the points are world positions rather than local ones.</summary>
    public bool InWorldSpace { get; set; } = true;

    public float Width { get; set; } = 0.1f;

    public Color StartColor { get; set; } = Color.White;

    public Color EndColor { get; set; } = Color.White;

    /// <summary>Stretched along the line; null for plain colour.</summary>
    public Texture? Texture { get; set; }

    public BlendMode Blend { get; set; }

    protected override void Draw(Painter painter)
    {
        Span<StripPoint> strip = stackalloc StripPoint[Points.Length];
        for (int i = 0; i < strip.Length; i++)
        {
            float along = i / Math.Max(strip.Length - 1f, 1f);
            strip[i] = new StripPoint(Points[i], Width, Color.Lerp(StartColor, EndColor, along));
        }

        painter.Blend = Blend;
        if (InWorldSpace)
            painter.Transform = painter.World;
        painter.Strip(Texture, strip);
    }
}
