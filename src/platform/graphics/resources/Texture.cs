using System.Runtime.InteropServices;
using SkiaSharp;

namespace Platform.Graphics;

/// <summary>A picture of RGBA bytes, top row first, whose colours are premultiplied by their alpha.</summary>
public class Texture : GraphicsResource
{
    public const int BytesPerPixel = 4;

    private readonly byte[] _pixels;
    private (int Top, int Bottom)? _changed;
    private int _opaqueVersion = -1;
    private bool _isOpaque;

    /// <summary>A transparent picture.</summary>
    public Texture(int width, int height)
        : this(width, height, new byte[checked(width * height * BytesPerPixel)])
    {
    }

    private protected Texture(int width, int height, byte[] pixels)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
        (Width, Height, _pixels) = (width, height, pixels);
    }

    public int Width { get; }
    public int Height { get; }
    public ReadOnlySpan<byte> Pixels => _pixels;

    /// <summary>Whether the pixels blend when it is scaled. Set it before the first draw.</summary>
    public bool IsSmooth { get; set; } = true;

    /// <summary>No pixel lets anything through, so the picture can be drawn without blending.</summary>
    public bool IsOpaque
    {
        get
        {
            if (_opaqueVersion != Version)
                (_opaqueVersion, _isOpaque) = (Version, HasOnlyOpaquePixels());
            return _isOpaque;
        }
    }

    public static Texture Solid(int width, int height, Color32 color)
    {
        var texture = new Texture(width, height);
        MemoryMarshal.Cast<byte, Color32>(texture.EditPixels()).Fill(color);
        return texture;
    }

    /// <summary>Decodes a PNG or JPEG file; null when the bytes are no picture.</summary>
    public static unsafe Texture? Decode(ReadOnlySpan<byte> file, string name = "")
    {
        using SKData data = SKData.CreateCopy(file);
        using SKCodec? codec = SKCodec.Create(data);
        if (codec is null)
            return null;

        var texture = new Texture(codec.Info.Width, codec.Info.Height) { Name = name };
        fixed (byte* pixels = texture._pixels)
            return codec.GetPixels(texture.Format, (nint)pixels) == SKCodecResult.Success ? texture : null;
    }

    public byte[] EncodePng()
    {
        using SKImage image = SKImage.FromPixelCopy(Format, _pixels);
        using SKData png = image.Encode(SKEncodedImageFormat.Png, quality: 100);
        return png.ToArray();
    }

    public Color32 GetPixel(int x, int y) => MemoryMarshal.Cast<byte, Color32>(Pixels)[y * Width + x];

    /// <summary>The pixels, to be changed in place before the texture is next drawn.</summary>
    public Span<byte> EditPixels() => EditPixels(0, Height);

    /// <summary>All the pixels, of which the caller will change only the given rows.</summary>
    public Span<byte> EditPixels(int top, int rows)
    {
        MarkChanged();
        _changed = (Math.Min(top, _changed?.Top ?? top), Math.Max(top + rows, _changed?.Bottom ?? 0));
        return _pixels;
    }

    /// <summary>For the device: the rows that have changed since it last asked.</summary>
    public (int Top, int Rows) TakeChangedRows()
    {
        (int top, int bottom) = _changed ?? default;
        _changed = null;
        return (top, bottom - top);
    }

    internal SKImageInfo Format => new(Width, Height, SKColorType.Rgba8888, SKAlphaType.Premul);

    private bool HasOnlyOpaquePixels()
    {
        for (int alpha = BytesPerPixel - 1; alpha < _pixels.Length; alpha += BytesPerPixel)
        {
            if (_pixels[alpha] != byte.MaxValue)
                return false;
        }
        return _pixels.Length > 0;
    }
}
