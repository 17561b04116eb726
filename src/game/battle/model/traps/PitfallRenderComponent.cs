using System.Numerics;
using Config;
using Engine;
using Platform;

namespace Varn;

/// <summary>
/// Draws a trap. One with a look for each path segment changes it at the corners; any other turns instead.
/// </summary>
public class PitfallRenderComponent : EntityComponent<Pitfall>, IUpdateRender
{
    /// <summary>The trap whose lightning starts from a fixed place of the camp.</summary>
    public const int TeslaSkillId = 91001000;

    /// <summary>Within this many path units of its distance it has arrived.</summary>
    private const int ArrivalDist = 300;

    private FxEffect? fx;
    private UIWrapEffect? wrapFX;
    private UIWrapEffect? coolFX;
    private SoundEffect? hitSound;
    private Vector3 viewPos;
    private Vector3 smoothPos;
    private Quaternion smoothAngle;
    private int smoothMoveDist;
    private float curVelocity;
    private int preIndex;

    /// <summary>Whether the view follows the trap's distance, which it does from its first move on.</summary>
    public bool isSmooth { get; set; }

    /// <summary>The spring's time in seconds, or a moving trap's share. Every start sets it anew.</summary>
    public float smoothMoveTime { get; set; }

    public bool isCool { get; private set; }

    /// <summary>Mirrors the looks, for a trap that moves the other way.</summary>
    public bool IsScale { get; set; }

    /// <summary>
    /// Covers a fixed share of the rest of the way in each engine frame, instead of following a spring.
    /// </summary>
    public bool IsClientMovePitfall { get; set; }

    /// <summary>Runs in every engine frame in which it has arrived.</summary>
    public Action? MoveAction { get; set; }

    private ConfigSkillUnit Skill => Owner.SkillConfig;

    public override void Start()
    {
        base.Start();

        // A trap taken again from its pool starts ready, whatever it showed before.
        isSmooth = isCool = IsScale = IsClientMovePitfall = false;
        (preIndex, smoothMoveDist, curVelocity) = (-1, Owner.Dist, 0f);
        viewPos = smoothPos = Owner.Pos.ToVector3();
        smoothAngle = Quaternion.Identity;
        smoothMoveTime = Milliseconds.ToSeconds(BattleEntity.Current.TickIntervalTime);
        if (Owner.CampTypeState == CampState.Normal)
            LoadSkin();
    }

    public void LoadSkin()
    {
        int segment = BattleEntity.Current.GetCampMap(Owner.CampType).FindMoveSegmentIndex(Owner.Dist, out _);
        ReleaseLooks();
        string look = OnSegment(segment, Skill.CirculationEffect, Skill.CirculationEffect2, Skill.CirculationEffect4);
        if (BattleEffect.IsSpritePath(look))
            fx = LoopSprite(look, viewPos);
        else
            wrapFX = LoopParticles(look);

        string appear = OnSegment(
            segment, Skill.CirculationAppearEffect, Skill.CirculationAppearEffect2, Skill.CirculationAppearEffect4);
        BattleEffect.Play(appear, viewPos, withBackground: false).Sprite?.RenderComp.SetZOrder(Owner.Dist);

        ChangeSkin(segment);
        hitSound = SoundManager.Instance.PlayEffectWithoutLoop(Skill.HitSound);
    }

    /// <summary>Takes the look of a path segment.</summary>
    public void ChangeSkin(int segment)
    {
        string path = segment switch
        {
            0 when Owner.IsOwnCamp => Skill.CirculationEffect3,
            1 => Skill.CirculationEffect2,
            2 when !Owner.IsOwnCamp => Skill.CirculationEffect3,
            3 => Skill.CirculationEffect4,
            _ => Skill.CirculationEffect,
        };

        if (path.Length == 0)
            return;
        if (fx != null && BattleEffect.IsSpritePath(path))
        {
            ReplaceSprite(path, segment);
            return;
        }

        // A pooled effect goes back to its pool: destroyed, it would stay among the manager's live effects.
        UIWrapEffectManager.Instance.Recycle(wrapFX);
        wrapFX = BattleEffect.IsSpritePath(path) ? null : LoopParticles(path);
    }

