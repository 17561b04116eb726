using Google.Protobuf;
using Google.Protobuf.Collections;

namespace Config;

/// <summary>A table whose rows are found by the key of their map entry, which is never compared with the row.</summary>
public abstract class MapTable<TSelf, TRow> : Table<TSelf, TRow>
    where TSelf : class, IMessage<TSelf>, new()
    where TRow : class, IMessage<TRow>
{
    public override ICollection<int> Keys => Rows.Keys;

    public override int Count => Rows.Count;

    protected abstract MapField<int, TRow> Rows { get; }

    public override TRow? Get(int key) => Rows.TryGetValue(key, out TRow row) ? row : null;
}
