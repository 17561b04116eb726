/*
 * Runs the view of one projectile from launch to end, on two clocks. Start gives the move
 * component its flight duration and hides the flight while a delay is left. Update counts that
 * delay down and then calls RealStart, while OnTick watches for the end, plays the closing effects
 * and hands the object back for recycling. The move component reads StartPos, TargetPos and
 * TargetType from here and writes its poses into the render component, whose position the trail
 * and the destroy effect read back.
 */
using System.Numerics;
using Config;
using Engine;

namespace Varn;

/// <summary>
/// The visible flight of a skill. The battle core decides every hit and nothing waits for this. Take one with
/// <see cref="Create"/>, call an <c>InitInfo</c>, then <see cref="StartAt"/>.
/// </summary>
public class Trajectory : BaseEntity
{
    /// <summary>It ends at a logic frame, so half of one is taken off its life to end at the nearest.</summary>
    private const int HalfFrameMilliseconds = 50;

    private readonly TrajectoryRenderComponent renderComponent;
    private readonly TrajectoryMoveComponent moveComponent;
    /// <summary>
    /// Stays null unless the skin's effect row names a trail skin.
    /// </summary>
    private TrajectoryTrailComponent? trailComponent;
    private Actor? caster;
    private Actor? atkTarget;
    private bool destroyEffect;
    private BattleEffect lockFx;

    /// <summary>The scale that the skill's effect row asks for; 0 for the usual one.</summary>
    private float _displayScale;

    public Trajectory()
    {
        renderComponent = AddComponent<TrajectoryRenderComponent>();
        moveComponent = AddComponent<TrajectoryMoveComponent>();
    }

    public ConfigSkillUnit Config { get; private set; } = new();

    public TrajTargetType TargetType { get; private set; }

    public OrbitType OrbitType { get; private set; }

    /// <summary>Milliseconds from its start to its arrival, the delay included.</summary>
    public int LifeTime { get; set; }

    /// <summary>Milliseconds until it shows.</summary>
    public int delayDisplay { get; set; }

    public Vector3 StartPos { get; private set; }

    public Vector3 TargetPos { get; set; }

    /// <summary>Runs when it ends, arrived or not.</summary>
    public Action? completeCallBack { get; set; }

    public Vector3 RenderPos => renderComponent.Position;

    public Quaternion RenderRot => renderComponent.Rotation;

    /// <summary>A new projectile in the battle world; null, with an error logged, for a skill without a row.</summary>
    public static Trajectory? Create(int skillId, int camp) =>
        FindRow(skillId) == null ? null : BattleEntity.Current.Trajectories.Create(skillId, camp, immediatelyAdd: true);

    public void InitInfo(int lifeTime, Actor? caster, Actor target, int delay)
    {
        (LifeTime, delayDisplay) = (lifeTime, delay);
        SetActorInfo(caster, target);
    }

    /// <summary>
    /// Leaves atkTarget and destroyEffect as they are, so an object that is used again relies on
    /// Clear having reset them.
    /// </summary>
    public void InitInfo(int lifeTime, Actor? caster, FVector2 target, int delay)
    {
        (LifeTime, delayDisplay, this.caster) = (lifeTime, delay, caster);
        (TargetPos, TargetType) = (target.ToVector3(), TrajTargetType.Static);
    }

    /// <param name="destroyEffect">Whether the skill's destroy effect also plays on arrival.</param>
    public void InitInfo(int lifeTime, FVector2 target, bool destroyEffect, int delay)
    {
        InitInfo(lifeTime, null, target, delay);
        this.destroyEffect = destroyEffect;
    }

    public void SetActorInfo(Actor? caster, Actor target)
    {
        (this.caster, atkTarget) = (caster, target);
        TargetPos = AimAt(target);
        // Only a monster is followed; any other actor's position at this moment stays the target
        // for the whole flight.
        TargetType = target is Monster ? TrajTargetType.Follow : TrajTargetType.Static;
    }

    public void StartAt(FVector2 position)
    {
        Pos = position;
        Start();
    }

    public override void Start()
    {
        // Taken before the half frame comes off LifeTime, and without the delay, because the move
        // component is off until that is over. With a LifeTime of 1000 and a delay of 200 the
        // flight takes 0.8 seconds, and the first tick at 950 or later ends it.
        moveComponent.duration = (LifeTime - delayDisplay) * 0.001f;
        base.Start();
        if (delayDisplay > 0)
            ShowFlight(false);
        LifeTime -= HalfFrameMilliseconds;
    }

    public override void Update(float delta)
    {
        base.Update(delta);
        // Below zero the countdown is over. Zero is not: without a delay, RealStart runs in the
        // first Update that takes off at least one millisecond.
        if (!Enable || delayDisplay < 0)
            return;

        delayDisplay -= (int)(delta * Milliseconds.PerSecond);
        if (delayDisplay < 0)
            RealStart();
    }

