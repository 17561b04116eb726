using SkiaSharp;

namespace Sample.Packer;

/// <summary>One texture that holds images side by side in rows.</summary>
internal sealed class Atlas(int side)
{
    /// <summary>Keeps neighbours from showing at an image's edge when it is drawn smaller.</summary>
    private const int Gap = 4;

    private SKPointI _next;
    private SKSizeI _used;

    public Dictionary<string, SKRectI> Places { get; } = [];

    /// <summary>An image that is too large to share, such as a backdrop, gets a texture of its own size.</summary>
    public static List<Atlas> Arrange(IReadOnlyDictionary<string, SKBitmap> images, int side = 1024)
    {
        var atlases = new List<Atlas>();
        foreach ((string name, SKBitmap image) in
            images.OrderByDescending(pair => pair.Value.Height).ThenBy(pair => pair.Key, StringComparer.Ordinal))
        {
            if (atlases.Count == 0 || !atlases[^1].TryPlace(name, image.Info.Size))
            {
                atlases.Add(new Atlas(side));
                atlases[^1].TryPlace(name, image.Info.Size);
            }
        }
        return atlases;
    }

    public byte[] ToPng(IReadOnlyDictionary<string, SKBitmap> images)
    {
        using var sheet = new SKBitmap(_used.Width, _used.Height);
        using var canvas = new SKCanvas(sheet);
        canvas.Clear(SKColors.Transparent);
        foreach ((string name, SKRectI place) in Places)
            canvas.DrawBitmap(images[name], place.Left, place.Top, SKSamplingOptions.Default);
        return SvgPictures.ToPng(sheet);
    }

    /// <summary>The first image always fits.</summary>
    private bool TryPlace(string name, SKSizeI size)
    {
        if (Places.Count > 0)
        {
            if (_next.X + size.Width > side)
                _next = new SKPointI(0, _used.Height + Gap);
            if (Math.Max(_used.Width, size.Width) > side || Math.Max(_used.Height, _next.Y + size.Height) > side)
                return false;
        }

        SKRectI place = Places[name] = SKRectI.Create(_next, size);
        _used = new SKSizeI(Math.Max(_used.Width, place.Right), Math.Max(_used.Height, place.Bottom));
        _next.X = place.Right + Gap;
        return true;
    }
}
