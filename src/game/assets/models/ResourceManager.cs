using Platform;
using Platform.Bundles;
using UI;

namespace Engine;

/// <summary>
/// Loads templates, sheets and effects from the "model" family and widget packages from the "ui" family. It records
/// its own loads, so that a world switch can give them all back. Main thread only.
/// </summary>
public sealed partial class ResourceManager
{
    private const string CommonPackage = "GlobalPublic";

    private static ResourceManager? _instance;

    /// <summary>The loads recorded during the common phase, by bundle; a world switch keeps them.</summary>
    private readonly Dictionary<string, int> m_cacheAssetBundleCommon = [];

    /// <summary>The other recorded loads, by bundle.</summary>
    private readonly Dictionary<string, int> m_cacheAssetBundle = [];

    /// <summary>The releases that have been asked for and not yet applied, by bundle.</summary>
    private readonly Dictionary<string, int> m_setUnLoadAssetBundle = [];

    private readonly Dictionary<string, int> m_setUnLoadAssetBundleTmp = [];

    /// <summary>Bundles to load in the common phase besides the shaders; there are none.</summary>
    private readonly List<string> m_lstAssetBundleCommonName = [];

    /// <summary>What <see cref="GetModelSync(byte, string)"/> has found or missed, by name in lower case.</summary>
    private readonly Dictionary<string, object?> dicObject = [];

    private AssetManager? m_assetManagerModel;
    private AssetManager? m_assetManagerUI;
    private bool m_bCommonLoaded;
    private MODEL_LOAD_STATE m_nState = MODEL_LOAD_STATE.STATE_LOADCOMMON;

    public static ResourceManager Instance =>
        _instance ?? throw new InvalidOperationException("The resource manager has not been initialised.");

    public LoaderBehaviour? MonoHost { get; private set; }

    public void Init()
    {
        _instance = this;
        dicObject.Clear();
        MonoHost ??= LoaderBehaviour.Create("ModelManager");
    }

    /// <summary>Opens the families; only after the update check, which may replace their files.</summary>
    public void InitManifest()
    {
        m_assetManagerModel = AssetManager.Open("model", MonoHost);
        m_assetManagerUI = AssetManager.Open("ui", MonoHost);
    }

    /// <summary>Loads an asset now. Its bundle stays until <see cref="ClearModel"/> or the next clean-up.</summary>
    public object? SyncLoadModel(byte resType, string assetName) =>
        SyncLoadBundle(ResDefine.GetBundleName(resType, assetName))?.assetBundle.Load(NameInBundle(assetName));

    public object? SyncLoadModel(Type actorType, string assetName) =>
        SyncLoadModel(ResDefine.GetActorResType(actorType), assetName);

    /// <summary>Loads an asset once per process, keeping the asset (or its absence) and not its bundle.</summary>
    public object? GetModelSync(byte resType, string assetName)
    {
        string key = assetName.ToLowerInvariant();
        if (dicObject.TryGetValue(key, out object? asset))
            return asset;

        dicObject[key] = asset = SyncLoadModel(resType, assetName);
        ClearModel(ResDefine.GetBundleName(resType, assetName));
        return asset;
    }

    public object? GetModelSync(Type actorType, string assetName) =>
        GetModelSync(ResDefine.GetActorResType(actorType), assetName);

    public AssetBundleInfo? SyncLoadBundle(string bundleName)
    {
        AssetBundleInfo? entry = m_assetManagerModel?.LoadAssetBundle(bundleName, unloadAllLoadedObjects: false);
        if (entry is not { assetBundle.IsUnloaded: false })
            return null;

        RecordLoad(bundleName);
        return entry;
    }

    /// <summary>Loads a widget or language package's bundle, which the caller owns from then on.</summary>
    public Bundle? SyncLoadBundleUI(byte resType, string name)
    {
        string bundleName = ResDefine.GetBundleName(resType, name);
        if (m_assetManagerUI?.LoadAssetBundle(bundleName, unloadAllLoadedObjects: false) is not { } entry)
            return null;

        AssetBundleCache.FreeAssetBundle(bundleName);
        return entry.assetBundle;
    }

    /// <summary>Asks for one recorded load of the bundle to be given back by the next release pass.</summary>
    public void ClearModel(string bundleName) => CountOneMore(m_setUnLoadAssetBundle, bundleName);

