using System.Collections.Immutable;
using Config;
using Google.Protobuf;
using Platform;

namespace Engine;

/// <summary>
/// The table whose rows are <typeparamref name="T"/>, loaded on first use. Rows are shared: read only.
/// </summary>
public sealed class ConfigDataGroup<T> : ConfigDataGroupBase
    where T : class, IMessage
{
    public static ConfigDataGroup<T> Instance => Instance<T>();

    private ConfigBase? configs;

    /// <summary>The loaded container; null while no load has succeeded.</summary>
    public ConfigBase? Configs => configs;

    /// <summary>The rows in file order, for scans.</summary>
    public ImmutableArray<T> Rows { get; private set; } = [];

    public ICollection<int> Keys => configs?.Keys ?? Array.Empty<int>();

    public int Count => configs?.Count ?? 0;

    public T? Get(int key) => configs?.Get(key) as T;

    /// <summary>As <see cref="Get"/>, for a row that ought to exist: a missing one is logged as an error.</summary>
    /// <param name="kind">What the error calls the row.</param>
    public T? GetOrReport(int key, string kind)
    {
        T? row = Get(key);
        if (row == null)
            Log.Error($"{kind} Config is null,id:{key}");
        return row;
    }

    /// <summary>Reads the table's file. When it is missing or corrupt, the group keeps the rows that it had.</summary>
    /// <exception cref="InvalidProtocolBufferException">The file is corrupt.</exception>
    public override void Load(Type rowType)
    {
        if (TableType.OfRow(rowType) is not { } table)
            return;

        if (VersionManager.Instance.ReadFileAllBytes(table.Path) is not { } bytes)
            return;

        ConfigBase loaded = table.Parse(bytes);
        Rows = [.. loaded.Keys.Select(loaded.Get).OfType<T>()];
        configs = loaded;
        bInit = true;
    }

    /// <summary>Marks the table as stale; its rows are answered until the next request has replaced them.</summary>
    public override void UnLoad() => bInit = false;

    public override void Dispose() => UnLoad();
}
