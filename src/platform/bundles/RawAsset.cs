using System.Text;

namespace Platform.Bundles;

/// <summary>An asset that is used as it is: a script, an XML document, any bytes.</summary>
public sealed class RawAsset(string name, byte[] bytes)
{
    public const string Kind = "raw";

    public string Name => name;

    public byte[] Bytes => bytes;

    /// <summary>The bytes as UTF-8, without a byte order mark.</summary>
    public string Text => Encoding.UTF8.GetString(bytes).TrimStart('\uFEFF');

    private sealed class Reader : IAssetReader
    {
        public string Kind => RawAsset.Kind;

        public object Read(AssetSource source) => new RawAsset(source.Name, source.Bytes);
    }
}
