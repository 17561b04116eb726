using System.Reflection;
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

    private readonly MethodInfo _newConfig;

    private TableType(Type container, MethodInfo newConfig) => (_container, _newConfig) = (container, newConfig);

    public static IEnumerable<TableType> All =>
        typeof(TableType).Assembly.GetTypes().Select(Of).OfType<TableType>();

    /// <summary>The container's short name, such as "ConfigHero".</summary>
    public string Name => _container.Name;

    /// <summary>The table's file, relative to the packaged folder or the hot-update folder.</summary>
    public string Path => $"Configs/{Name}.bin";

    public MessageDescriptor Descriptor => CreateEmpty().Descriptor;

    public static TableType? Named(string name) => Of(typeof(TableType).Assembly.GetType($"{nameof(Config)}.{name}"));

    /// <summary>The table of a row type: the one whose container's full name is the row's without "Unit".</summary>
    public static TableType? OfRow(Type row)
    {
        return row.FullName is { } name && name.EndsWith(RowSuffix, StringComparison.Ordinal)
            ? Of(typeof(TableType).Assembly.GetType(name[..^RowSuffix.Length]))
            : null;
    }

    public IMessage CreateEmpty() => (IMessage)Activator.CreateInstance(_container)!;

    /// <summary>Builds the table through its container's own entry, <c>GetNewConfig</c>.</summary>
    /// <exception cref="InvalidProtocolBufferException">The bytes are malformed.</exception>
    public Engine.ConfigBase Parse(byte[] bytes) =>
        (Engine.ConfigBase)_newConfig.Invoke(null, BindingFlags.DoNotWrapExceptions, null, [bytes], null)!;

    private static TableType? Of(Type? type)
    {
        if (type is not { IsAbstract: false } || !type.IsAssignableTo(typeof(Engine.ConfigBase)))
            return null;

        const BindingFlags entry = BindingFlags.Public | BindingFlags.Static | BindingFlags.FlattenHierarchy;
        return type.GetMethod("GetNewConfig", entry, [typeof(byte[])]) is { } newConfig
            ? new TableType(type, newConfig)
            : null;
    }
}
