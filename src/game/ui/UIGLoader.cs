using Engine;
using Platform.Graphics;
using Platform.Widgets;

namespace UI;

/// <summary>
/// The loader of every widget package: it fetches pictures from outside them through the game's bundles.
/// </summary>
public class UIGLoader : PictureLoader
{
    /// <summary>
    /// Whether it is one of the battle-loading screen's paintings, which must be there in the same frame.
    /// </summary>
    internal bool IsStandPainting =>
        Name.Length > 0
        && UIGameClient.Instance.BattleLoadingStandPaintingName.Contains(Name, StringComparison.Ordinal);

    /// <summary>A null texture counts as a failure.</summary>
    public void OnLoadSuccess(Texture? texture)
    {
        if (IsDisposed)
            return;

        if (texture is null)
            ExternalFailed();
        else
            ExternalLoaded(texture);
    }

    public void OnLoadFail() => ExternalFailed();

    protected override void LoadExternal()
    {
        if (IsStandPainting)
            UIGLoaderManager.Instance.SyncLoadUIRes(this, Url, adjustSize: false, fixedMode: false, keep: true);
        else
            UIGLoaderManager.Instance.AsyncLoadRes(this, Url);
    }

    protected override void FreeExternal(Texture texture)
    {
        if (Url.Length > 0)
            UIGLoaderManager.Instance.DisposeAssetBundle(Url, texture, this);
    }
}
