/*
 * Packs glyph pictures into texture pages, left to right in rows called shelves, and caches each
 * by font, code point, size and outline. On a cache miss, Get has Rasterize draw the glyph into a
 * spot that Reserve hands out on the last page. Trim drops all pages at once, so a Glyph kept
 * across it refers to a disposed texture.
 */
using SkiaSharp;

namespace Platform.Graphics;

/// <summary>Rasterises characters on demand and keeps them on shared texture pages.</summary>
public sealed class GlyphAtlas
{
    public const int MaxPixelSize = 256;

    private const int PageSize = 1024;
    private const int MaxPages = 4;

    /// <summary>Empty pixels around a glyph, so that filtering never reaches its neighbour.</summary>
    private const int Margin = 1;

    private readonly Dictionary<(Font Font, int CodePoint, int Size, float Outline), Glyph> _glyphs = [];
    private readonly List<Texture> _pages = [];
    private int _x;
    private int _shelfTop;
    private int _shelfHeight;

    /// <summary>A character, fattened all round by <paramref name="outline"/> pixels. Valid for this frame.</summary>
    public Glyph Get(Font font, int codePoint, int pixelSize, float outline = 0)
    {
        // Sizes above the limit share one entry: a request for 400 pixels returns a glyph with
        // bounds measured at 256. The outline stops at 64.
        var key = (font, codePoint, Math.Clamp(pixelSize, 1, MaxPixelSize), Math.Min(outline, MaxPixelSize / 4));
        if (!_glyphs.TryGetValue(key, out Glyph glyph))
            _glyphs[key] = glyph = Rasterize(font, codePoint, key.Item3, key.Item4);
        return glyph;
    }

    /// <summary>Starts afresh once it has grown too large; the glyphs still in use come back by themselves.</summary>
    internal void Trim()
    {
        if (_pages.Count <= MaxPages)
            return;

        _pages.ForEach(page => page.Dispose());
        // The shelf fields can stay stale here, because Reserve resets them when it finds no page.
        _pages.Clear();
        _glyphs.Clear();
    }

    private unsafe Glyph Rasterize(Font font, int codePoint, int size, float outline)
    {
        using SKFont face = font.AtSize(size);
        using SKPath? path = face.GetGlyphPath(face.GetGlyph(codePoint));
        // A blank takes no room on a page, and its textureless glyph is cached too.
        if (path is null || path.IsEmpty)
            return default;

        SKRectI box = SKRectI.Ceiling(SKRect.Inflate(path.Bounds, outline + Margin, outline + Margin), outwards: true);
        (Texture page, int x, int y) = Reserve(box.Width, box.Height);
        // A stroke is centred on the path, so only half its width, the outline, lies outside.
        using var paint = new SKPaint
        {
            Color = SKColors.White,
            IsAntialias = true,
            Style = outline > 0 ? SKPaintStyle.StrokeAndFill : SKPaintStyle.Fill,
            StrokeWidth = 2 * outline,
            StrokeJoin = SKStrokeJoin.Round,
        };
        fixed (byte* pixels = page.EditPixels(y, box.Height))
        {
            using SKSurface surface = SKSurface.Create(page.Format, (nint)pixels);
            surface.Canvas.Translate(x - box.Left, y - box.Top);
            surface.Canvas.DrawPath(path, paint);
        }

        const float texel = 1f / PageSize;
        return new Glyph(
            page,
            new Rect(box.Left, box.Top, box.Width, box.Height),
            new Rect(x * texel, y * texel, box.Width * texel, box.Height * texel));
    }

    private (Texture Page, int X, int Y) Reserve(int width, int height)
    {
        // With 1000 columns taken, a glyph 30 wide passes 1024 and opens a new shelf. This comes
        // before the height check, which needs the new shelf's top.
        if (_x + width > PageSize)
            (_x, _shelfTop, _shelfHeight) = (0, _shelfTop + _shelfHeight, 0);
        if (_pages.Count == 0 || _shelfTop + height > PageSize)
        {
            _pages.Add(new Texture(PageSize, PageSize) { Name = "Glyphs" });
            (_x, _shelfTop, _shelfHeight) = (0, 0, 0);
        }

        int x = _x;
        _x += width;
        _shelfHeight = Math.Max(_shelfHeight, height);
        return (_pages[^1], x, _shelfTop);
    }
}
