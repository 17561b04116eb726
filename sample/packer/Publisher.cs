using System.Globalization;
using System.IO.Compression;
using System.Text;
using System.Xml.Linq;

namespace Sample.Packer;

/// <summary>
/// Publishes resource versions of one app into a CDN folder; docs/hot-update.md describes it. Each package holds every
/// file that any version has changed, so one package serves all older versions and can also undo their changes.
/// </summary>
public sealed class Publisher
{
    private const string VersionFile = "Update.ver";
    private const string DownloadInfoFile = "DownloadInfo.xml";

    private readonly string _packagedFolder;
    private readonly string _cdnFolder;
    private readonly string _appVersion;
    private readonly int _packagedVersion;

    /// <param name="packagedFolder">The data that the players' app was shipped with.</param>
    /// <exception cref="IOException">It has no readable "Update.ver".</exception>
    public Publisher(string packagedFolder, string cdnFolder)
    {
        (_packagedFolder, _cdnFolder) = (packagedFolder, cdnFolder);
        (_appVersion, _packagedVersion) = ReadVersions(Path.Join(packagedFolder, VersionFile));
    }

    private string LatestFile => Path.Join(_cdnFolder, _appVersion, "MaxResVersion.txt");

    /// <summary>Publishes a packed folder as the next resource version.</summary>
    /// <returns>
    /// The new version and the files in its package; null when the newest version already has this content.
    /// </returns>
    public (int Version, string[] Files)? Publish(string packedFolder)
    {
        int latest = File.Exists(LatestFile) ? ReadVersions(LatestFile).Resources : _packagedVersion;
        Dictionary<string, byte[]> published = ReadPackage(latest);
        Dictionary<string, byte[]> files = Directory.GetFiles(packedFolder, "*", SearchOption.AllDirectories)
            .Select(path => Path.GetRelativePath(packedFolder, path))
            .Where(name => name != VersionFile)
            .ToDictionary(name => name, name => File.ReadAllBytes(Path.Join(packedFolder, name)));

        string[] changed =
            [.. files.Keys.Where(name => !Holds(published.GetValueOrDefault(name) ?? Packaged(name), files[name]))];
        if (changed.Length == 0)
            return null;

        foreach (string name in changed)
            published[name] = files[name];
        int version = Math.Max(latest, _packagedVersion) + 1;
        Write(version, published);
        return (version, [.. published.Keys.Order(StringComparer.Ordinal)]);
    }

    private static bool Holds(byte[]? file, byte[] bytes) => file is not null && file.AsSpan().SequenceEqual(bytes);

    private static (string App, int Resources) ReadVersions(string path) =>
        File.ReadAllText(path).Split(',') is [var app, var text] &&
            int.TryParse(text, CultureInfo.InvariantCulture, out int number)
            ? (app, number)
            : throw new IOException($"{path} does not hold an app version, a comma and a resource version.");

    private static string Text(int number) => number.ToString(CultureInfo.InvariantCulture);

    private byte[]? Packaged(string name) =>
        File.Exists(Path.Join(_packagedFolder, name)) ? File.ReadAllBytes(Path.Join(_packagedFolder, name)) : null;

    private string FolderOf(int version) => Path.Join(_cdnFolder, _appVersion, Text(version));

    /// <summary>
    /// Named after its versions, so that a client never resumes one package with the bytes of another.
    /// </summary>
    private string PackageOf(int version) => Path.Join(FolderOf(version), $"res_{_appVersion}_{Text(version)}.zip");

    private Dictionary<string, byte[]> ReadPackage(int version)
    {
        if (!File.Exists(PackageOf(version)))
            return [];

        using ZipArchive package = ZipFile.OpenRead(PackageOf(version));
        return package.Entries.ToDictionary(entry => entry.FullName, entry =>
        {
            using Stream stream = entry.Open();
            byte[] bytes = new byte[entry.Length];
            stream.ReadExactly(bytes);
            return bytes;
        });
    }

    private void Write(int version, Dictionary<string, byte[]> files)
    {
        string versions = $"{_appVersion},{Text(version)}";
        files[VersionFile] = Encoding.UTF8.GetBytes(versions);
        string folder = Directory.CreateDirectory(FolderOf(version)).FullName;
        var package = new FileInfo(PackageOf(version));
        using (var zip = new ZipArchive(package.Create(), ZipArchiveMode.Create))
        {
            foreach ((string name, byte[] bytes) in files)
            {
                using Stream entry = zip.CreateEntry(name).Open();
                entry.Write(bytes);
            }
        }

        package.Refresh();
        var mode = new XElement("mode", new XAttribute("packetname", package.Name),
            new XAttribute("packetsize", package.Length));
        new XElement("root", mode).Save(Path.Join(folder, DownloadInfoFile));
        IEnumerable<XElement> older = Enumerable.Range(_packagedVersion, version - _packagedVersion)
            .Select(id =>
                new XElement("version", new XAttribute("id", id), new XAttribute("downinfo", DownloadInfoFile)));
        new XElement("root", new XElement("AppName", older)).Save(Path.Join(folder, $"ResVersion{Text(version)}.xml"));

        string appFile = Path.Join(_cdnFolder, "MaxAppVersion.txt");
        if (!File.Exists(appFile))
            File.WriteAllText(appFile, $"{_appVersion},");

        // Last and in one step: from here on clients ask for the files above.
        File.WriteAllText(LatestFile + ".new", versions);
        File.Move(LatestFile + ".new", LatestFile, overwrite: true);
    }
}