    /// <summary>Shows it, with its sound and its warning, once its delay is over.</summary>
    public void RealStart()
    {
        ShowFlight(true);
        // Replaces the scale of 1 that the move component sets in its Start.
        renderComponent.Scale = _displayScale > 0 ? _displayScale : Pos.scale / FxManager.AuthoredScale;
        if (IsOwnCamp)
            SoundManager.Instance.PlayEffectWithoutLoop(Config.HitSound);
        // A warning already on show is kept, since a second loop would overwrite the only handle
        // by which the first can be stopped.
        if (!lockFx.Exists)
            lockFx = BattleEffect.Loop(Config.Warning, atkTarget?.Pos.ToVector3() ?? TargetPos, force: true);
    }

    /// <summary>
    /// With rendering off it only stops the warning and returns, so the callback does not run
    /// either.
    /// </summary>
    public void PlayDestroyEffect()
    {
        BattleEffect.Stop(ref lockFx);
        if (!BattleEntity.Current.IsPlayRender)
            return;

        bool arrived = ElapseTime >= LifeTime;
        FxEffect? last = arrived ? PlayHit() : null;
        // An arrival plays the hit effect and, if asked for, the destroy effect; an early end
        // plays the destroy effect alone. When both have a sprite, only the destroy effect's takes
        // on the projectile's scale.
        if (!arrived || destroyEffect)
            last = BattleEffect.Play(Config.DestroyEffect, RenderPos, withBackground: false).Sprite ?? last;
        last?.SetScale(renderComponent.Scale / FxManager.AuthoredScale);
        completeCallBack?.Invoke();
    }

    /// <summary>
    /// Drops what belongs to one flight: a target left over from the last one would end the next as
    /// soon as it was disabled.
    /// </summary>
    public override void Clear()
    {
        base.Clear();
        BattleEffect.Stop(ref lockFx);
        (destroyEffect, caster, atkTarget, completeCallBack) = (false, null, null, null);
    }

    protected override void LoadConfig(int id)
    {
        // Set first, so that a skill without a row or an effect row flies straight, whatever orbit
        // was loaded before.
        OrbitType = OrbitType.Straight;
        if (FindRow(id) is not { } row)
            return;

        Config = row;
        if (SkillHelper.GetSkillEffect(id, SkillEffectType.SkillEffectScale) is { } scaling)
            (moveComponent.scaleParam, _displayScale) = (Utils.GetFloat(scaling.Data1), Utils.GetFloat(scaling.Data2));
        if (FxManager.Instance.GetFxProperty(row.Skin) is not { } look)
            return;

        OrbitType = (OrbitType)look.TrajectoryType;
        moveComponent.coeff = look.TrailCurveCoeff;
        if (look.TrailSkin.Length == 0)
            return;

        trailComponent = AddComponent<TrajectoryTrailComponent>();
        trailComponent.Initialize(
            look.TrailSkin, look.TrailFrequency, look.TrailStartDelay,
            ToPoint(look.TrailOffsetMin), ToPoint(look.TrailOffsetMax));
    }

    protected override void PreStart()
    {
        base.PreStart();
        // The move component begins its line at StartPos, so the skin's offset for the look
        // direction, sized with the hero, has to be added by then. When no offset is found the
        // flight starts at Pos itself.
        StartPos = Pos.ToVector3();
        if (caster is Hero { Config: { } row } hero &&
            TrajectoryOffsetMgr.Instance.GetTrajInfo(row.ActorSkin, hero.LookAtDir, out Vector3 offset))
            StartPos += offset * hero.Scale;
    }

    protected override void OnTick()
    {
        if (!Enable)
            return;

        // A laser has no time limit here and lasts until its caster or target is disabled. A null
        // caster or target does not count as disabled, because null is not equal to false.
        bool hasTime = ElapseTime < LifeTime || OrbitType == OrbitType.Laser;
        if (!hasTime || caster?.Enable == false || atkTarget?.Enable == false)
        {
            // Comes before the recycling, because the effects and the callback need the target and
            // the delegate that Clear drops.
            PlayDestroyEffect();
            BattleEntity.Instance?.Trajectories.Recycle(this, immediatelyRemove: false);
        }
        else if (TargetType == TrajTargetType.Follow && atkTarget != null)
        {
            TargetPos = atkTarget.GetMiddleViewPos();
        }
    }

    private static ConfigSkillUnit? FindRow(int skillId) =>
        ConfigDataGroup<ConfigSkillUnit>.Instance.GetOrReport(skillId, "Skill");

    private static Vector3 AimAt(Actor target) =>
        target is Monster ? target.GetMiddleViewPos() : target.Pos.ToVector3();

    private static Vector2 ToPoint(IList<float> pair) => new(pair.ElementAtOrDefault(0), pair.ElementAtOrDefault(1));

    /// <summary>
    /// The trail sets its timer back when it is enabled, so its start delay counts from the moment
    /// of showing and not from the launch.
    /// </summary>
    private void ShowFlight(bool show)
    {
        moveComponent.Enable = show;
        renderComponent.Enable = show;
        trailComponent?.Enable = show;
    }

    private FxEffect? PlayHit()
    {
        // Aims afresh, so the hit appears where the target is now and not where TargetPos last had
        // it.
        BattleEffect hit = BattleEffect.Play(Config.HitEffect, atkTarget == null ? TargetPos : AimAt(atkTarget));
        if (atkTarget != null && IsOwnCamp)
            SoundManager.Instance.PlayEffectWithoutLoop(Config.BeHitSound);
        return hit.Sprite;
    }
}
