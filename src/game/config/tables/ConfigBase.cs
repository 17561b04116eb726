using Google.Protobuf;

namespace Engine;

/// <summary>What every table container offers. Not the client settings table <c>Config.ConfigBase</c>.</summary>
public interface ConfigBase
{
    /// <summary>The row under a map key or at a list index; null when there is none.</summary>
    IMessage? Get(int key);

    /// <summary>The keys in file order; empty for a table without rows.</summary>
    ICollection<int> Keys { get; }

    int Count { get; }
}
