using System.Collections;
using Platform.Scene;

namespace Engine;

// The loads that span frames.
public sealed partial class AssetManager
{
    /// <summary>The loads of dependencies that are in flight, for other requests to join.</summary>
    private readonly List<AssetAsynLoader> lstAsyncLoaderLoading = [];

    /// <param name="entry">Null when the bundle could not be loaded.</param>
    public delegate void BundleCallback(AssetBundleInfo? entry, object? param);

    /// <param name="asset">Null when the bundle has no such asset; the bundle's reference is held all the same.</param>
    public delegate void AssetCallback(AssetBundleInfo? entry, string assetName, object? asset, object? param);

    public int asynBundleCount { get; private set; }

    public int asynAssetCount { get; private set; }

    /// <summary>Loads a bundle after its dependencies. For a cached bundle the callback runs inside the call.</summary>
    public void LoadAssetBundleAsyn(string bundleName, BundleCallback? callback, object? param)
    {
        if (MonoHost is null)
            return;

        if (RetainCached(bundleName) is { } cached)
            callback?.Invoke(cached, param);
        else
            MonoHost.StartRoutine(LoadBundle(bundleName, callback, param));
    }

    /// <summary>Loads one asset of a loaded bundle. Without the bundle the callback never runs.</summary>
    public void LoadAssetBundleNameAsyn(
        AssetBundleInfo? entry, string assetName, AssetCallback? callback, object? param)
    {
        if (entry is { assetBundle.IsUnloaded: false })
            MonoHost?.StartRoutine(LoadAsset(entry, assetName, callback, param));
    }

    /// <summary>Loads a bundle and then one of its assets.</summary>
    public void LoadAssetBundleInNameAsyn(
        string bundleName, string assetName, AssetCallback? callback, object? param) =>
        LoadAssetBundleAsyn(
            bundleName,
            (entry, _) =>
            {
                if (entry is null)
                    callback?.Invoke(null, assetName, null, param);
                else
                    LoadAssetBundleNameAsyn(entry, assetName, callback, param);
            },
            param);

    /// <summary>Forgets the loads in flight, after the host's routines have been stopped.</summary>
    public void Clear() => lstAsyncLoaderLoading.Clear();

    private IEnumerator LoadBundle(string bundleName, BundleCallback? callback, object? param)
    {
        string[] dependencies = DependenciesOf(bundleName);
        List<AssetAsynLoader> taken = [];
        var loader = new AssetAsynLoader(this, bundleName);
        try
        {
            asynBundleCount += dependencies.Length;
            foreach (string name in dependencies)
            {
                AssetAsynLoader dependency = JoinOrStart(name);
                taken.Add(dependency);
                if (!dependency.IsLoaded)
                    yield return dependency;
                asynBundleCount--;
                lstAsyncLoaderLoading.Remove(dependency);
            }

            asynBundleCount++;
            loader.LoadAsyn();
            if (!loader.IsLoaded)
                yield return loader;
            asynBundleCount--;
        }
        finally
        {
            // Also reached when a clean-up stops this routine, so that the dependencies do not stay loaded for good.
            SettleDependencies(loader.Entry, loader.CreatedEntry, taken.Select(dependency => dependency.Entry));
        }

        callback?.Invoke(loader.Entry, param);
    }

    private AssetAsynLoader JoinOrStart(string bundleName)
    {
        if (lstAsyncLoaderLoading.Find(other => other.IsLoading && other.m_assertName == bundleName) is { } running)
        {
            running.Retain();
            return running;
        }

        var loader = new AssetAsynLoader(this, bundleName);
        loader.LoadAsyn();
        lstAsyncLoaderLoading.Add(loader);
        return loader;
    }

    private IEnumerator LoadAsset(AssetBundleInfo entry, string assetName, AssetCallback? callback, object? param)
    {
        object? asset = null;
        if (string.IsNullOrEmpty(assetName))
        {
            yield return Wait.NextFrame;
        }
        else
        {
            asynAssetCount++;
            asset = entry.assetBundle.Load(assetName);
            yield return Wait.NextFrame;
            asynAssetCount--;
        }

        callback?.Invoke(entry, assetName, asset, param);
    }
}
