using System.Text.Json;
using Platform.Bundles;

namespace Sample.Packer;

/// <summary>A file of the content folder.</summary>
/// <param name="Path">Its path inside the content folder, for messages.</param>
/// <param name="RelativePath">Its path inside the folder that was listed, or inside its bundle.</param>
public sealed record SourceFile(string FullPath, string Path, string RelativePath)
{
    /// <summary>The name of the asset made from it: the relative path without any extensions.</summary>
    public string Name
    {
        get
        {
            int dot = RelativePath.IndexOf('.', RelativePath.LastIndexOf('/') + 1);
            return dot < 0 ? RelativePath : RelativePath[..dot];
        }
    }

    public byte[] ReadBytes() => File.ReadAllBytes(FullPath);

    public string ReadText() => File.ReadAllText(FullPath);

    /// <summary>Comments and trailing commas are allowed.</summary>
    public JsonElement ReadJson() => AssetSource.ParseJson(ReadBytes());
}
