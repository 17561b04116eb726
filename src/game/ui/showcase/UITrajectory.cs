using System.Numerics;
using Config;
using Engine;
using Platform;
using Platform.Scene;
using Varn;

namespace UI;

/// <summary>
/// A projectile of the hero showcase. It waits for its skill's delay, flies to the target's hit point, and there shows
/// the hit and a damage number. Times are milliseconds of game time.
/// </summary>
public sealed class UITrajectory : Behaviour
{
    private const string HitPoint = "hitPos";
    private const float SecondsPerMillisecond = 0.001f;

    private bool destroyEffect;
    private SceneObject? caster;
    private SceneObject? atkTarget;

    /// <summary>What is left of the delay; negative once the projectile moves.</summary>
    private int delayDisplay;

    /// <summary>The warning mark at the target.</summary>
    private FxEffect? lockFx;

    /// <summary>Shows the hit and the destroy effect.</summary>
    private UIFxEffect? fxEffect;

    public MyDelegate? OnComplete { get; set; }

    public ConfigSkillUnit? Config { get; set; }

    public TrajTargetType TargetType { get; set; }

    public OrbitType OrbitType { get; set; }

    /// <summary>From the launch to the hit, with the delay.</summary>
    public int LifeTime { get; set; }

    public Vector3 StartPos { get; set; }

    public Vector3 TargetPos { get; set; }

    public float ElapseTime { get; private set; }

    private UITrajectoryMove moveComponent => SceneObject.GetOrAdd<UITrajectoryMove>();

    /// <param name="hero">Makes no difference to the flight.</param>
    public void PreStart(Vector3 startPos, ConfigHeroUnit? hero) => (StartPos, destroyEffect) = (startPos, true);

    public void LoadConfig(int skillId)
    {
        OrbitType = OrbitType.Straight;
        Config = ConfigDataGroup<ConfigSkillUnit>.Instance.GetOrReport(skillId, "Skill");
        if (Config != null && FxManager.Instance.GetFxProperty(Config.Skin) is { } property)
        {
            OrbitType = (OrbitType)property.TrajectoryType;
            moveComponent.coeff = property.TrailCurveCoeff;
        }
    }

    /// <param name="speed">Whole units of distance per second; at 0 the flight takes no time.</param>
    public void InitInfo(int speed, SceneObject caster, SceneObject target, int delay)
    {
        SetActorInfo(caster, target);
        int distance = (int)Vector3.Distance(StartPos, TargetPos);
        LifeTime = delay + (speed == 0 ? 0 : distance * Milliseconds.PerSecond / speed);
        delayDisplay = delay;
        moveComponent.Start();
    }

    public void SetActorInfo(SceneObject caster, SceneObject target)
    {
        (this.caster, atkTarget) = (caster, target);
        TargetPos = HitPointOf(target);
        TargetType = TrajTargetType.Static;
    }

    /// <summary>Begins a flight whose life time and delay are set.</summary>
    public void Start()
    {
        if (delayDisplay > 0)
            moveComponent.Enabled = false;
        moveComponent.duration = (LifeTime - delayDisplay) * SecondsPerMillisecond;
    }

    /// <summary>Sets off, once the delay is over.</summary>
    public void RealStart()
    {
        moveComponent.Enabled = true;
        PlayOneOf(Config?.HitSound);
        if (lockFx == null && Config is { Warning.Length: > 0 } && atkTarget != null)
        {
            lockFx = FxManager.Instance.CreatePlay(
                Config.Warning, HitPointOf(atkTarget), isLoop: true, focusPlay: true, RenderLayer.RL_BkgEffect);
        }
    }

    public void OnTick()
    {
        if (ElapseTime >= LifeTime || caster is { ActiveSelf: false } || atkTarget is { ActiveSelf: false })
            PlayDestroyEffect();
    }

    /// <summary>Ends the flight. Both effects use one object, so a destroy effect replaces the hit effect.</summary>
    public void PlayDestroyEffect()
    {
        RemoveWarning();
        if (Config != null && atkTarget != null)
        {
            PlayAtTarget(Config.HitEffect);
            PlayOneOf(Config.BeHitSound);
        }

        if (Config != null && destroyEffect)
            PlayAtTarget(Config.DestroyEffect);
        UIStandingPostShow.Instance.PlayHudText();
        OnComplete?.Invoke();
        Clear();
    }

    public void Clear() => (destroyEffect, ElapseTime, caster, atkTarget) = (false, 0, null, null);

    protected override void OnCreate() => SceneObject.GetOrAdd<UITrajectoryMove>();

    protected override void OnUpdate()
    {
        float milliseconds = Time.Delta * Milliseconds.PerSecond;
        ElapseTime += milliseconds;
        if (delayDisplay >= 0)
        {
            delayDisplay -= (int)milliseconds;
            if (delayDisplay < 0)
                RealStart();
        }

        OnTick();
    }

    protected override void OnDestroy() => RemoveWarning();

    private static Vector3 HitPointOf(SceneObject target) => target.Transform.Find(HitPoint)?.Position
        ?? throw new InvalidDataException($"\"{target}\" has no \"{HitPoint}\".");

    private static void PlayOneOf(IReadOnlyList<int>? sounds)
    {
        if (sounds is { Count: > 0 })
            SoundManager.Instance.PlayEffectWithoutLoop(sounds);
    }

    private void PlayAtTarget(string path) =>
        (fxEffect ??= new UIFxEffect(path)).PlayTrajectory(path, TargetPos, isLoop: false);

    private void RemoveWarning()
    {
        if (lockFx != null)
            FxManager.Instance.Recycle(lockFx);
        lockFx = null;
    }
}
