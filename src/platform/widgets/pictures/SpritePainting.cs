using System.Numerics;
using Platform.Graphics;

namespace Platform.Widgets;

/// <summary>The ways in which widgets lay a sprite over a rectangle.</summary>
internal static class SpritePainting
{
    private const int Octants = 8;

    private static readonly int[] Fan = [.. Enumerable.Range(1, Octants).SelectMany(i => new[] { 0, i, i + 1 })];

    /// <summary>
    /// Draws the share <paramref name="fill"/> of the sprite, where it would be if all of it were drawn.
    /// </summary>
    public static void Fill(this Painter painter, Sprite sprite, Rect area, Color color, FillShape shape, float fill)
    {
        if (shape == FillShape.Clock)
        {
            Sector(painter, sprite, area, color, fill);
            return;
        }

        Rect part = shape == FillShape.FromLeft ? new Rect(0, 0, fill, 1) : new Rect(0, 1 - fill, 1, fill);
        painter.Quad(sprite.Texture, PartOf(area, part), PartOf(sprite.Uv, part), color);
    }

    /// <summary>The largest rectangle of the given proportions in the middle of <paramref name="area"/>.</summary>
    public static Rect FitInside(Vector2 size, Rect area)
    {
        size *= Math.Min(area.Width / size.X, area.Height / size.Y);
        return Rect.FromCorners(area.Center - size / 2, area.Center + size / 2);
    }

    private static void Sector(Painter painter, Sprite sprite, Rect area, Color color, float fill)
    {
        int octants = (int)MathF.Ceiling(fill * Octants);
        Span<Vertex> vertices = stackalloc Vertex[octants + 2];
        var middle = new Vector2(0.5f);
        vertices[0] = VertexAt(middle);
        for (int i = 0; i <= octants; i++)
        {
            (float sin, float cos) = MathF.SinCos(Math.Min((float)i / Octants, fill) * MathF.Tau);
            Vector2 toEdge = new Vector2(sin, -cos) / (2 * Math.Max(Math.Abs(sin), Math.Abs(cos)));
            vertices[i + 1] = VertexAt(middle + toEdge);
        }
        painter.Triangles(sprite.Texture, vertices, Fan.AsSpan(0, octants * 3));

        Vertex VertexAt(Vector2 share) =>
            new((area.Position + share * area.Size).WithZ(), color, sprite.UvOf(share * sprite.Rect.Size));
    }

    private static Rect PartOf(Rect whole, Rect share) => new(
        whole.X + share.X * whole.Width, whole.Y + share.Y * whole.Height,
        share.Width * whole.Width, share.Height * whole.Height);
}
