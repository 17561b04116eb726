using System.Text.Json;

namespace Platform.Bundles;

/// <summary>The bundles of one family and what each depends on.</summary>
/// <param name="direct">Every bundle with its direct dependencies.</param>
public sealed class BundleManifest(IReadOnlyDictionary<string, string[]> direct)
{
    /// <summary>The name of the manifest inside its bundle.</summary>
    public const string AssetName = "manifest";

    private const string Kind = "manifest";

    public IReadOnlyList<string> Bundles { get; } = [.. direct.Keys];

    /// <summary>The dependencies of all levels, each once and after its own; empty for an unknown bundle.</summary>
    public string[] DependenciesOf(string bundle)
    {
        HashSet<string> seen = [bundle];
        List<string> ordered = [];
        Visit(bundle);
        return [.. ordered];

        void Visit(string name)
        {
            foreach (string dependency in direct.GetValueOrDefault(name, []).Where(seen.Add))
            {
                Visit(dependency);
                ordered.Add(dependency);
            }
        }
    }

    /// <summary>The manifest bundle, which is named after its family.</summary>
    public BundleWriter ToBundle(string family) =>
        new BundleWriter(family).Add(AssetName, Kind, JsonSerializer.SerializeToUtf8Bytes(direct));

    private sealed class Reader : IAssetReader
    {
        public string Kind => BundleManifest.Kind;

        public object Read(AssetSource source) => new BundleManifest(source.Bind<Dictionary<string, string[]>>());
    }
}
