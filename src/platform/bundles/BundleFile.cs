/*
 * Loads a whole bundle into memory: Read parses the index inside the zip and unzips each file it
 * lists, so the archive is closed again before any asset is decoded.
 */
using System.IO.Compression;
using System.Text.Json;

namespace Platform.Bundles;

/// <summary>The unzipped content of a bundle file.</summary>
internal sealed record BundleFile(BundleIndex Index, Dictionary<string, byte[]> Files)
{
    /// <summary>Null when the file is missing or corrupt. Safe on any thread.</summary>
    public static BundleFile? Read(string path)
    {
        if (!File.Exists(path))
            return null;

        try
        {
            using ZipArchive zip = ZipFile.OpenRead(path);
            var index = JsonSerializer.Deserialize<BundleIndex>(Unzip(zip, BundleIndex.FileName), BundleIndex.Json);
            // The serializer's null checks do not reach the items of a list, so they are checked
            // here.
            if (index is null || index.Assets.Any(asset => asset is null))
                return null;
            // Two assets with the same File make ToDictionary throw an ArgumentException, so such
            // a bundle counts as corrupt.
            return new BundleFile(index, index.Assets.ToDictionary(asset => asset.File, a => Unzip(zip, a.File)));
        }
        catch (Exception error) when (error is IOException or InvalidDataException or JsonException
            or UnauthorizedAccessException or ArgumentException)
        {
            return null;
        }
    }

    private static byte[] Unzip(ZipArchive zip, string name)
    {
        ZipArchiveEntry entry = zip.GetEntry(name) ?? throw new InvalidDataException($"{name} is missing.");
        using Stream stream = entry.Open();
        using var bytes = new MemoryStream();
        stream.CopyTo(bytes);
        return bytes.ToArray();
    }
}
