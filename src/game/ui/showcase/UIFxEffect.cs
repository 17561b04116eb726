using System.Numerics;
using Config;
using Engine;
using Platform.Scene;
using Varn;

namespace UI;

/// <summary>A sprite effect inside the hero showcase: it plays at one place, or flies as a projectile.</summary>
public sealed class UIFxEffect
{
    /// <param name="path">Only names the object.</param>
    public UIFxEffect(string path)
    {
        SceneObject showcase = UIStandingPostShow.Instance.standingPostObject
            ?? throw new InvalidOperationException("There is no showcase to hold the effect.");
        obj = new SceneObject(nameof(UIFxEffect) + path, showcase.Transform) { Layer = Layers.UI };
        uiFrameAniHelper = obj.Add<UIFrameAniHelper>();
    }

    public UIFrameAniHelper uiFrameAniHelper { get; }

    public SceneObject obj { get; }

    /// <summary>Plays "atlas/animation" at a world position. Any other path leaves the animation as it is.</summary>
    public void PlayTrajectory(string path, Vector3 position, bool isLoop)
    {
        obj.SetActive(true);
        obj.Transform.LocalRotation = Quaternion.Identity;
        obj.Transform.Position = position;
        if (!FxManager.ParsePath(path, out string? atlas, out string? animName)
            || EffectTemplates.LoadCached(atlas)?.Prototype.Get<FrameAnimComponent>() is not { } sheet)
            return;

        uiFrameAniHelper.anims = sheet.anims;
        uiFrameAniHelper.SetAnim(animName);
        uiFrameAniHelper.SetLayer(UIStandingPostShow.Instance.LayerInt);
        uiFrameAniHelper.isLoop = isLoop;
        uiFrameAniHelper.onComplete = Destroy;
    }

    /// <summary>Flies as a hero's first skill does. Without a row for that skill it only disappears.</summary>
    public void PlayEffect(int heroId, SceneObject caster, SceneObject target, Vector3 position)
    {
        var flight = obj.GetOrAdd<UITrajectory>();
        flight.PreStart(position, ConfigDataGroup<ConfigHeroUnit>.Instance.Get(heroId));
        flight.LoadConfig(FirstSkillOf(heroId));
        if (flight.Config is not { } skill)
        {
            Destroy();
            return;
        }

        flight.InitInfo(skill.BallisticSpeed, caster, target, skill.DelayTime);
        flight.Start();
        flight.OnComplete = Destroy;
    }

    /// <summary>Hides it until it is played again.</summary>
    public void Destroy() => obj.SetActive(false);

    public void Dispose() => obj.Destroy();

    internal static int FirstSkillOf(int heroId) => heroId * 10 + 1;
}
