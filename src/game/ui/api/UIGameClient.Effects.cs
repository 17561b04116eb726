using System.Numerics;
using Platform.Bundles;
using Platform.Scene;
using Platform.Widgets;
using Varn;

namespace UI;

// Skeletal animations, particles, models and video inside widgets.
public sealed partial class UIGameClient
{
    private const string VideoPlayerTemplate = "Manager/VideoPlayer";
    private const string VideoFolder = "Video";

    private VideoTexture? _videoTexture;

    /// <summary>A player that was destroyed by other means counts as absent.</summary>
    private VideoTexture? LiveVideo => _videoTexture is { IsDestroyed: false } ? _videoTexture : null;

    public void PlaySpineEffect(Holder holder, string url, string actionName, bool isLoop, float[]? scaleXY = null) =>
        SpineManager.Instance.Play(holder, url, actionName, isLoop, scaleXY);

    public void PlaySpineQuenue(Holder holder, string url, string[] actionName, bool lastIsLoop) =>
        SpineManager.Instance.PlayQuenue(holder, url, actionName, lastIsLoop);

    /// <param name="scale">Zero stands for one.</param>
    public void PlayParticleEffect(Holder holder, string url, Vector3 scale = default, string? color = "") =>
        PlayParticles(needScale: true, holder, url, scale, color);

    /// <summary>Like <see cref="PlayParticleEffect"/>, without the correction to the interface's scale.</summary>
    public void PlayParticleEffectNoScale(Holder holder, string url, Vector3 scale = default, string? color = "") =>
        PlayParticles(needScale: false, holder, url, scale, color);

    /// <param name="isClear">Destroys the effect rather than hiding it.</param>
    public void StopParticleEffect(Holder holder, bool isClear = false) =>
        ParticleManager.Instance.Stop(holder, isClear);

    /// <summary>Replaces the holder's <see cref="UIEffect"/>.</summary>
    public void LoadUIEffect(Holder? root, string strEffectName, int loadType, Action<SceneObject?>? loaded)
    {
        if (root is not { IsDisposed: false })
        {
            loaded?.Invoke(null);
            return;
        }

        ClearUIEffect(root);
        new UIEffect().LoadActor(root, strEffectName, loadType, loaded);
    }

    public void ClearUIEffect(Holder? root)
    {
        (root?.UserData as UIEffect)?.DestroyActor(root);
        root?.UserData = null;
    }

    /// <param name="videoPath">Inside the packaged folder "Video".</param>
    public void SetVideoPlayer(PictureLoader loader, string videoPath)
    {
        _videoTexture = LiveVideo
            ?? PackagedResources.Load<Template>(VideoPlayerTemplate)?.Instantiate().Get<VideoTexture>()
            ?? throw new InvalidDataException($"There is no video player in \"{VideoPlayerTemplate}\".");
        _videoTexture.SetLoader(loader, Path.Join(VideoFolder, videoPath));
    }

    /// <param name="status">True plays and false pauses.</param>
    public void SetVideoPlayerStatue(bool status) => LiveVideo?.State = status;

    public void DestroyVideoPlayer()
    {
        LiveVideo?.SceneObject.Destroy();
        _videoTexture = null;
    }

    private static void PlayParticles(bool needScale, Holder holder, string url, Vector3 scale, string? color) =>
        ParticleManager.Instance.Play(needScale, holder, url, scale == Vector3.Zero ? Vector3.One : scale, color);
}
