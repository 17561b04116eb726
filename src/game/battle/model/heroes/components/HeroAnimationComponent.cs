/*
 * Drives the body sprite and the weapon sprite from one animation type and one skin. Each name is
 * built from look or weapon, skin, type and direction, and the methods that choose an animation
 * play it only if the sprite has it. Start begins the pop and forces the idle. From then on Update
 * advances the pop and turns a finished attack back into the idle.
 */
using System.Globalization;
using Engine;

namespace Varn;

/// <summary>
/// Plays the animations of a hero and its weapon, switches their skin, and pops them up when they appear.
/// </summary>
public class HeroAnimationComponent : EntityComponent<Hero>, ISkinComponent, IUpdateRender
{
    private const float IdleSpeed = 0.5f;
    private const float AttackSpeed = 0.7f;

    /// <summary>Scale units per second.</summary>
    private const float PopSpeed = 6f;

    /// <summary>How far the pop overshoots the hero's scale.</summary>
    private const float ScaleOffset = 0.3f;

    /// <summary>
    /// The type last started on the body sprite. A type that the sprite lacks leaves it unchanged,
    /// so a later unforced request for that type is tried again.
    /// </summary>
    private AnimType animType;
    private int skinId = ISkinComponent.NormalSkin;

    /// <summary>The hero animation last chosen, whether or not its sprite has it.</summary>
    private string aniName = "";

    /// <summary>
    /// Says whether a pop is running at all, while OutBackNum says which half of it is.
    /// </summary>
    private AppearState appearState = AppearState.Idle;
    private float appearScale;
    private float appearScaleSpeed;
    private PopPhase OutBackNum;

    private enum AppearState
    {
        Play,
        Idle,
    }

    private enum PopPhase
    {
        Growing,
        Shrinking,
        Done,
    }

    public int CurrentSkinId => skinId;

    private IAnimationComponent? Sprite => Owner.RenderComp as IAnimationComponent;

    public override void Start()
    {
        PlayScale();
        skinId = ISkinComponent.NormalSkin;
        // Forced, because a hero started again may already count as idle, and the request would
        // then be dropped.
        PlayAnimation(AnimType.Idle, force: true);
    }

    public void PlayScale()
    {
        (appearState, OutBackNum, appearScaleSpeed) = (AppearState.Play, PopPhase.Growing, PopSpeed);
        // Applied at once, so that the hero does not show at full size before the first update.
        SetAppearScale(0);
    }

    /// <summary>
    /// Stops the pop without setting a scale, so the sprites keep the size they had reached.
    /// </summary>
    public void ResetAppearState() => appearState = AppearState.Idle;

    public void PlayAnimation(AnimType type, bool force)
    {
        if (type == animType && !force)
            return;

        PlayHeroAnim(type);
        PlayWeaponAnim(type);
    }

    public void PlayHeroAnim(AnimType type)
    {
        aniName = GetAnimName(type, skinId);
        if (Sprite?.HasAnimation(aniName) == true)
        {
            animType = type;
            if (type == AnimType.Attack)
                PlayAttackAnim(aniName);
            else
                PlayIdleAnim(aniName);
        }

        // Comes after the name is built, because building it can clear IsMirrow.
        Owner.RenderComp?.SetMirrowSpriteRender(Owner.IsMirrow);
    }

    public void PlayWeaponAnim(AnimType type)
    {
        if (Owner.weaponRenderCom is not { } weapon)
            return;

        string name = GetWeaponAnim(type);
        if (!weapon.HasAnimation(name))
            return;

        PlayWeaponComAnim(name, type == AnimType.Attack ? AttackSpeed : IdleSpeed, isLoop: type != AnimType.Attack);
        weapon.SetMirrowSpriteRender(Owner.IsMirrow);
    }

    public string GetAnimName(AnimType type, int skinId) => NameOf(Owner.Look?.ActorSkin, type, skinId);

    public string GetWeaponAnim(AnimType type) =>
        NameOf(Owner.weaponId.ToString(CultureInfo.InvariantCulture), type, skinId);

    public void PlayIdleAnim(string name) => Play(Sprite, name, IdleSpeed, isLoop: true);

    public void PlayAttackAnim(string name) => Play(Sprite, name, AttackSpeed, isLoop: false);

    public void PlayAttackAnim(bool isLoop) => Play(Sprite, GetAnimName(animType, skinId), AttackSpeed, isLoop);

    public void PlayWeaponComAnim(string name, float speed, bool isLoop) =>
        Play(Owner.weaponRenderCom, name, speed, isLoop);

    public void SwitchSkin(int skinId)
    {
        // A skin without the current animation is refused, and CurrentSkinId then stays at the old
        // one.
        if (skinId == this.skinId || Sprite?.HasAnimation(GetAnimName(animType, skinId)) != true)
            return;

        // Stored before replaying, since the names of body and weapon are both built from the
        // field.
        this.skinId = skinId;
        PlayAnimation(animType, force: true);
    }

    public void Update(float delta)
    {
        if (appearState == AppearState.Play && StepPop(delta * appearScaleSpeed))
            SetAppearScale(appearScale);
        // Attacks normally play once, so without this the sprite would stay at the end of the
        // attack.
        if (animType == AnimType.Attack && Sprite?.HasReachEnd() == true)
            PlayAnimation(AnimType.Idle, force: false);
    }

    private static void Play(IAnimationComponent? sprite, string name, float speed, bool isLoop)
    {
        sprite?.SetPlaySpeed(speed);
        sprite?.PlayAnimation(name, isLoop);
    }

    /// <summary>A hero idles facing the player, unless it looks at the next one in a chain.</summary>
    private string NameOf(string? sprite, AnimType type, int skinId)
    {
        if (type == AnimType.Run)
            return "";
        if (type == AnimType.Attack || !Owner.IsWheelLeaderAtk)
            return AnimNames.Of(sprite, skinId, type, AnimNames.DrawnDirection(Owner));

        Owner.IsMirrow = false;
        return AnimNames.Of(sprite, skinId, type, LookDirection.Down);
    }

    /// <returns>Whether a step ran.</returns>
    private bool StepPop(float step)
    {
        // With scale 1 and frames of 0.1 seconds a step is 0.6, so the scale runs 0, 0.6, 1.2,
        // 1.3, then back to 1, since 0.7 would fall below the target. The update after that ends
        // the pop.
        float target = Owner.Scale;
        if (OutBackNum == PopPhase.Growing && appearScale < target + ScaleOffset)
        {
            // One step of a long frame would otherwise carry it far beyond the peak.
            appearScale = MathF.Min(appearScale + step, target + ScaleOffset);
            if (appearScale >= target + ScaleOffset)
                OutBackNum = PopPhase.Shrinking;
            return true;
        }

        if (OutBackNum == PopPhase.Shrinking && appearScale >= target)
        {
            appearScale -= step;
            // Lands exactly on the hero's scale, however long the last frame was.
            if (appearScale < target)
                (appearScale, OutBackNum) = (target, PopPhase.Done);
            return true;
        }

        appearState = AppearState.Idle;
        return false;
    }

    private void SetAppearScale(float scale)
    {
        // Kept because the next step continues from it; body and weapon get the same value so that
        // they grow together.
        appearScale = scale;
        Owner.RenderComp?.SetScale(scale);
        Owner.weaponRenderCom?.SetScale(scale);
    }
}
