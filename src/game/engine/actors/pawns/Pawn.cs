/*
 * Copies the position of the possessing controller in each tick and turns towards its rotation at
 * a limited rate. Controller.Possess and UnPossess set and clear the link; without it, Tick does
 * no more than its base. Speed, death and revival are passed on to the animation component.
 */
using System.Numerics;
using Platform;

namespace Engine;

/// <summary>An actor that follows its <see cref="Controller"/>, and whose bones can carry other actors.</summary>
public partial class Pawn : PawnBase
{
    /// <summary>A turn of up to this many degrees is made at once.</summary>
    private const float SnapAngle = 1;

    private const float HalfTurn = 180;
    private const float FullTurn = 360;

    private Controller? controller;

    public bool IsDead { get; set; }

    public float RotSpeed
    {
        get => rotSpeed;
        set => rotSpeed = value;
    }

    /// <summary>Degrees per second.</summary>
    private float rotSpeed = 10;

    /// <summary>Units per second, over the last tick in which time passed.</summary>
    public Vector3 velocity { get; private set; }

    public override Type RenderCompType => typeof(PawnRenderComponent);

    /// <summary>
    /// PawnBase.Initialize creates the component from this type. A subclass that names a type not
    /// derived from AnimatorComponent makes Animator null, and the speed is then no longer passed
    /// on.
    /// </summary>
    public override Type AnimCompType => typeof(AnimatorComponent);

    protected AnimatorComponent? Animator => animComp as AnimatorComponent;

    public override void BeginPlay()
    {
        base.BeginPlay();
        IsDead = false;
    }

    public override void Tick(float deltaSeconds)
    {
        base.Tick(deltaSeconds);
        if (controller == null)
            return;

        // The velocity comes from the gap that SetLocation is about to close, so it must be worked
        // out first: 0.5 units in 0.1 s give 5. A tick without time keeps the old velocity rather
        // than divide by zero.
        if (deltaSeconds != 0)
            SetVelocity((controller.Position - position) / deltaSeconds);
        if (controller.Position != position)
            SetLocation(controller.Position);
        SetRotationByTick(deltaSeconds, controller.Rotation);
    }

    public Controller? GetController() => controller;

    public virtual void PossessByCtrl(Controller controller) => this.controller = controller;

    public virtual void UnPossessByCtrl() => controller = null;

    public void SetVelocity(Vector3 vel)
    {
        velocity = vel;
        Animator?.SetVelocity(vel.Length());
    }

    /// <summary>Turns about the vertical axis, the short way round and never past the target.</summary>
    public void SetRotationByTick(float deltaSeconds, Quaternion targetRot)
    {
        if (rotation == targetRot)
            return;

        Vector3 angles = rotation.ToEuler();
        float turn = targetRot.ToEuler().Y - angles.Y;
        if (MathF.Abs(turn) <= SnapAngle)
        {
            // Takes over the whole target rotation, while the stepwise turn below changes only the
            // yaw and keeps the pawn's own pitch and roll.
            SetRotation(targetRot);
            return;
        }

        // From 170 to -170 degrees the plain difference is -340; adding a full turn makes it 20,
        // the short way across the seam.
        if (MathF.Abs(turn) >= HalfTurn)
            turn -= MathF.CopySign(FullTurn, turn);
        // At 10 degrees per second a tick of 0.1 s turns by at most 1 degree.
        angles.Y += MathF.Sign(turn) * MathF.Min(MathF.Abs(turn), rotSpeed * deltaSeconds);
        SetRotation(Maths.FromEuler(angles));
    }

    /// <summary>
    /// Being dead does not stop Tick from following the controller. The time left is not used here.
    /// </summary>
    public virtual void TakeDead(float timeLeft)
    {
        IsDead = true;
        animComp?.Trigger(AnimatorComponent.Die);
    }

    public virtual void TakeAlive()
    {
        IsDead = false;
        Animator?.SimulateAnimator();
        animComp?.Trigger(AnimatorComponent.Alive);
    }

    /// <param name="bAffectAttachment">Has no effect.</param>
    public void AnimatorTrigger(string anim, bool bAffectAttachment) => animComp?.Trigger(anim);

    public virtual void TakeHitFly(float time)
    {
    }

    public virtual void TakeHitFlyEnd()
    {
    }

    public virtual void TakeJump(float time, float gravityValue)
    {
    }

    public virtual void TakeJumpEnd()
    {
    }

    public void RenderHitSequence()
    {
    }
}
