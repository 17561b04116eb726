using System.Collections;
using Platform.Bundles;
using Platform.Scene;

namespace Engine;

/// <summary>
/// One family of bundles: a folder with a manifest. Every load that gives an entry has taken a reference on it, which
/// the caller gives back with <see cref="UnloadAssetBundle"/>. Main thread only.
/// </summary>
public sealed partial class AssetManager
{
    private const int UnusedAssetsWaitFrames = 11;

    private static readonly List<AssetManager> assetsList = [];
    private static Routine? unloadAsync;
    private static Action<float>? unloadCallback;

    public AssetManager() => assetsList.Add(this);

    /// <summary>Where the asynchronous loads run; without it they do nothing.</summary>
    public Behaviour? MonoHost { get; set; }

    /// <summary>Inside the data folders, with a slash at the end.</summary>
    public string FolderPath { get; set; } = "";

    public string ManifestName { get; set; } = "";

    public BundleManifest? Manifest { get; private set; }

    /// <summary>A bundle whose name contains this text is pinned; empty pins none.</summary>
    public string DoNotReleaseTitle { get; set; } = "";

    public bool Log { get; set; }

    /// <summary>The family of that name under the OS folder, ready for use.</summary>
    public static AssetManager Open(string family, Behaviour? host)
    {
        var manager = new AssetManager
        {
            MonoHost = host,
            FolderPath = $"{ConstDefine.osDir}/{family}/",
            ManifestName = family,
        };
        manager.Init();
        return manager;
    }

    /// <summary>Reads the manifest. Without one, bundles still load, but not their dependencies.</summary>
    public void Init()
    {
        lstAsyncLoaderLoading.Clear();
        asynBundleCount = 0;
        asynAssetCount = 0;
        if (Bundle.Open(Locate(ManifestName)) is not { } bundle)
            return;

        Manifest = bundle.Load<BundleManifest>(BundleManifest.AssetName);
        bundle.Unload(withAssets: false);
    }

    public Behaviour? GetMonoHost() => MonoHost;

    /// <summary>Loads a bundle and its dependencies now; null when it is missing or corrupt.</summary>
    public AssetBundleInfo? LoadAssetBundle(string bundleName, bool unloadAllLoadedObjects)
    {
        if (RetainCached(bundleName) is { } cached)
            return cached;

        AssetBundleInfo?[] dependencies = Array.ConvertAll(DependenciesOf(bundleName), Take);
        AssetBundleInfo? entry = Take(bundleName);
        SettleDependencies(entry, isNew: true, dependencies);
        return entry;

        AssetBundleInfo? Take(string name) => RetainCached(name) ?? Read(name, unloadAllLoadedObjects);
    }

    public void UnloadAssetBundle(string bundleName) => AssetBundleCache.UnloadAssetBundle(bundleName);

    /// <summary>The dependencies of all levels, which are also noted in the cache; null without a manifest.</summary>
    public string[]? GetDependencies(string bundleName)
    {
        string[]? dependencies = Manifest?.DependenciesOf(bundleName);
        if (dependencies is { Length: > 0 })
            AssetBundleCache.SetDependCache(bundleName, dependencies);
        return dependencies;
    }

    /// <summary>Reports 0 now and 1 after the frames that an unload scene is given to show its progress.</summary>
    public void UnloadUnused(Action<float>? progress)
    {
        progress?.Invoke(0);

        // A wait whose host has stopped its routines is done too, and must not block the later ones.
        if (unloadAsync is { IsDone: false } || MonoHost is null)
        {
            progress?.Invoke(1);
            return;
        }

        unloadCallback = progress;
        unloadAsync = MonoHost.StartRoutine(WaitForUnusedAssets());
    }

    internal static AssetBundleInfo? RetainCached(string bundleName)
    {
        AssetBundleInfo? entry = AssetBundleCache.GetBundleCache(bundleName);
        entry?.Retain();
        return entry;
    }

    internal string Locate(string fileName)
    {
        VersionManager.Instance.IsResFileExist(FolderPath + fileName, out string path, allowPackaged: true);
        return path;
    }

    internal AssetBundleInfo CreateEntry(string bundleName, Bundle bundle)
    {
        var entry = new AssetBundleInfo(bundle, bundleName) { bLog = Log };
        entry.SetDoNotRelease(
            DoNotReleaseTitle.Length > 0 && bundleName.Contains(DoNotReleaseTitle, StringComparison.Ordinal));
        AssetBundleCache.SetBundleCache(bundleName, entry);
        return entry;
    }

    /// <summary>
    /// Hands the references that a load took on the dependencies over to the bundle, which holds one set of them. When
    /// the load failed, or an overlapping one has supplied that set, they are given back.
    /// </summary>
    private static void SettleDependencies(AssetBundleInfo? entry, bool isNew, IEnumerable<AssetBundleInfo?> taken)
    {
        string[] names = [.. taken.OfType<AssetBundleInfo>().Select(dependency => dependency.assetBundleName)];
        if (entry is null || (!isNew && AssetBundleCache.GetDependCache(entry.assetBundleName) is not null))
            Array.ForEach(names, AssetBundleCache.UnloadAssetBundle);
        else if (names.Length > 0)
            AssetBundleCache.SetDependCache(entry.assetBundleName, names);
    }

    private static IEnumerator WaitForUnusedAssets()
    {
        for (int frame = 0; frame < UnusedAssetsWaitFrames; frame++)
            yield return Wait.NextFrame;

        Action<float>? progress = unloadCallback;
        unloadCallback = null;
        progress?.Invoke(1);
    }

    private string[] DependenciesOf(string bundleName) => Manifest?.DependenciesOf(bundleName) ?? [];

    private AssetBundleInfo? Read(string bundleName, bool unloadAllLoadedObjects)
    {
        if (Bundle.Open(Locate(bundleName)) is not { } bundle)
            return null;

        AssetBundleInfo entry = CreateEntry(bundleName, bundle);
        if (unloadAllLoadedObjects)
            entry.SetUnloadAllLoadedObjects();
        return entry;
    }
}
