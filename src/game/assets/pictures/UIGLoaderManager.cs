using Platform;
using Platform.Graphics;
using UI;

namespace Engine;

/// <summary>
/// Fetches the pictures that loader widgets show from outside their packages, one bundle each, and unloads a picture
/// when its last loader lets go. Main thread only.
/// </summary>
public sealed partial class UIGLoaderManager
{
    private static UIGLoaderManager? _instance;

    /// <summary>The bundle that each waiting loader wants.</summary>
    private readonly OrderedDictionary<UIGLoader, string> m_dicLoaderUrl = [];

    private readonly List<UIGLoader> m_delLoaders = [];
    private readonly Dictionary<string, UIExternalResData> extResDic = [];

    /// <summary>The loaders of standing paintings, whose pictures survive clean-ups.</summary>
    private readonly List<UIGLoader> perGLoaserList = [];

    private AssetManager? m_assetManagerRes;

    public static UIGLoaderManager Instance =>
        _instance ?? throw new InvalidOperationException("The picture loader has not been initialised.");

    public LoaderBehaviour? MonoHost { get; private set; }

    internal static UIGLoaderManager? InstanceOrNull => _instance;

    public void Init()
    {
        _instance = this;
        nResCacheLimit = MAX_UIRESIFNO_CACHE_AMOUNT_NORMAL;
        MonoHost ??= LoaderBehaviour.Create(nameof(UIGLoaderManager));
    }

    public void InitManifest() => m_assetManagerRes = AssetManager.Open("res", MonoHost);

    /// <summary>Hands the loader its picture: at once when it is loaded, otherwise when the queue gets to it.</summary>
    public void AsyncLoadRes(UIGLoader loader, string url)
    {
        if (m_assetManagerRes is not { } family)
            return;

        Utils.GetResName(url, out string path);
        if (loader.IsStandPainting && !perGLoaserList.Contains(loader))
            perGLoaserList.Add(loader);
        SetGLoaderUrl(loader, path);

        if (!extResDic.TryGetValue(path, out UIExternalResData? entry))
        {
            extResDic[path] = new UIExternalResData(path, url, family);
            m_queueRes.Enqueue(url);
        }
        else if (entry.CheckTexture)
        {
            RefreshGloaderTexture(entry);
            return;
        }

        if (m_isQueueLoading)
            return;
        m_isQueueLoading = true;
        MonoHost?.StartRoutine(QueueStep(family));
    }

    /// <summary>Hands the loader its picture within the call. The bundle stays loaded for good.</summary>
    /// <param name="fixedMode">Shows the pixels unsmoothed, and clamped at the edges.</param>
    /// <param name="keep">No effect.</param>
    public void SyncLoadUIRes(UIGLoader? loader, string url, bool adjustSize, bool fixedMode, bool keep)
    {
        if (loader is null || loader.IsDisposed)
            return;

        string name = Utils.GetResName(url, out string path);
        Log.Warning($"strResPath:{path}");
        AssetBundleInfo? bundle = m_assetManagerRes?.LoadAssetBundle(path, unloadAllLoadedObjects: false);
        Texture? texture = bundle?.assetBundle.Load<Texture>(name);

        if (adjustSize)
            loader.AutoSize = true;
        if (fixedMode)
            texture?.IsSmooth = false;
        loader.OnLoadSuccess(texture);
    }

    /// <summary>The loader lets go of its picture.</summary>
    public void DisposeAssetBundle(string url, Texture? texture, UIGLoader loader)
    {
        Utils.GetResName(url, out string path);
        if (m_assetManagerRes is null || !extResDic.TryGetValue(path, out UIExternalResData? entry))
            return;

        entry.UnLoad(loader, lowerCount: true);
        if (entry.CiteCount > 0)
            return;

        bool ownsTexture = entry.getTexture2D() == texture;
        Drop(entry);

        // While the bundle is loaded, whoever holds it shows this very texture.
        if (ownsTexture && !AssetBundleCache.InCache(path))
            texture?.Dispose();
    }

    /// <summary>Drops every entry but those of standing paintings. Loaders keep the pictures that they show.</summary>
    public void DisposeAllAsyncRes()
    {
        foreach (UIExternalResData entry in extResDic.Values.Reverse().ToArray())
        {
            if (!entry.CheckLoaderByList(perGLoaserList))
                Drop(entry);
        }
    }

    public void SetGLoaderUrl(UIGLoader loader, string path) => m_dicLoaderUrl[loader] = path;

    /// <summary>Hands an entry's picture to every loader that wants it.</summary>
    public void RefreshGloaderTexture(UIExternalResData entry)
    {
        foreach (UIGLoader loader in LoadersWanting(entry.ResPath))
        {
            if (entry.CheckLoad(loader))
            {
                loader.OnLoadSuccess(entry.getTexture2D());
                continue;
            }

            extResDic.Values.FirstOrDefault(other => other.CheckLoad(loader))?.UnLoad(loader, lowerCount: false);
            entry.Load(loader);
            m_delLoaders.Add(loader);
        }

        entry.RefreshTexture();
        extResDic.TryAdd(entry.ResPath, entry);
        m_delLoaders.ForEach(loader => m_dicLoaderUrl.Remove(loader));
        m_delLoaders.Clear();
    }

    // The queue runs on routines and the entries go with the resource manager's clean-up: these have nothing to do.
    public void Tick(float deltaTime)
    {
    }

    public void ClearUIResLoad()
    {
    }

    public void Dispose()
    {
    }

    private UIGLoader[] LoadersWanting(string path) =>
        [.. m_dicLoaderUrl.Where(wish => wish.Value == path).Select(wish => wish.Key)];

    private void Drop(UIExternalResData entry)
    {
        entry.UnTextureAndAbBuild();
        entry.ClearAllLoaderTexture();
        extResDic.Remove(entry.ResPath);
    }
}
