namespace Platform.Graphics;

/// <summary>Pictures of one size, among which each instance of a draw chooses. It outlives their disposal.</summary>
public sealed class TextureArray : GraphicsResource
{
    public TextureArray(IEnumerable<Texture> slices)
    {
        Slices = [.. slices];
        if (Slices.Count == 0 || Slices.Any(slice => slice.Width != Width || slice.Height != Height))
            throw new ArgumentException("A texture array needs one or more slices of one size.", nameof(slices));
    }

    public IReadOnlyList<Texture> Slices { get; }
    public int Width => Slices[0].Width;
    public int Height => Slices[0].Height;
}
