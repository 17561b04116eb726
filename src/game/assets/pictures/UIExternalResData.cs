using Platform.Graphics;
using UI;

namespace Engine;

/// <summary>One picture of the "res" family, with the loaders that show it.</summary>
public sealed class UIExternalResData(string resPath, string resName, AssetManager family)
{
    private readonly AssetManager m_assetMgr = family;
    private readonly List<LoaderState> listLoaders = [];
    private Texture? m_texture;

    /// <summary>How many loaders were handed the picture and have not let go.</summary>
    public int CiteCount { get; private set; }

    /// <summary>The bundle's name.</summary>
    public string ResPath => resPath;

    /// <summary>The address as it was first asked for.</summary>
    public string ResName => resName;

    /// <summary>Whether the picture is there. Exactly then the entry holds one reference on its bundle.</summary>
    public bool CheckTexture => m_texture is not null;

    public Texture? getTexture2D() => m_texture;

    /// <summary>Takes the picture, and with it the reference that its load took on the bundle.</summary>
    public void LoadResComplete(Texture texture) => m_texture = texture;

    /// <summary>Registers a loader, which the next <see cref="RefreshTexture"/> serves.</summary>
    public void Load(UIGLoader loader)
    {
        if (!CheckLoad(loader))
            listLoaders.Add(new LoaderState(false, loader));
    }

    public bool CheckLoad(UIGLoader loader) => listLoaders.Exists(state => state.Loader == loader);

    public bool CheckLoaderByList(List<UIGLoader> loaders) => loaders.Exists(CheckLoad);

    public void UnLoad(UIGLoader loader, bool lowerCount)
    {
        int index = listLoaders.FindLastIndex(state => state.Loader == loader);
        if (index < 0)
            return;

        listLoaders.RemoveAt(index);
        if (lowerCount)
            DelRes();
    }

    public void AddRes() => CiteCount++;

    public void DelRes() => CiteCount = Math.Max(CiteCount - 1, 0);

    /// <summary>Hands the picture to the loaders that do not have it yet, and drops the disposed ones.</summary>
    public void RefreshTexture()
    {
        for (int i = listLoaders.Count - 1; i >= 0; i = Math.Min(i, listLoaders.Count) - 1)
        {
            var (served, loader) = listLoaders[i];
            if (loader.IsDisposed)
            {
                // One that was never served was never counted, and must not use up another loader's count.
                UnLoad(loader, lowerCount: served);
            }
            else if (!served)
            {
                listLoaders[i] = new LoaderState(true, loader);
                AddRes();
                loader.OnLoadSuccess(m_texture);
            }
        }
    }

    public void ClearDisposedLoader()
    {
        for (int dropped = listLoaders.RemoveAll(state => state.Loader.IsDisposed); dropped > 0; dropped--)
            DelRes();
    }

    public void ClearAllLoaderTexture()
    {
        foreach (LoaderState state in listLoaders)
        {
            if (state.Loader.IsDisposed || state.Loader.Texture is null)
                DelRes();
        }
        listLoaders.Clear();
    }

    /// <summary>Forgets the picture and gives back this entry's own reference; other holders keep the bundle.</summary>
    public void UnTextureAndAbBuild()
    {
        ClearDisposedLoader();
        if (CheckTexture)
            m_assetMgr.UnloadAssetBundle(resPath);
        m_texture = null;
    }

    /// <param name="IsLoad">Whether the loader has been handed the picture and counted.</param>
    public readonly record struct LoaderState(bool IsLoad, UIGLoader Loader);
}
