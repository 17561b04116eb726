namespace Engine;

/// <summary>Every loaded bundle of every family, by its name inside the family. Main thread only.</summary>
public static class AssetBundleCache
{
    private static readonly Dictionary<string, AssetBundleInfo> m_assetBundleCache = [];

    /// <summary>For each bundle, the dependencies of which it holds one reference each.</summary>
    private static readonly Dictionary<string, string[]> m_dependCache = [];

    public static int Count => m_assetBundleCache.Count;

    public static AssetBundleInfo? GetBundleCache(string name) => m_assetBundleCache.GetValueOrDefault(name);

    public static void SetBundleCache(string name, AssetBundleInfo entry) => m_assetBundleCache[name] = entry;

    public static bool InCache(string name) => m_assetBundleCache.ContainsKey(name);

    /// <summary>
    /// Gives back one reference. The bundle's dependencies are released when it is unloaded, not before.
    /// </summary>
    public static void UnloadAssetBundle(string name) => UnloadAssetBundleInternal(name);

    public static void UnloadAssetBundleInternal(string name) => GetBundleCache(name)?.Release();

    public static void UnloadDependencies(string name)
    {
        if (m_dependCache.Remove(name, out string[]? dependencies))
            Array.ForEach(dependencies, UnloadAssetBundleInternal);
    }

    /// <summary>
    /// Forgets a bundle and its dependencies without unloading them; the caller owns them from now on.
    /// </summary>
    public static void FreeAssetBundle(string name)
    {
        Array.ForEach(GetDependCache(name) ?? [], FreeBundle);
        FreeBundle(name);
    }

    /// <summary>Forgets one bundle without unloading it.</summary>
    public static void FreeBundle(string name) => m_assetBundleCache.Remove(name);

    public static string[]? GetDependCache(string name) => m_dependCache.GetValueOrDefault(name);

    public static void SetDependCache(string name, string[] dependencies) => m_dependCache[name] = dependencies;

    public static void ClearDepend() => m_dependCache.Clear();
}
