using System.Diagnostics.CodeAnalysis;
using Google.Protobuf;

/// <summary>Reads and writes generated messages in their wire form.</summary>
public static class ConfigSerializer
{
    [return: NotNullIfNotNull(nameof(bytes))]
    public static T? Deserialize<T>(byte[]? bytes)
        where T : class, IMessage<T>, new()
    {
        return bytes is null ? null : (T)new T().Descriptor.Parser.ParseFrom(bytes);
    }

    /// <summary>Replaces the file at <paramref name="path"/>; does nothing without a message.</summary>
    public static void Serialize<T>(T? message, string path)
        where T : class, IMessage<T>
    {
        if (message is not null)
        {
            File.WriteAllBytes(path, message.ToByteArray());
        }
    }
}