    public void Update(float delta)
    {
        if (!isSmooth || Owner.CampMap is not { } map)
            return;

        smoothMoveDist = (int)(IsClientMovePitfall
            ? Maths.Lerp(smoothMoveDist, Owner.Dist, smoothMoveTime)
            : Maths.Spring(smoothMoveDist, Owner.Dist, ref curVelocity, smoothMoveTime, delta));
        int segment = map.GetOffsetPoint(smoothMoveDist, out FVector2 point);
        if (segment >= 0)
            MoveTo(point.ToVector3(), segment);

        if ((Skill.CirculationEffect3.Length > 0 || Skill.CirculationEffect.Length == 0) && segment != preIndex)
            ChangeSkin(preIndex = segment);
        if (Math.Abs(smoothMoveDist - Owner.Dist) < ArrivalDist)
            MoveAction?.Invoke();
    }

    /// <summary>Swaps its usual look for the cooling one, or back.</summary>
    public void SetDisplayState(bool isCool)
    {
        this.isCool = isCool;
        if (isCool && coolFX == null
            && StaticConfigUtil.GetClientConfig(ClientKey.TrapCoolEffect) is { Length: > 0 } path)
        {
            coolFX = UIWrapEffectManager.Instance.CreateFX(path, viewPos);
            coolFX.SetChild0Position(SkillHelper.GetTeslaElectricPos(Owner.CampType));
        }

        coolFX?.Enable = isCool;
        NormalRenderVisiable(!isCool);
    }

    public void NormalRenderVisiable(bool visiable)
    {
        fx?.Enable = visiable;
        wrapFX?.Enable = visiable;
    }

    public void SetPosition(Vector3 pos)
    {
        viewPos = pos;
        fx?.RenderComp.SetPosition(pos);
        wrapFX?.SetPosition(pos);
    }

    public void SetRotation(Quaternion rot)
    {
        fx?.RenderComp.SetRotate(rot);
        wrapFX?.SetRotation(rot);
    }

    /// <summary>Shows the trap on the main map, where its camp has come from the melee board.</summary>
    public void MeleeToNormalMapPosition(Vector3 pos, bool visiable)
    {
        // Moved first, so that its appearance plays on the main map and not on the cell it leaves.
        viewPos = smoothPos = pos;
        LoadSkin();
        NormalRenderVisiable(visiable);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        NormalRenderVisiable(true);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        ReleaseLooks();
        UIWrapEffectManager.Instance.Recycle(coolFX);
        coolFX = null;
        if (hitSound != null)
            SoundManager.Instance.StopEffect(hitSound);
        hitSound = null;
    }

    private static string OnSegment(int segment, string usual, string second, string fourth) => segment switch
    {
        1 when second.Length > 0 => second,
        3 when fourth.Length > 0 => fourth,
        _ => usual,
    };

    private FxEffect? LoopSprite(string path, Vector3 at)
    {
        FxEffect? effect = FxManager.Instance.CreatePlay(path, at, isLoop: true, layer: RenderLayer.RL_BkgEffect);
        effect?.RenderComp.SetZOrder(Owner.Dist);
        return effect;
    }

    private UIWrapEffect? LoopParticles(string path)
    {
        if (path.Length == 0)
            return null;

        UIWrapEffect effect = UIWrapEffectManager.Instance.CreateFX(path, viewPos);
        if (Skill.Id == TeslaSkillId)
            effect.SetChild0Position(SkillHelper.GetTeslaElectricPos(Owner.CampType));
        return effect;
    }

    private void ReplaceSprite(string path, int segment)
    {
        FxManager.Instance.Recycle(fx);
        fx = LoopSprite(path, smoothPos);

        float mirror = IsScale ? -1f : 1f;
        fx?.SetScaleX((segment is 1 or 3 ? mirror : 1f) / FxManager.AuthoredScale);
        fx?.SetScaleY((segment is 0 or 2 ? mirror : 1f) / FxManager.AuthoredScale);
    }

    private void ReleaseLooks()
    {
        FxManager.Instance.Recycle(fx);
        UIWrapEffectManager.Instance.Recycle(wrapFX);
        (fx, wrapFX) = (null, null);
    }

    private void MoveTo(Vector3 place, int segment)
    {
        smoothPos = place;
        smoothAngle = Maths.FromEuler(CampMap.GetPlaneAngle(viewPos, smoothPos));
        if (Skill.CirculationEffect3.Length == 0 || Skill.CirculationEffect.Length == 0)
            SetRotation(smoothAngle);
        wrapFX?.SetScaleY(segment == 3 ? -1f : 1f);
        SetPosition(smoothPos);
    }
}
