using Platform.Bundles;

namespace Sample.Packer;

/// <summary>Packs the folders that are named after bundle families, handing each file to its source kind.</summary>
internal sealed class FamilyFoldersStep : IPackStep
{
    private readonly (string Suffix, ISourceKind Kind)[] _kinds =
    [
        .. Implementations.Of<ISourceKind>()
            .SelectMany(kind => kind.Suffixes.Select(suffix => (suffix, kind)))
            .OrderByDescending(pair => pair.suffix.Length),
    ];

    public void Run(PackJob job)
    {
        foreach (Family family in Family.All)
        {
            job.ForEach(job.Files(family.Name), file =>
            {
                var (bundle, pathInside) = Locate(file, family.Extension);
                KindOf(file).Pack(file with { RelativePath = pathInside }, job.Bundle(family, bundle));
            });
        }
    }

    /// <summary>A folder with the bundles' extension is one bundle; any other file is a bundle of its own.</summary>
    private static (string Bundle, string PathInside) Locate(SourceFile file, string extension) =>
        file.RelativePath.Split(extension + "/", 2) is [string stem, string inside]
            ? (stem + extension, inside)
            : (file.Name + extension, Path.GetFileName(file.RelativePath));

    private ISourceKind KindOf(SourceFile file) =>
        Array.Find(_kinds, pair => file.Path.EndsWith(pair.Suffix, StringComparison.Ordinal)).Kind
        ?? throw new ContentException(file, "The packer does not know this kind of file.");
}
