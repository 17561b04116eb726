using System.IO.Compression;
using Platform;

namespace Engine;

/// <summary>
/// Unpacks a zip file over a folder, all or nothing. The entries go into a staging folder and are verified there. One
/// rename then commits them, and from that moment a move that is interrupted is finished by the next
/// <see cref="Recover"/>.
/// </summary>
internal static class PackageInstaller
{
    private const string Staging = ".unpacking";
    private const string Committed = ".unpacked";
    private const int BufferSize = 128 * 1024;

    // The upper half of an entry's attributes is a Unix file mode.
    private const int FileTypeMask = 0xF000 << 16;
    private const int SymbolicLink = 0xA000 << 16;

    /// <exception cref="InvalidDataException">
    /// The archive is damaged, or an entry does not belong in the folder.
    /// </exception>
    public static void Install(string zipPath, string folder)
    {
        using ZipArchive archive = ZipFile.OpenRead(zipPath);
        (ZipArchiveEntry Entry, string Name)[] entries =
            [.. archive.Entries.Select(entry => (entry, CheckedName(entry)))];
        Finish(folder);

        string staging = Directory.CreateDirectory(Path.Join(folder, Staging)).FullName;
        try
        {
            foreach ((ZipArchiveEntry entry, string name) in entries)
            {
                CheckRoom(folder, name);
                Extract(entry, Path.Join(staging, name));
            }

            Directory.Move(staging, Path.Join(folder, Committed));
        }
        finally
        {
            Finish(folder);
        }
    }

    /// <summary>
    /// Completes or discards what an interrupted installation has left. Call it before reading the folder.
    /// </summary>
    public static void Recover(string folder)
    {
        try
        {
            Finish(folder);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Log.Error($"An interrupted update cannot be finished: {exception.Message}");
        }
    }

    private static void Finish(string folder)
    {
        string staging = Path.Join(folder, Staging);
        if (Directory.Exists(staging))
            Directory.Delete(staging, recursive: true);

        string committed = Path.Join(folder, Committed);
        if (!Directory.Exists(committed))
            return;

        foreach (string name in Names(Directory.GetDirectories))
            Directory.CreateDirectory(Path.Join(folder, name));

        // The version goes last: it is what says that the other files are up to date.
        foreach (string name in Names(Directory.GetFiles).OrderBy(name => name == InstallationFiles.Versions))
            File.Move(Path.Join(committed, name), Path.Join(folder, name), overwrite: true);
        Directory.Delete(committed, recursive: true);

        IEnumerable<string> Names(Func<string, string, SearchOption, string[]> list) =>
            list(committed, "*", SearchOption.AllDirectories).Select(path => Path.GetRelativePath(committed, path));
    }

    /// <summary>The entry's path inside the folder; a folder's ends with a slash.</summary>
    private static string CheckedName(ZipArchiveEntry entry)
    {
        string name = entry.FullName.Replace('\\', '/');
        string[] steps = name.Split('/');
        bool isRooted = name is "" or ['/', ..] or [_, ':', ..];
        bool isLink = (entry.ExternalAttributes & FileTypeMask) == SymbolicLink;
        if (isRooted || isLink || steps.Any(step => step is ".." or Staging or Committed))
            throw new InvalidDataException($"The entry \"{entry.FullName}\" does not belong in the folder.");
        return name;
    }

    /// <summary>A file cannot replace a folder or the reverse, and the move must not find that out halfway.</summary>
    private static void CheckRoom(string folder, string name)
    {
        bool isBlocked = !name.EndsWith('/') && Directory.Exists(Path.Join(folder, name));
        for (int slash = name.IndexOf('/'); slash > 0; slash = name.IndexOf('/', slash + 1))
            isBlocked |= File.Exists(Path.Join(folder, name[..slash]));
        if (isBlocked)
            throw new InvalidDataException($"Something of another kind is in the place of \"{name}\".");
    }

    private static void Extract(ZipArchiveEntry entry, string path)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path) ?? path);
        if (path.EndsWith('/'))
            return;

        using Stream source = entry.Open();
        using FileStream target = File.Create(path);
        byte[] buffer = new byte[BufferSize];
        uint checksum = 0;
        for (int count; target.Position <= entry.Length && (count = source.Read(buffer)) > 0;)
        {
            checksum = Crc32.Append(checksum, buffer.AsSpan(0, count));
            target.Write(buffer, 0, count);
        }

        if (target.Position != entry.Length || checksum != entry.Crc32)
            throw new InvalidDataException($"The entry \"{entry.FullName}\" is damaged.");
    }
}
