using System.Text.Json;

namespace Platform.Bundles;

/// <summary>The table of contents of a bundle file.</summary>
/// <param name="Name">The bundle's path inside its family; other bundles refer to it by this name.</param>
/// <param name="Dependencies">The bundles that its assets refer to directly.</param>
public sealed record BundleIndex(
    string Name,
    IReadOnlyList<string> Dependencies,
    IReadOnlyList<BundleIndex.Entry> Assets)
{
    public const string FileName = "index.json";

    internal static JsonSerializerOptions Json { get; } = new(JsonSerializerDefaults.Web)
    {
        RespectNullableAnnotations = true,
        RespectRequiredConstructorParameters = true,
    };

    /// <param name="Kind">Chooses the <see cref="IAssetReader"/>.</param>
    /// <param name="File">The zip entry that holds the asset.</param>
    public sealed record Entry(string Name, string Kind, string File);
}
