using System.Collections;
using System.IO.Compression;
using Config;
using Engine;
using Google.Protobuf;
using Platform.Bundles;
using TestSupport;

namespace GameTests;

internal sealed partial class TestGame
{
    public const string ScriptFolder = "android/lua64";

    /// <summary>The full path of a file in the persistent data folder.</summary>
    public string DataFile(string path) => Path.Join(Options.DataFolder, path);

    /// <summary>The full path of a file in the hot-update folder, whose copy wins over the packaged one.</summary>
    public string UpdateFile(string path) => Made(DataFile(Path.Join("Version", path)));

    /// <summary>
    /// The full path of a packaged file, to replace or delete. The first call, which must precede the game's start,
    /// gives the game a copy of the packaged folder.
    /// </summary>
    public string PackagedFile(string path)
    {
        if (Options.PackagedFolder == Repository.PackagedData)
        {
            Assert.True(_host == null, "The game already runs on the shared packaged folder.");
            Options = Options with { PackagedFolder = Folder["packaged"] };
            foreach (string file in Directory.GetFiles(Repository.PackagedData, "*", SearchOption.AllDirectories))
                File.Copy(file, PackagedFile(Path.GetRelativePath(Repository.PackagedData, file)));
        }

        return Made(Path.Join(Options.PackagedFolder, path));
    }

    /// <summary>Gives the game a hot update of a script, such as "Main" or "login/LoginController".</summary>
    /// <param name="edit">Makes the new source from the packaged one.</param>
    public TestGame PatchScript(string module, Func<string, string> edit)
    {
        string name = module.Split('/') is [string folder, _, ..] ? $"lua_{folder}.bin" : "lua.bin";
        string path = Path.Join(ScriptFolder, name);
        var writer = new BundleWriter(name);
        using ZipArchive packaged = ZipFile.OpenRead(Path.Join(Options.PackagedFolder, path));
        foreach (ZipArchiveEntry entry in packaged.Entries.Where(entry => entry.FullName != BundleIndex.FileName))
        {
            using var reader = new StreamReader(entry.Open());
            string script = entry.FullName[$"{RawAsset.Kind}/".Length..];
            writer.Add(script, RawAsset.Kind, script == module ? edit(reader.ReadToEnd()) : reader.ReadToEnd());
        }

        File.WriteAllBytes(UpdateFile(path), writer.ToBytes());
        return this;
    }

    /// <summary>
    /// Adds rows to the sample's, at any time. In a keyed table a row replaces the one with its "Id".
    /// </summary>
    public TestGame AddRows<TRow>(params TRow[] rows) where TRow : class, IMessage => WriteTable(rows, keepRows: true);

    /// <summary>Gives a table these rows and no others.</summary>
    public TestGame SetRows<TRow>(params TRow[] rows) where TRow : class, IMessage => WriteTable(rows, keepRows: false);

    private TestGame WriteTable<TRow>(TRow[] rows, bool keepRows) where TRow : class, IMessage
    {
        TableType table = Assert.IsType<TableType>(TableType.OfRow(typeof(TRow)));
        string[] copies = [UpdateFile(table.Path), Path.Join(Options.PackagedFolder, table.Path)];
        string? current = keepRows ? copies.FirstOrDefault(File.Exists) : null;
        var container = (IMessage)table.Parse(current == null ? [] : File.ReadAllBytes(current));

        object data = container.Descriptor.Fields[1].Accessor.GetValue(container);
        foreach (TRow row in rows)
        {
            if (data is IDictionary keyed)
                keyed[row.Descriptor.Fields["Id"].Accessor.GetValue(row)] = row;
            else
                ((IList)data).Add(row);
        }

        File.WriteAllBytes(copies[0], container.ToByteArray());
        ConfigDataGroupBase.DisposeAll();
        return this;
    }

    private static string Made(string path)
    {
        new FileInfo(path).Directory?.Create();
        return path;
    }
}
