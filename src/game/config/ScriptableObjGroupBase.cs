namespace Engine;

/// <summary>The registry of data assets that are kept in bundles, one group per asset type. Main thread only.</summary>
public abstract class ScriptableObjGroupBase
{
    private static readonly Dictionary<Type, ScriptableObjGroupBase> dicConfigData = [];

    public static ScriptableObjGroup<T> Instance<T>()
        where T : class
    {
        if (!dicConfigData.TryGetValue(typeof(T), out ScriptableObjGroupBase? group))
            dicConfigData[typeof(T)] = group = new ScriptableObjGroup<T>();

        return (ScriptableObjGroup<T>)group;
    }

    public static void DisposeAll()
    {
        foreach (ScriptableObjGroupBase assets in dicConfigData.Values)
            assets.Dispose();

        dicConfigData.Clear();
    }

    public abstract void UnLoad();

    public abstract void Dispose();
}
