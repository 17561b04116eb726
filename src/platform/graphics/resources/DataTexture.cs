using System.Numerics;

namespace Platform.Graphics;

/// <summary>A grid of four 32-bit floats a texel, which a program reads unfiltered.</summary>
public sealed class DataTexture(int width, int height) : GraphicsResource
{
    private Vector4[] _texels = [];

    public int Width => width;
    public int Height => height;

    /// <summary>The rows that are in use, one after another. The others take no memory.</summary>
    public ReadOnlySpan<Vector4> Texels => _texels;

    public void SetTexels(ReadOnlySpan<Vector4> texels)
    {
        ArgumentOutOfRangeException.ThrowIfGreaterThan(texels.Length, width * height);
        int rows = (texels.Length + width - 1) / width;
        _texels = new Vector4[rows * width];
        texels.CopyTo(_texels);
        MarkChanged();
    }
}
