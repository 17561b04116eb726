using SkiaSharp;
using Svg.Skia;

namespace Sample.Packer;

/// <summary>Draws SVG text into pixels.</summary>
public static class SvgPictures
{
    /// <summary>The kind of asset that holds a PNG file.</summary>
    public const string TextureKind = "texture";

    /// <summary>Packing runs with every build, so speed counts for more than size.</summary>
    private static readonly SKPngEncoderOptions FastPng = new(SKPngEncoderFilterFlags.Sub, zLibLevel: 1);

    public static byte[] ToPng(string svg)
    {
        using SKBitmap bitmap = Draw(svg);
        return ToPng(bitmap);
    }

    public static byte[] ToPng(SKBitmap bitmap)
    {
        using SKPixmap pixels = bitmap.PeekPixels();
        using SKData png = pixels.Encode(FastPng) ?? throw new InvalidDataException("The picture cannot be encoded.");
        return png.ToArray();
    }

    /// <summary>The picture at its own width and height, on a transparent ground.</summary>
    public static SKBitmap Draw(string svg)
    {
        using var document = new SKSvg();
        if (document.FromSvg(svg) is not { CullRect: { Width: >= 1, Height: >= 1 } bounds } picture)
            throw new InvalidDataException("The SVG is empty or has no size.");

        var bitmap = new SKBitmap((int)MathF.Ceiling(bounds.Width), (int)MathF.Ceiling(bounds.Height));
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear(SKColors.Transparent);
        canvas.DrawPicture(picture);
        return bitmap;
    }
}
