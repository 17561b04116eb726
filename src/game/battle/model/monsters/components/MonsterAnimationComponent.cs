/*
 * Builds a sprite animation name from the animation type, skin id and owner's direction, and plays
 * it on the owner's render component. SwitchSkin and the per-frame Update both replay through
 * PlayAnimation with focus set, which gets past its check for an unchanged type. An attack gives
 * way to the walk when it ends or the owner turns, and starting the walk also stops the cast
 * effect.
 */
using Engine;

namespace Varn;

/// <summary>Chooses a monster's walk or attack for its direction and skin.</summary>
public class MonsterAnimationComponent : EntityComponent<Monster>, ISkinComponent, IUpdateRender
{
    private const float AttackSpeed = 0.7f;

    private AnimType animType;
    private int skinId = ISkinComponent.NormalSkin;
    private int prevDirIndex;
    private BattleEffect castFX;

    public int CurrentSkinId => skinId;

    private IAnimationComponent? Sprite => Owner.RenderComp as IAnimationComponent;

    public override void Start() => (skinId, prevDirIndex) = (ISkinComponent.NormalSkin, 0);

    public string GetAnimName(AnimType type, int skinId) => type switch
    {
        AnimType.Attack => AnimNames.Of(Owner.Skin, skinId, type, AnimNames.DrawnDirection(Owner)),
        AnimType.Run =>
            AnimNames.Of(Owner.Skin, skinId, type, Owner.IsMirrow ? LookDirection.Right : Owner.SmoothDirIndex),
        _ => "",
    };

    /// <param name="focus">Plays it even if it is the present one.</param>
    public void PlayAnimation(AnimType type, bool focus)
    {
        if (type == animType && !focus)
            return;

        animType = type;
        string name = GetAnimName(type, skinId);
        if (Sprite is not { } sprite || !sprite.HasAnimation(name))
            return;

        if (type == AnimType.Attack)
            sprite.SetPlaySpeed(AttackSpeed);
        else
            StopCastEffect();
        sprite.PlayAnimation(name, isLoop: type == AnimType.Run);
        Owner.RenderComp?.SetMirrowSpriteRender(Owner.IsMirrow);
    }

    public void SwitchSkin(int skinId)
    {
        // Looks for the present animation under the new skin before storing the id, so a skin that
        // lacks it, or a missing sprite, leaves the old skin in place.
        if (skinId == this.skinId || Sprite?.HasAnimation(GetAnimName(animType, skinId)) != true)
            return;

        this.skinId = skinId;
        PlayAnimation(animType, focus: true);
    }

    /// <summary>Shows an effect until it walks again.</summary>
    public void PlayCastEffect(string? path)
    {
        if (castFX.Exists)
            return;

        // Only a sprite path names a cast effect.
        FxEffect? sprite = FxManager.Instance.CreatePlay(path, Owner.GetMiddleViewPos(), isLoop: true);
        castFX = new BattleEffect(sprite, null, null);
    }

    public void StopCastEffect() => BattleEffect.Stop(ref castFX);

    public void Update(float delta)
    {
        // Compared before the new direction is stored, so a turn from 0 to 1 restarts the walk
        // just once, even in the middle of an attack.
        bool turned = prevDirIndex != Owner.SmoothDirIndex;
        prevDirIndex = Owner.SmoothDirIndex;
        if (turned || (animType == AnimType.Attack && Sprite?.HasReachEnd() == true))
            PlayAnimation(AnimType.Run, focus: true);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        StopCastEffect();
    }
}
