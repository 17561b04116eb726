using System.Numerics;

namespace Platform.Graphics;

public sealed partial class Painter
{
    /// <summary>The two triangles of four vertices given row by row.</summary>
    public static ReadOnlySpan<int> QuadIndices => [0, 1, 2, 2, 1, 3];

    public void Quad(Rect rect, Color color) => Quad(null, rect, default, color);

    /// <summary>
    /// The corner of <paramref name="rect"/> with the least x and y shows that corner of <paramref name="uv"/>.
    /// </summary>
    public void Quad(Texture? texture, Rect rect, Rect uv, Color color)
    {
        Color32 bytes = color;
        Add(texture, CheapestBlend(texture, color),
        [
            new(new Vector3(rect.X, rect.Y, 0), bytes, new Vector2(uv.X, uv.Y)),
            new(new Vector3(rect.XMax, rect.Y, 0), bytes, new Vector2(uv.XMax, uv.Y)),
            new(new Vector3(rect.X, rect.YMax, 0), bytes, new Vector2(uv.X, uv.YMax)),
            new(new Vector3(rect.XMax, rect.YMax, 0), bytes, new Vector2(uv.XMax, uv.YMax)),
        ], QuadIndices);
    }

    /// <summary>Draws a sprite's own triangles: in world units about its pivot, y up.</summary>
    public void Sprite(Sprite sprite, Color color)
    {
        Color32 bytes = color;
        Span<Vertex> vertices = stackalloc Vertex[sprite.Vertices.Length];
        Span<int> indices = stackalloc int[sprite.Triangles.Length];
        for (int i = 0; i < vertices.Length; i++)
            vertices[i] = new Vertex(sprite.Vertices[i].WithZ(), bytes, sprite.Uvs[i]);
        for (int i = 0; i < indices.Length; i++)
            indices[i] = sprite.Triangles[i];
        Add(sprite.Texture, CheapestBlend(sprite.Texture, color), vertices, indices);
    }

    /// <summary>
    /// Stretches a sprite over a rectangle whose y runs down. Its border keeps its size, one unit to a pixel,
    /// unless the rectangle is too small for that.
    /// </summary>
    public void Sliced(Sprite sprite, Rect rect, Color color)
    {
        Vector4 border = sprite.Border;
        float fitX = Math.Min(1, rect.Width / Math.Max(border.X + border.Z, 1));
        float fitY = Math.Min(1, rect.Height / Math.Max(border.Y + border.W, 1));
        ReadOnlySpan<float> xs = [rect.X, rect.X + border.X * fitX, rect.XMax - border.Z * fitX, rect.XMax];
        ReadOnlySpan<float> ys = [rect.Y, rect.Y + border.Y * fitY, rect.YMax - border.W * fitY, rect.YMax];
        ReadOnlySpan<float> us = [0, border.X, sprite.Rect.Width - border.Z, sprite.Rect.Width];
        ReadOnlySpan<float> vs = [0, border.Y, sprite.Rect.Height - border.W, sprite.Rect.Height];

        for (int row = 0; row < 3; row++)
        {
            for (int column = 0; column < 3; column++)
            {
                Rect cell = Rect.FromCorners(new(xs[column], ys[row]), new(xs[column + 1], ys[row + 1]));
                Rect uv = Rect.FromCorners(
                    sprite.UvOf(new(us[column], vs[row])), sprite.UvOf(new(us[column + 1], vs[row + 1])));
                if (cell is { Width: > 0, Height: > 0 })
                    Quad(sprite.Texture, cell, uv, color);
            }
        }
    }

    /// <summary>
    /// A band through points in the x-y plane. The texture's width runs along it from the first to the last.
    /// </summary>
    public void Strip(Texture? texture, ReadOnlySpan<StripPoint> points)
    {
        Span<Vertex> quad = stackalloc Vertex[4];
        for (int i = 0; i < points.Length; i++)
        {
            (Vector3 position, float width, Color color) = points[i];
            Vector3 along = points[Math.Min(i + 1, points.Length - 1)].Position - points[Math.Max(i - 1, 0)].Position;
            Vector3 across = new Vector3(-along.Y, along.X, 0).Normalized() * width / 2;
            float u = i / Math.Max(points.Length - 1f, 1f);

            quad[2..].CopyTo(quad);
            quad[2] = new Vertex(position + across, color, new Vector2(u, 0));
            quad[3] = new Vertex(position - across, color, new Vector2(u, 1));
            if (i > 0)
                Triangles(texture, quad, QuadIndices);
        }
    }

    private BlendMode CheapestBlend(Texture? texture, Color color) =>
        Blend == BlendMode.Alpha && color.A >= 1 && texture is { IsOpaque: true } ? BlendMode.Opaque : Blend;
}
