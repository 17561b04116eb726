using System.Globalization;

namespace Engine;

/// <summary>Data assets of one type, each named by its id and loaded from its own bundle on first use.</summary>
public sealed class ScriptableObjGroup<T> : ScriptableObjGroupBase
    where T : class
{
    private readonly Dictionary<int, T> configs = [];

    public static ScriptableObjGroup<T> Instance => Instance<T>();

    /// <summary>Null when there is no such asset; it is then looked for again next time.</summary>
    public T? Get(int id)
    {
        if (configs.TryGetValue(id, out T? cached))
            return cached;

        return ResourceManager.Instance.SyncLoadModel(typeof(T), NameOf(id)) is T loaded ? configs[id] = loaded : null;
    }

    /// <summary>Releases the bundles of the cached assets.</summary>
    public override void UnLoad()
    {
        byte resType = ResDefine.GetActorResType(typeof(T));
        foreach (int id in configs.Keys)
            ResourceManager.Instance.ClearModel(ResDefine.GetBundleName(resType, NameOf(id)));

        configs.Clear();
    }

    public override void Dispose() => UnLoad();

    private static string NameOf(int id) => id.ToString(CultureInfo.InvariantCulture);
}
