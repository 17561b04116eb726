using Google.Protobuf;
using Google.Protobuf.Collections;

namespace Config;

/// <summary>A table whose rows are found by their position in the file, counted from 0.</summary>
public abstract class ListTable<TSelf, TRow> : Table<TSelf, TRow>
    where TSelf : class, IMessage<TSelf>, new()
    where TRow : class, IMessage<TRow>
{
    public override ICollection<int> Keys => Enumerable.Range(0, Count).ToList();

    public override int Count => Rows.Count;

    protected abstract RepeatedField<TRow> Rows { get; }

    public override TRow? Get(int key) => key >= 0 && key < Count ? Rows[key] : null;
}
