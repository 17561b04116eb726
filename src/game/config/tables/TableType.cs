using Google.Protobuf;
using Google.Protobuf.Reflection;

namespace Config;

/// <summary>
/// Ties a table's name to its container and its file. A row type is its container's name plus "Unit".
/// </summary>
public sealed class TableType
{
    private const string RowSuffix = "Unit";

    private readonly Type _container;

    private TableType(Type container) => _container = container;

    public static IEnumerable<TableType> All =>
        typeof(TableType).Assembly.GetTypes().Select(Of).OfType<TableType>();

    /// <summary>The container's short name, such as "ConfigHero".</summary>
    public string Name => _container.Name;

    /// <summary>The table's file, relative to the packaged folder or the hot-update folder.</summary>
    public string Path => $"Configs/{Name}.bin";

    public MessageDescriptor Descriptor => CreateEmpty().Descriptor;

    public static TableType? Named(string name) => Of(typeof(TableType).Assembly.GetType($"{nameof(Config)}.{name}"));

    public static TableType? OfRow(Type row)
    {
        return row.Name.EndsWith(RowSuffix, StringComparison.Ordinal) ? Named(row.Name[..^RowSuffix.Length]) : null;
    }

    public IMessage CreateEmpty() => (IMessage)Activator.CreateInstance(_container)!;

    /// <exception cref="InvalidProtocolBufferException">The bytes are malformed.</exception>
    public Engine.ConfigBase Parse(byte[] bytes) => (Engine.ConfigBase)Descriptor.Parser.ParseFrom(bytes);

    private static TableType? Of(Type? type)
    {
        return type is { IsAbstract: false } && type.IsAssignableTo(typeof(Engine.ConfigBase))
            ? new TableType(type)
            : null;
    }
}
