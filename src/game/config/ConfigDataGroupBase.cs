using Google.Protobuf;

namespace Engine;

/// <summary>The registry of configuration tables, one group per row type. Main thread only.</summary>
public abstract class ConfigDataGroupBase
{
    private static readonly Dictionary<Type, ConfigDataGroupBase> dicConfigData = [];

    /// <summary>Whether the latest <see cref="Load"/> gave the group a table.</summary>
    protected bool bInit;

    /// <summary>The group of a row type. A table that is not loaded is tried again at every request.</summary>
    public static ConfigDataGroup<T> Instance<T>()
        where T : class, IMessage
    {
        if (!dicConfigData.TryGetValue(typeof(T), out ConfigDataGroupBase? group))
        {
            group = new ConfigDataGroup<T>();
            dicConfigData.Add(typeof(T), group);
        }

        if (!group.bInit)
            group.Load(typeof(T));

        return (ConfigDataGroup<T>)group;
    }

    /// <summary>Forgets every table, so that a restarted game reads the files that an update brought.</summary>
    public static void DisposeAll()
    {
        foreach (ConfigDataGroupBase group in dicConfigData.Values)
            group.Dispose();

        dicConfigData.Clear();
    }

    public abstract void Load(Type rowType);

    public abstract void UnLoad();

    public abstract void Dispose();
}
