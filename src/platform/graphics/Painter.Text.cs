using System.Numerics;
using System.Text;

namespace Platform.Graphics;

public sealed partial class Painter
{
    /// <summary>
    /// Above this many pixels, glyphs are rasterised in coarser steps, or text that grows would flood the atlas.
    /// </summary>
    private const int LargestExactSize = 48;
    private const int CoarseSizeStep = 8;

    /// <summary>
    /// Draws one line, sharp at its size on the target. y runs down from <paramref name="pen"/> on the baseline.
    /// </summary>
    public void Text(ReadOnlySpan<char> line, Vector2 pen, in TextStyle style)
    {
        float pixelsPerUnit = PixelsPerUnitAt(pen);
        int size = (int)MathF.Round(Math.Min(style.Size * pixelsPerUnit, GlyphAtlas.MaxPixelSize));
        if (size < 1)
            return;
        if (size > LargestExactSize)
            size = (size + CoarseSizeStep - 1) / CoarseSizeStep * CoarseSizeStep;

        if (style.Outline > 0)
        {
            float halfPixels = Math.Max(1, MathF.Round(2 * style.Outline * size / style.Size));
            Color color = style.OutlineColor with { A = style.OutlineColor.A * style.Color.A };
            Glyphs(line, pen, style with { Color = color }, size, halfPixels / 2);
        }
        Glyphs(line, pen, style, size, outline: 0);
    }

    private void Glyphs(ReadOnlySpan<char> line, Vector2 pen, in TextStyle style, int size, float outline)
    {
        float unitsPerTexel = style.Size / size;
        pen.Y = SnapToPixel(pen.Y, Transform.M22, Transform.M42);
        foreach (Rune character in line.EnumerateRunes())
        {
            (Texture? page, Rect box, Rect uv) = _glyphs.Get(style.Font, character.Value, size, outline);
            if (page is not null)
            {
                Vector2 corner = pen + box.Position * unitsPerTexel;
                Quad(page, Rect.FromCorners(corner, corner + box.Size * unitsPerTexel), uv, style.Color);
            }
            pen.X += style.Font.Advance(character.Value, style.Size);
        }
    }

    /// <summary>A baseline between two rows of pixels would blur every horizontal stroke.</summary>
    private float SnapToPixel(float y, float scale, float offset) =>
        _inPixels && Transform.M12 == 0 && scale != 0 ? (MathF.Round(y * scale + offset) - offset) / scale : y;
}
