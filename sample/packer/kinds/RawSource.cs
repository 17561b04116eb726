using Platform.Bundles;

namespace Sample.Packer;

/// <summary>Text files, which are packed as they are.</summary>
internal sealed class RawSource : ISourceKind
{
    public IEnumerable<string> Suffixes => [".txt", ".xml"];

    public void Pack(SourceFile file, BundleDraft bundle) =>
        bundle.Add(file, file.Name, RawAsset.Kind, file.ReadBytes());
}
