using Engine;
using Platform.Bundles;
using Platform.Scene;
using Platform.Widgets;
using Varn;

namespace UI;

/// <summary>
/// One model or effect of the effect bundles in a holder, which keeps it as its user data. It is either embedded among
/// the widgets or drawn into a render texture.
/// </summary>
public sealed class UIEffect
{
    /// <summary>Any other load type embeds the object.</summary>
    public const int RenderTextureLoadType = 1;

    /// <summary>By effect name, for the life of the process; null for an asset that is no template.</summary>
    private static readonly Dictionary<string, Template?> dicTemplate = [];

    private int loadType = RenderTextureLoadType;
    private Action? goLoaded;
    private bool _isKnownMissing;
    private bool _isDestroyed;

    public string strName { get; private set; } = "";

    public SceneObject? go { get; set; }

    public static void Cleanup() => dicTemplate.Clear();

    public static void OnLoadModelDone(AssetLoader? loader, AssetBundleInfo? bundle, object? asset)
    {
        if (loader == null)
            return;

        if (asset != null)
            dicTemplate.TryAdd(loader.strAssetName, asset as Template);
        if (loader.param is not UIEffect effect)
            return;

        if (asset is Template template && !effect._isDestroyed)
            effect.go = template.Instantiate();
        effect.goLoaded?.Invoke();
        ResourceManager.Instance.ClearModel(loader.strAssetBundle);
    }

    /// <param name="loaded">Gets the object, or null if there is none, unless the holder is disposed by then.</param>
    public void LoadActor(Holder? graph, string name, int loadType, Action<SceneObject?>? loaded)
    {
        if (graph == null)
            return;

        Init(loadType, name);
        OnLoaded(() => Attach(graph, loaded));
    }

    /// <summary>Makes the object: at once from a known template, otherwise when that has been loaded.</summary>
    public void Init(int loadType, string name)
    {
        (this.loadType, strName, _isDestroyed) = (loadType, name, false);
        bool isKnown = dicTemplate.TryGetValue(name, out Template? template);
        _isKnownMissing = isKnown && template == null;
        if (isKnown)
            go = template?.Instantiate();
        else
            ResourceManager.Instance.AsyncLoadModel(ResType.Effect, name, this, OnLoadModelDone);
    }

    public void OnLoaded(Action callback)
    {
        if (go != null || _isKnownMissing)
            callback();
        else
            goLoaded += callback;
    }

    /// <summary>Leaves the holder's user data as it is.</summary>
    public void DestroyActor(Holder? graph)
    {
        if (graph != null && loadType == RenderTextureLoadType)
            UIRenderTexture.Instance.RemoveModel(graph);
        else if (graph?.Content is SceneEmbed wrapper)
            wrapper.Target = null;

        // Destruction waits for the end of the frame, by when an object that was never attached would have been drawn.
        go?.SetActive(false);
        go?.Destroy();
        (go, goLoaded, _isDestroyed) = (null, null, true);
    }

    private void Attach(Holder graph, Action<SceneObject?>? loaded)
    {
        if (graph.IsDisposed)
        {
            DestroyActor(graph);
            return;
        }

        if (graph.UserData is UIEffect other && other != this)
            other.DestroyActor(graph);
        graph.UserData = this;

        if (go != null && loadType == RenderTextureLoadType)
            UIRenderTexture.Instance.AddModel(graph, go, bModel: false);
        else if (go != null)
            EffectTemplates.WrapperOf(graph).Target = go;
        loaded?.Invoke(go);
    }
}
