using System.Diagnostics.CodeAnalysis;
using Google.Protobuf;

namespace Config;

/// <summary>The hand-written half of a container message; the other half is generated from its schema.</summary>
public abstract class Table<TSelf, TRow> : Engine.ConfigBase
    where TSelf : class, IMessage<TSelf>, new()
    where TRow : class, IMessage<TRow>
{
    public abstract ICollection<int> Keys { get; }

    public abstract int Count { get; }

    /// <summary>Parses a table file. Zero bytes are an empty table.</summary>
    /// <exception cref="InvalidProtocolBufferException">The bytes are malformed.</exception>
    [return: NotNullIfNotNull(nameof(bytes))]
    public static TSelf? GetNewConfig(byte[]? bytes) => ConfigSerializer.Deserialize<TSelf>(bytes);

    public abstract TRow? Get(int key);

    IMessage? Engine.ConfigBase.Get(int key) => Get(key);
}
