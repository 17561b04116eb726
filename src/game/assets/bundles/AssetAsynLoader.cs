using System.Collections;
using Platform.Bundles;
using Platform.Scene;

namespace Engine;

/// <summary>
/// One asynchronous load of one bundle. It takes a reference for its starter and for each who joins it.
/// </summary>
public sealed class AssetAsynLoader(AssetManager family, string bundleName) : IWaitable
{
    private readonly AssetManager m_assetManager = family;
    private State m_state;
    private int m_nRetain;

    private enum State
    {
        Idle,
        Loading,
        Done,
    }

    public string m_assertName => bundleName;

    public bool IsLoading => m_state == State.Loading;

    public bool IsLoaded => m_state == State.Done;

    bool IWaitable.IsDone => IsLoaded;

    /// <summary>The entry on which the references were taken; null until it is done, and after a failure.</summary>
    internal AssetBundleInfo? Entry { get; private set; }

    /// <summary>False when another load had brought the bundle in first.</summary>
    internal bool CreatedEntry { get; private set; }

    /// <summary>Joins the load.</summary>
    public void Retain() => m_nRetain++;

    public void LoadAsyn()
    {
        if (m_assetManager.MonoHost is not { } host || m_state != State.Idle)
            return;

        m_state = State.Loading;
        if (AssetBundleCache.InCache(bundleName))
            Finish(null);
        else
            host.StartRoutine(Load());
    }

    private IEnumerator Load()
    {
        BundleOpening opening = Bundle.OpenAsync(m_assetManager.Locate(bundleName));
        yield return opening;
        Finish(opening);
    }

    private void Finish(BundleOpening? opening)
    {
        Entry = AssetManager.RetainCached(bundleName);
        if (Entry is null && opening?.Bundle is { } bundle)
        {
            Entry = m_assetManager.CreateEntry(bundleName, bundle);
            CreatedEntry = true;
        }

        Entry?.ReferencedCount += m_nRetain;
        m_state = State.Done;
    }
}
