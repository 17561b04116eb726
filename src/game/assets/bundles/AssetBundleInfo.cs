using Platform.Bundles;

namespace Engine;

/// <summary>A loaded bundle with its reference count.</summary>
public sealed class AssetBundleInfo(Bundle bundle, string name)
{
    private int m_referencedCount = 1;

    public Bundle assetBundle => bundle;

    /// <summary>The bundle's path inside its family, and its key in the cache.</summary>
    public string assetBundleName => name;

    /// <summary>Pinned: no release unloads it.</summary>
    public bool bDoNotRelease { get; private set; }

    /// <summary>Whether the assets loaded from it go with it.</summary>
    public bool bUnloadAllLoadedObjects { get; private set; }

    public bool bLog { get; init; }

    public int ReferencedCount
    {
        get => m_referencedCount;
        set => m_referencedCount = value;
    }

    public void Retain() => m_referencedCount++;

    /// <summary>The last reference unloads the bundle and gives back what it held of its dependencies.</summary>
    public void Release()
    {
        if (m_referencedCount-- != 1 || bDoNotRelease)
            return;

        bundle.Unload(bUnloadAllLoadedObjects);
        if (AssetBundleCache.GetBundleCache(name) != this)
            return;
        AssetBundleCache.FreeBundle(name);
        AssetBundleCache.UnloadDependencies(name);
    }

    public void SetDoNotRelease(bool pinned) => bDoNotRelease = pinned;

    public void SetUnloadAllLoadedObjects() => bUnloadAllLoadedObjects = true;
}
