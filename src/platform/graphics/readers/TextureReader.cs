using Platform.Bundles;

namespace Platform.Graphics;

/// <summary>Reads a PNG file as a <see cref="Texture"/>.</summary>
internal sealed class TextureReader : IAssetReader
{
    public string Kind => "texture";

    public object Read(AssetSource source) =>
        Texture.Decode(source.Bytes, source.Name) ?? throw new InvalidDataException("The file is no picture.");
}
