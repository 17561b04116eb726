using System.Collections.Concurrent;

namespace Sample.Packer;

/// <summary>One run of the packer: the sources, and the output and errors so far. Safe on any thread.</summary>
public sealed class PackJob(string contentFolder)
{
    private readonly ConcurrentDictionary<string, byte[]> _files = [];
    private readonly ConcurrentDictionary<(Family Family, string Name), BundleDraft> _bundles = [];
    private readonly ConcurrentBag<ContentException> _errors = [];

    public IReadOnlyList<ContentException> Errors => [.. _errors.OrderBy(error => error.File, StringComparer.Ordinal)];

    /// <summary>The files under a folder of the content, at any depth and in order of their paths.</summary>
    public IReadOnlyList<SourceFile> Files(string folder, string pattern = "*")
    {
        string root = Path.Join(contentFolder, folder);
        if (!Directory.Exists(root))
            return [];

        return
        [
            .. Directory.GetFiles(root, pattern, new EnumerationOptions { RecurseSubdirectories = true })
                .Order(StringComparer.Ordinal)
                .Select(path => new SourceFile(
                    path, Path.GetRelativePath(contentFolder, path), Path.GetRelativePath(root, path))),
        ];
    }

    /// <summary>Packs files side by side, reporting each failure against its file.</summary>
    public void ForEach(IEnumerable<SourceFile> files, Action<SourceFile> pack) =>
        Parallel.ForEach(files, file => Try(file.Path, () => pack(file)));

    /// <summary>Runs some work; a failure is reported against the file unless it names a file itself.</summary>
    public void Try(string file, Action work)
    {
        try
        {
            work();
        }
        catch (Exception error)
        {
            Report(error as ContentException ?? new ContentException(file, error.Message));
        }
    }

    /// <summary>Fails the build but lets the work go on, so that one run shows every fault.</summary>
    public void Report(ContentException error) => _errors.Add(error);

    /// <summary>Adds a file to the packaged folder, outside all bundles.</summary>
    public void AddFile(string path, byte[] bytes)
    {
        if (!_files.TryAdd(path, bytes))
            throw new InvalidDataException($"\"{path}\" is packed twice.");
    }

    /// <summary>The bundle of that name ("effect/spark.bin"), made on first use.</summary>
    public BundleDraft Bundle(Family family, string name) =>
        _bundles.GetOrAdd((family, name.ToLowerInvariant()), key => new BundleDraft(key.Name));

    /// <summary>Links and zips the bundles, and gives every file of the packaged folder.</summary>
    internal IReadOnlyDictionary<string, byte[]> Finish()
    {
        foreach (Family family in Family.All)
        {
            var bundles = _bundles.Where(pair => pair.Key.Family == family)
                .ToDictionary(pair => pair.Key.Name, pair => pair.Value);
            Try(family.Name, () => family.Write(bundles, this));
        }
        return _files;
    }
}
