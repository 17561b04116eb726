using System.Numerics;

namespace Platform.Graphics;

/// <summary>A part of a texture with a pivot, and the triangles that show it in the world.</summary>
public sealed class Sprite
{
    public const float DefaultPixelsPerUnit = 100;

    private static readonly ushort[] QuadTriangles = [0, 1, 2, 2, 1, 3];

    /// <param name="texture">The sheet.</param>
    /// <param name="rect">The part of it, in pixels from its top left.</param>
    /// <param name="pivot">In pixels from the top left of <paramref name="rect"/>; its centre by default.</param>
    /// <param name="pixelsPerUnit">Pixels to one world unit.</param>
    /// <param name="outline">
    /// A convex polygon around what is visible, in the pixels of <paramref name="pivot"/>; it spares drawing the
    /// empty corners. The whole rectangle by default.
    /// </param>
    public Sprite(
        Texture texture, Rect rect, Vector2? pivot = null, float pixelsPerUnit = DefaultPixelsPerUnit,
        Vector2[]? outline = null)
    {
        Texture = texture;
        Rect = rect;
        Pivot = pivot ?? new Vector2(rect.Width, rect.Height) / 2;
        PixelsPerUnit = pixelsPerUnit;

        Vector2[] corners = [new(0, 0), new(rect.Width, 0), new(0, rect.Height), new(rect.Width, rect.Height)];
        Corners = Array.ConvertAll(corners, UvOf);
        Vertices = Array.ConvertAll(outline ?? corners, PositionOf);
        Uvs = Array.ConvertAll(outline ?? corners, UvOf);
        Triangles = outline is null ? QuadTriangles : Fan(outline.Length);
    }

    /// <summary>The whole texture, with the pivot at its centre.</summary>
    public Sprite(Texture texture)
        : this(texture, new Rect(0, 0, texture.Width, texture.Height))
    {
    }

    public string Name { get; init; } = "";
    public Texture Texture { get; }

    /// <summary>In pixels from the texture's top left.</summary>
    public Rect Rect { get; }

    /// <summary>In pixels from the top left of <see cref="Rect"/>.</summary>
    public Vector2 Pivot { get; }

    public float PixelsPerUnit { get; }

    /// <summary>
    /// The left, top, right and bottom margins, in pixels, that keep their size when it is stretched.
    /// </summary>
    public Vector4 Border { get; init; }

    /// <summary>The texture coordinates of the top-left, top-right, bottom-left and bottom-right corners.</summary>
    public Vector2[] Corners { get; }

    /// <summary>In world units from the pivot, y up.</summary>
    public Vector2[] Vertices { get; }

    public Vector2[] Uvs { get; }

    /// <summary>Three indices into <see cref="Vertices"/> for each triangle.</summary>
    public ushort[] Triangles { get; init; }

    /// <summary><see cref="Rect"/> in texture coordinates.</summary>
    public Rect Uv => new(Corners[0].X, Corners[0].Y, Rect.Width / Texture.Width, Rect.Height / Texture.Height);

    /// <summary>In world units.</summary>
    public Vector2 Size => new Vector2(Rect.Width, Rect.Height) / PixelsPerUnit;

    /// <summary>The texture coordinates of a point given in pixels from the sprite's top left.</summary>
    public Vector2 UvOf(Vector2 pixel) => new((Rect.X + pixel.X) / Texture.Width, (Rect.Y + pixel.Y) / Texture.Height);

    private Vector2 PositionOf(Vector2 pixel) => new Vector2(pixel.X - Pivot.X, Pivot.Y - pixel.Y) / PixelsPerUnit;

    private static ushort[] Fan(int corners) =>
        [.. Enumerable.Range(1, corners - 2).SelectMany(i => new[] { (ushort)0, (ushort)i, (ushort)(i + 1) })];
}
