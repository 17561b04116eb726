using System.Buffers;
using Platform.Graphics;

namespace Platform.Video;

/// <summary>One decoded picture, laid out like a <see cref="Texture"/>, in memory lent until its disposal.</summary>
internal readonly struct VideoFrame(int width, int height) : IDisposable
{
    private readonly byte[] _lent = ArrayPool<byte>.Shared.Rent(width * height * Texture.BytesPerPixel);

    public int Width => width;

    public int Height => height;

    public Memory<byte> Pixels => _lent.AsMemory(0, width * height * Texture.BytesPerPixel);

    public void Dispose() => ArrayPool<byte>.Shared.Return(_lent);
}
