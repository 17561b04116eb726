using System.Collections;
using Config;
using Engine;
using Google.Protobuf;

namespace GameTests;

/// <summary>Gives a test its own table rows, as hot-update copies, which win over the packaged ones.</summary>
internal static class TableFiles
{
    /// <summary>Replaces a table. A map table's rows are keyed by their <c>Id</c>.</summary>
    public static void Install<TRow>(params TRow[] rows)
        where TRow : class, IMessage
    {
        IMessage container = TableOf<TRow>().CreateEmpty();
        object data = container.Descriptor.Fields[1].Accessor.GetValue(container);
        foreach (TRow row in rows)
        {
            if (data is IDictionary map)
                map[row.Descriptor.Fields[1].Accessor.GetValue(row)] = row;
            else
                ((IList)data).Add(row);
        }

        Write(TableOf<TRow>().Path, container.ToByteArray());
        ConfigDataGroupBase.DisposeAll();
    }

    /// <summary>Writes a hot-update file and returns its full path. Tables that are loaded stay as they are.</summary>
    public static string Write(string path, byte[] bytes)
    {
        var file = new FileInfo(Path.Join(Platform.Folders.Persistent, "Version", path));
        file.Directory?.Create();
        File.WriteAllBytes(file.FullName, bytes);
        return file.FullName;
    }

    private static TableType TableOf<TRow>() =>
        TableType.OfRow(typeof(TRow)) ?? throw new ArgumentException($"{typeof(TRow)} is not a table's row.");
}