    /// <summary>Forgets a cached asset, and releases the bundle, if any, that has the asset's very name.</summary>
    public void ClearModelByAssetName(string assetName)
    {
        if (dicObject.Remove(assetName.ToLowerInvariant()))
            m_assetManagerModel?.UnloadAssetBundle(assetName);
    }

    /// <summary>Begins the common phase, which ends when the shaders are in.</summary>
    public void LoadCommonRes()
    {
        m_nState = MODEL_LOAD_STATE.STATE_LOADCOMMON;
        m_bCommonLoaded = false;
        UIClient.Instance.AddPackageIfNot(CommonPackage);
        if (ShaderMgr.Instance.IsLoaded)
            OnLoadShaderDone();
        else
            ShaderMgr.Instance.Precache();
    }

    public void OnLoadShaderDone()
    {
        if (m_bCommonLoaded)
            return;

        m_lstAssetBundleCommonName.ForEach(name => SyncLoadBundle(name));
        m_nState = MODEL_LOAD_STATE.STATE_LOADNORMAL;
        m_lstAsyncLoader.AddRange(m_lstAsyncLoaderWait);
        m_lstAsyncLoaderWait.Clear();
        m_bCommonLoaded = true;
    }

    public void Tick(float deltaTime)
    {
        LoadAssetBundleByTick();
        UnLoadAssetBundleByTick();
    }

    /// <summary>Applies the queued releases, except those of bundles that are in the load queue.</summary>
    public void UnLoadAssetBundleByTick()
    {
        if (m_setUnLoadAssetBundle.Count == 0)
            return;

        foreach (var (bundleName, count) in m_setUnLoadAssetBundle)
        {
            if (FindLoad(m_lstAsyncLoader, bundleName) is null)
                m_setUnLoadAssetBundleTmp[bundleName] = count;
        }

        foreach (var (bundleName, count) in m_setUnLoadAssetBundleTmp)
        {
            m_setUnLoadAssetBundle.Remove(bundleName);
            Release(m_cacheAssetBundle, bundleName, count);
            Release(m_cacheAssetBundleCommon, bundleName, count);
        }
        m_setUnLoadAssetBundleTmp.Clear();
    }

    /// <inheritdoc cref="AssetManager.UnloadUnused"/>
    public void UnloadUnused(Action<float>? progress)
    {
        if (m_assetManagerModel is null)
            progress?.Invoke(1);
        else
            m_assetManagerModel.UnloadUnused(progress);
    }

    /// <summary>Drops the requests in flight without completing them, and gives back the recorded loads.</summary>
    public void Cleanup(bool releaseCommon)
    {
        Log.Info("State:" + m_nState);
        if (m_nState == MODEL_LOAD_STATE.STATE_LOADNORMAL)
            CancelLoads();

        m_setUnLoadAssetBundle.Clear();
        ReleaseAll(m_cacheAssetBundle);
        if (releaseCommon)
        {
            ShaderMgr.Instance.Cleanup();
            ReleaseAll(m_cacheAssetBundleCommon);
        }

        m_bCommonLoaded = false;
        UIGLoaderManager.InstanceOrNull?.DisposeAllAsyncRes();

        // Assets are ordinary objects, so a collection is what unloads the unused ones.
        GC.Collect();
    }

    public void Dispose()
    {
        Cleanup(releaseCommon: true);
        dicObject.Clear();
    }

    /// <summary>An asset is named without the folders that are part of its bundle's name.</summary>
    internal static string NameInBundle(string assetName) => assetName[(assetName.LastIndexOf('/') + 1)..];

    private static void CountOneMore(Dictionary<string, int> counts, string bundleName) =>
        counts[bundleName] = counts.GetValueOrDefault(bundleName) + 1;

    private void RecordLoad(string bundleName) => CountOneMore(
        m_nState == MODEL_LOAD_STATE.STATE_LOADCOMMON ? m_cacheAssetBundleCommon : m_cacheAssetBundle, bundleName);

    /// <summary>Gives back one reference for each recorded load that is released; a surplus is ignored.</summary>
    private void Release(Dictionary<string, int> recorded, string bundleName, int count)
    {
        if (!recorded.Remove(bundleName, out int loads))
            return;

        if (count < loads)
            recorded[bundleName] = loads - count;
        for (int i = 0; i < Math.Min(count, loads); i++)
            m_assetManagerModel?.UnloadAssetBundle(bundleName);
    }

    private void ReleaseAll(Dictionary<string, int> recorded)
    {
        foreach (var (bundleName, loads) in recorded.ToArray())
            Release(recorded, bundleName, loads);
    }
}
