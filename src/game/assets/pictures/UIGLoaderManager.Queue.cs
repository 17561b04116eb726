using System.Collections;
using Platform;
using Platform.Graphics;
using Platform.Scene;
using UI;

namespace Engine;

// The queue of pictures: one load starts per frame, and only a few are in flight.
public sealed partial class UIGLoaderManager
{
    /// <summary>A chain stops when its counter is above this; each arrival lowers the counter and goes on.</summary>
    private const int MaxQueueLoads = 4;

    private readonly Queue<string> m_queueRes = [];
    private bool m_isQueueLoading;
    private int m_queueLoadNum;

    private IEnumerator QueueStep(AssetManager family)
    {
        if (!m_queueRes.TryDequeue(out string? url))
        {
            m_isQueueLoading = false;
            m_queueLoadNum = 0;
            yield return Wait.NextFrame;
            yield break;
        }

        Utils.GetResName(url, out string path);
        if (AssetManager.RetainCached(path) is { } cached)
        {
            Log.Warning("1、[loadResPath] >>> " + path);
            Accept(family, url, cached);
            yield return QueueStep(family);
        }
        else
        {
            family.LoadAssetBundleAsyn(
                path, (bundle, _) => MonoHost?.StartRoutine(OnArrival(family, url, bundle)), null);
        }
        yield return Wait.NextFrame;

        if (m_queueLoadNum > MaxQueueLoads)
            yield break;
        m_queueLoadNum++;
        yield return QueueStep(family);
    }

    private IEnumerator OnArrival(AssetManager family, string url, AssetBundleInfo? bundle)
    {
        m_queueLoadNum--;
        Accept(family, url, bundle);
        yield return QueueStep(family);
    }

    /// <summary>Takes over one reference on the bundle and answers the loaders that wait for its picture.</summary>
    private void Accept(AssetManager family, string url, AssetBundleInfo? bundle)
    {
        // Looked up only now: a clean-up may have dropped or replaced the entry while the bundle was on its way.
        string name = Utils.GetResName(url, out string path);
        UIExternalResData entry = extResDic.GetValueOrDefault(path) ?? new UIExternalResData(path, url, family);
        if (!entry.CheckTexture && bundle?.assetBundle.Load<Texture>(name) is { } texture)
            entry.LoadResComplete(texture);
        else
            bundle?.Release();

        if (entry.CheckTexture)
            RefreshGloaderTexture(entry);
        else
            Fail(entry);
    }

    private void Fail(UIExternalResData entry)
    {
        Drop(entry);
        foreach (UIGLoader loader in LoadersWanting(entry.ResPath))
        {
            m_dicLoaderUrl.Remove(loader);
            if (!loader.IsDisposed)
                loader.OnLoadFail();
        }
    }
}
