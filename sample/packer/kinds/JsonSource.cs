using Platform.Bundles;

namespace Sample.Packer;

/// <summary>"name.kind.json": an asset that the platform reads in the form in which it is written.</summary>
internal sealed class JsonSource : ISourceKind
{
    public IEnumerable<string> Suffixes => [".json"];

    public void Pack(SourceFile file, BundleDraft bundle)
    {
        string kind = Path.GetExtension(Path.GetFileNameWithoutExtension(file.Path)).TrimStart('.');
        if (!AssetReaders.Knows(kind))
            throw new ContentException(file, $"\"{kind}\" is no kind of asset; the name must be NAME.KIND.json.");
        bundle.AddJson(file, file.Name, kind, file.ReadJson());
    }
}
