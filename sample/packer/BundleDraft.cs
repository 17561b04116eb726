using System.Collections.Concurrent;
using System.Text.Json;
using Platform.Bundles;

namespace Sample.Packer;

/// <summary>A bundle that is being filled. Safe on any thread.</summary>
public sealed class BundleDraft(string name)
{
    private readonly ConcurrentDictionary<(string Name, string Kind), Asset> _assets = [];

    public string Name => name;

    /// <param name="source">The file to blame for faults that show later.</param>
    public void Add(SourceFile source, string assetName, string kind, byte[] bytes) =>
        Add(new Asset(source, assetName, kind, bytes, []));

    /// <summary>Adds a JSON asset. Its references are checked, and the bundles they name become dependencies.</summary>
    public void AddJson(SourceFile source, string assetName, string kind, JsonElement json) =>
        Add(new Asset(
            source, assetName, kind, JsonSerializer.SerializeToUtf8Bytes(json), [.. AssetReference.FindAll(json)]));

    /// <summary>Reports dangling references and gives the other bundles that are referred to.</summary>
    internal string[] Link(IReadOnlyDictionary<string, BundleDraft> family, PackJob job)
    {
        var dependencies = new SortedSet<string>(StringComparer.Ordinal);
        foreach (Asset asset in _assets.Values)
        {
            foreach (AssetReference reference in asset.References.DistinctBy(r => (r.Bundle, r.Asset)))
            {
                BundleDraft? target = family.GetValueOrDefault(reference.Bundle ?? name);
                if (target is null || !target.Contains(reference.Asset))
                    job.Report(new ContentException(asset.Source, $"\"{reference}\" does not exist."));
                else if (target != this)
                    dependencies.Add(target.Name);
            }
        }
        return [.. dependencies];
    }

    internal byte[] ToBytes(IEnumerable<string> dependencies)
    {
        var writer = new BundleWriter(name) { Dependencies = [.. dependencies] };
        foreach (Asset asset in _assets.Values.OrderBy(Position, StringComparer.Ordinal))
            writer.Add(asset.Name, asset.Kind, asset.Bytes);
        return writer.ToBytes();

        // A load by name alone gets the first asset of that name, which must be the template and not its pictures.
        static string Position(Asset asset) => $"{asset.Name} {(asset.Kind == Template.Kind ? "" : asset.Kind)}";
    }

    private bool Contains(string assetName) =>
        _assets.Values.Any(asset => asset.Name.Equals(assetName, StringComparison.OrdinalIgnoreCase));

    private void Add(Asset asset)
    {
        if (!_assets.TryAdd((asset.Name.ToLowerInvariant(), asset.Kind), asset))
            throw new ContentException(asset.Source, $"\"{name}\" already has a {asset.Kind} \"{asset.Name}\".");
    }

    private sealed record Asset(SourceFile Source, string Name, string Kind, byte[] Bytes, AssetReference[] References);
}
