using Platform;
using Platform.Effects;
using Platform.Scene;
using Util;

namespace Engine;

/// <summary>
/// Drives the state machine on a pawn's scene object. It remembers its last trigger, so that one which is still pending
/// is withdrawn before the next.
/// </summary>
public class AnimatorComponent : AnimationComponent, IUpdate
{
    public const string Die = "die";
    public const string Alive = "alive";

    /// <summary>The speed at which the parameter "Velocity" is full.</summary>
    public const float VELOCITY_BASE = 2;

    public static readonly int hashVelocity = AnimationMachine.IdOf("Velocity");
    public static readonly int hashDie = AnimationMachine.IdOf(Die);
    public static readonly int hashAlive = AnimationMachine.IdOf(Alive);

    private const int NoTrigger = 0;

    private AnimationMachine? animator;
    private int lastTriggerName = NoTrigger;

    public AnimatorComponent(Actor p) : base(p) => (p as GameActor)?.AddGameObjectCallBack(SetGameObject);

    public void SetGameObject(SceneObject go)
    {
        if (go.Get<AnimationMachine>() is not { } machine)
            return;

        animator = machine;
        machine.Speed = playSpeed;
    }

    public override void SetPlaySpeed(float speed)
    {
        base.SetPlaySpeed(speed);
        animator?.Speed = speed;
    }

    public virtual void Update(float deltaSeconds)
    {
    }

    public void SetVelocity(float v) => animator?.SetNumber(hashVelocity, Maths.Clamp01(v / VELOCITY_BASE));

    public override void Trigger(FName anim) => Trigger(AnimationMachine.IdOf(anim.ToString()));

    public void Trigger(int animHash)
    {
        if (animator is not { IsRunning: true })
            return;

        Reset();
        animator.SetFlag(animHash, true);
        lastTriggerName = animHash;
    }

    /// <summary>Withdraws a trigger and sets its opposite, which is "stop" followed by its name.</summary>
    public void StopTrigger(string anim)
    {
        if (animator is not { IsRunning: true })
            return;

        animator.SetFlag(AnimationMachine.IdOf(anim), false);
        Trigger(AnimationMachine.IdOf($"stop{anim}"));
    }

    public void SetBool(string anim, bool value)
    {
        if (animator == null)
            return;

        Reset();
        animator.SetFlag(AnimationMachine.IdOf(anim), value);
        lastTriggerName = NoTrigger;
    }

    /// <summary>Withdraws the last trigger if it is still pending.</summary>
    public void Reset()
    {
        if (lastTriggerName != NoTrigger)
            animator?.SetFlag(lastTriggerName, false);
    }

    /// <summary>Advances the state machine by this frame's time, even while its object is not seen.</summary>
    public void SimulateAnimator()
    {
        if (animator == null)
            return;

        bool restedUnseen = animator.RestsUnseen;
        animator.RestsUnseen = false;
        animator.Advance(Time.Delta);
        animator.RestsUnseen = restedUnseen;
    }
}
