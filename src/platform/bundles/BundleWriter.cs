/*
 * Collects assets in memory and packs them, with an index, into a zip that BundleFile can read.
 * Add only queues an asset; ToBytes builds the archive and Save puts it on disk.
 */
using System.IO.Compression;
using System.Text.Json;

namespace Platform.Bundles;

/// <summary>Writes a bundle file. The same assets always give the same bytes.</summary>
public sealed class BundleWriter(string name)
{
    /// <summary>
    /// Zip entries carry a time, and the current one would make the bytes differ from run to run.
    /// </summary>
    private static readonly DateTimeOffset FixedTime = new(2000, 1, 1, 0, 0, 0, TimeSpan.Zero);

    private readonly List<(BundleIndex.Entry Entry, byte[] Bytes)> _assets = [];

    public List<string> Dependencies { get; init; } = [];

    public BundleWriter Add(string assetName, string kind, byte[] bytes)
    {
        // The kind is part of the entry's path, as in "sound/jump", so assets of different kinds
        // may share a name.
        _assets.Add((new BundleIndex.Entry(assetName, kind, $"{kind}/{assetName}"), bytes));
        return this;
    }

    public BundleWriter Add(string assetName, string kind, string text) =>
        Add(assetName, kind, System.Text.Encoding.UTF8.GetBytes(text));

    public byte[] ToBytes()
    {
        var index = new BundleIndex(name, Dependencies, _assets.ConvertAll(asset => asset.Entry));
        using var file = new MemoryStream();
        // The archive writes its directory when it is disposed, so the block must end before the
        // bytes are taken.
        using (var zip = new ZipArchive(file, ZipArchiveMode.Create, leaveOpen: true))
        {
            Write(zip, BundleIndex.FileName, JsonSerializer.SerializeToUtf8Bytes(index, BundleIndex.Json));
            foreach (var (entry, bytes) in _assets)
                Write(zip, entry.File, bytes);
        }
        return file.ToArray();
    }

    /// <summary>Writes the bundle under its name into a family's folder.</summary>
    public string Save(string familyFolder)
    {
        var file = new FileInfo(Path.Join(familyFolder, name));
        file.Directory?.Create();
        File.WriteAllBytes(file.FullName, ToBytes());
        return file.FullName;
    }

    private static void Write(ZipArchive zip, string entryName, byte[] bytes)
    {
        ZipArchiveEntry entry = zip.CreateEntry(entryName, CompressionLevel.Fastest);
        // The time has to be set before the entry is opened for writing.
        entry.LastWriteTime = FixedTime;
        using Stream stream = entry.Open();
        stream.Write(bytes);
    }
}
