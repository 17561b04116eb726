using System.Numerics;

namespace Platform.Graphics;

/// <summary>A grid of four 32-bit floats a texel, which a program reads unfiltered.</summary>
public sealed class DataTexture(int width, int height) : GraphicsResource
{
    private readonly Vector4[] _texels = new Vector4[width * height];

    public int Width => width;
    public int Height => height;

    /// <summary>Row after row.</summary>
    public ReadOnlySpan<Vector4> Texels => _texels;

    public void SetTexels(ReadOnlySpan<Vector4> texels)
    {
        texels.CopyTo(_texels);
        MarkChanged();
    }
}
