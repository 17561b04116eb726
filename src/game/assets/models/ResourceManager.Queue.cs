using Platform;

namespace Engine;

// The queue that spreads asynchronous loads over frames.
public sealed partial class ResourceManager
{
    /// <summary>How many bundle loads start per frame.</summary>
    public const int MAX_LOAD_AMOUNT = 2;

    private readonly List<AsyncModelLoad> m_lstAsyncLoader = [];

    /// <summary>The requests that are held back during the common phase.</summary>
    private readonly List<AsyncModelLoad> m_lstAsyncLoaderWait = [];

    /// <summary>Queues the load of an asset from the bundle that the type and the name give.</summary>
    /// <param name="assetName">Empty when the asset is named like the bundle.</param>
    /// <param name="priority">Jumps the queue.</param>
    /// <param name="common">Loads during the common phase too.</param>
    public AssetLoader AsyncLoadModel(
        byte resType, string name, object? param, LoadDelegate? onComplete,
        string? assetName = "", int loadIndex = -1, bool priority = false, bool common = false)
    {
        var request = new AssetLoader(onComplete, param, loadIndex)
        {
            nType = resType,
            strAssetName = string.IsNullOrEmpty(assetName) ? name : assetName,
            strAssetBundle = ResDefine.GetBundleName(resType, name),
        };
        return Enqueue(request, priority, common);
    }

    public AssetLoader AsyncLoadModel(
        Type actorType, string name, object? param, LoadDelegate? onComplete,
        string? assetName = "", int loadIndex = -1, bool priority = false, bool common = false) =>
        AsyncLoadModel(
            ResDefine.GetActorResType(actorType), name, param, onComplete, assetName, loadIndex, priority, common);

    /// <summary>Queues the load of a bundle by its exact name; the completion gets no asset.</summary>
    public AssetLoader AsyncLoadBundle(
        string bundleName, object? param, LoadDelegate? onComplete,
        int loadIndex = -1, bool priority = false, bool common = false)
    {
        var request = new AssetLoader(onComplete, param, loadIndex) { strAssetBundle = bundleName };
        return Enqueue(request, priority, common);
    }

    public void LoadAssetBundleByTick()
    {
        // Each search starts at the head again, because a load that ends at once changes the queue.
        for (int started = 0; started < MAX_LOAD_AMOUNT && m_assetManagerModel is not null; started++)
        {
            if (m_lstAsyncLoader.Find(static load => load.nState == ASYNC_LOAD_STATE.STATE_INIT) is not { } next)
                return;

            Start(m_assetManagerModel, next);
        }
    }

    private static AsyncModelLoad? FindLoad(List<AsyncModelLoad> list, string bundleName)
    {
        foreach (AsyncModelLoad load in list)
        {
            if (load.strAssetBundle == bundleName)
                return load;
        }
        return null;
    }

    /// <summary>A completion that throws must not strand the other requests for its bundle.</summary>
    private static void Complete(AssetLoader request, AssetBundleInfo? entry, object? asset) =>
        Log.Guard(() => request.onComplete?.Invoke(request, entry, asset));

    private AssetLoader Enqueue(AssetLoader request, bool urgent, bool common)
    {
        bool mustWait = m_nState == MODEL_LOAD_STATE.STATE_LOADCOMMON && !common;
        List<AsyncModelLoad> list = mustWait ? m_lstAsyncLoaderWait : m_lstAsyncLoader;
        if (FindLoad(list, request.strAssetBundle) is not { } load)
        {
            load = new AsyncModelLoad(request.strAssetBundle);
            list.Add(load);
        }

        load.lstLoad.Add(request);
        if (urgent)
        {
            list.Remove(load);
            list.Insert(0, load);
        }
        return request;
    }

    private void Start(AssetManager family, AsyncModelLoad load)
    {
        load.nState = ASYNC_LOAD_STATE.STATE_LOADING;
        family.LoadAssetBundleAsyn(load.strAssetBundle, (entry, _) => OnBundleArrived(load, entry), load);
    }

    private void OnBundleArrived(AsyncModelLoad load, AssetBundleInfo? entry)
    {
        load.nState = ASYNC_LOAD_STATE.STATE_LOADBUNDLEDONE;
        if (entry is null)
        {
            // Out of the queue first: a completion that asks again gets a load of its own.
            m_lstAsyncLoader.Remove(load);
            load.lstLoad.ForEach(request => Complete(request, null, null));
            return;
        }

        RecordLoad(load.strAssetBundle);
        LoadNextAsset(load, entry);
    }

    private void LoadNextAsset(AsyncModelLoad load, AssetBundleInfo entry)
    {
        if (load.lstLoad is not [AssetLoader first, ..])
        {
            load.nState = ASYNC_LOAD_STATE.STATE_LOADED;
            m_lstAsyncLoader.Remove(load);
            return;
        }

        m_assetManagerModel?.LoadAssetBundleNameAsyn(
            entry, NameInBundle(first.strAssetName), (_, name, asset, _) => Deliver(load, entry, name, asset), load);
    }

    private void Deliver(AsyncModelLoad load, AssetBundleInfo entry, string assetName, object? asset)
    {
        bool failed = assetName.Length > 0 && asset is null;
        for (int i = load.lstLoad.Count - 1; i >= 0; i--)
        {
            AssetLoader request = load.lstLoad[i];
            if (NameInBundle(request.strAssetName) != assetName)
                continue;

            load.lstLoad.RemoveAt(i);
            Complete(request, failed ? null : entry, asset);
        }
        LoadNextAsset(load, entry);
    }

    private void CancelLoads()
    {
        if (MonoHost is not null)
        {
            Log.Info("Stopping the bundle loads in flight");
            MonoHost.StopAllRoutines();
        }
        m_lstAsyncLoader.Clear();
        m_assetManagerModel?.Clear();
    }
}
