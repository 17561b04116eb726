using System.Numerics;
using Engine;

namespace Varn;

/// <summary>
/// An effect played from a configured path, whichever kind the path names: "atlas/animation" is a sprite effect, any
/// other text a particle template, and an empty path nothing. The default value is no effect, and ignores everything.
/// </summary>
/// <remarks>Effects are pooled: keep one only if it lasts until it is recycled, and forget it then.</remarks>
public readonly record struct BattleEffect(FxEffect? Sprite, FxEffect? Background, UIWrapEffect? Particles)
{
    public bool Exists => Sprite != null || Particles != null;

    public bool IsShown => Sprite?.Enable ?? Particles?.Enable ?? false;

    public static bool IsSpritePath(string? path) => path?.Contains('/') == true;

    /// <summary>Plays an effect that ends by itself.</summary>
    /// <param name="layer">Where a sprite effect is drawn.</param>
    /// <param name="withBackground">Whether a sprite effect brings the background that its property row names.</param>
    /// <param name="force">Whether a sprite effect plays even while rendering is off.</param>
    /// <param name="seconds">How long a particle effect lasts.</param>
    public static BattleEffect Play(
        string? path, Vector3 at, RenderLayer layer = RenderLayer.RL_Effect, bool withBackground = true,
        bool force = false, float seconds = UIWrapEffect.OwnDuration) =>
        IsSpritePath(path)
            ? PlaySprite(path!, at, loop: false, layer, withBackground, force)
            : PlayParticles(path, at, seconds);

    /// <summary>Plays an effect that lasts until it is recycled. The options are those of <see cref="Play"/>.</summary>
    public static BattleEffect Loop(
        string? path, Vector3 at, RenderLayer layer = RenderLayer.RL_Effect, bool withBackground = true,
        bool force = false) =>
        IsSpritePath(path)
            ? PlaySprite(path!, at, loop: true, layer, withBackground, force)
            : PlayParticles(path, at, UIWrapEffect.Endless);

    /// <summary>Recycles a kept effect and forgets it.</summary>
    public static void Stop(ref BattleEffect effect)
    {
        effect.Recycle();
        effect = default;
    }

    public void SetEnable(bool enable)
    {
        Sprite?.Enable = enable;
        Background?.Enable = enable;
        Particles?.Enable = enable;
    }

    public void SetPosition(Vector3 position)
    {
        Sprite?.RenderComp.SetPosition(position);
        Background?.RenderComp.SetPosition(position);
        Particles?.SetPosition(position);
    }

    public void SetRotation(Quaternion rotation)
    {
        Sprite?.RenderComp.SetRotate(rotation);
        Background?.RenderComp.SetRotate(rotation);
        Particles?.SetRotation(rotation);
    }

    public void SetScale(float scale)
    {
        Sprite?.SetScale(scale);
        Background?.SetScale(scale);
        Particles?.SetScale(scale);
    }

    public void SetScaleY(float scale)
    {
        Sprite?.SetScaleY(scale);
        Background?.SetScaleY(scale);
        Particles?.SetScaleY(scale);
    }

    public void Recycle()
    {
        if (Sprite != null)
        {
            FxManager.Instance.Recycle(Sprite);
            FxManager.Instance.Recycle(Background);
        }

        if (Particles != null)
            UIWrapEffectManager.Instance.Recycle(Particles);
    }

    /// <summary>Destroys a kept effect for good instead of returning it to its pool; forget it afterwards.</summary>
    public void Dispose()
    {
        Sprite?.Dispose();
        Background?.Dispose();
        Particles?.Dispose();
    }

    private static BattleEffect PlaySprite(
        string path, Vector3 at, bool loop, RenderLayer layer, bool withBackground, bool force)
    {
        FxManager pool = FxManager.Instance;
        if (pool.CreatePlay(path, at, loop, force, layer) is not { } sprite)
            return default;

        FxEffect? background = withBackground && pool.GetFxProperty(path)?.Background is { Length: > 0 } backgroundPath
            ? pool.CreatePlay(backgroundPath, at, loop, force, RenderLayer.RL_BkgEffect)
            : null;
        return new BattleEffect(sprite, background, null);
    }

    private static BattleEffect PlayParticles(string? path, Vector3 at, float seconds)
    {
        if (string.IsNullOrEmpty(path))
            return default;

        UIWrapEffect particles = UIWrapEffectManager.Instance.CreateFX(path, at);
        particles.SetDurationTime(seconds);
        return new BattleEffect(null, null, particles);
    }
}
