using Engine;
using Util;

/// <summary>Switches a character's sprite between its sequences, and back to "idle" when one has ended.</summary>
public class CharAnimComponent(Character owner) : AnimationComponent(owner), IUpdate
{
    private const float LowestPlaySpeed = 0.1f;

    private static readonly FName idle = "idle";

    private readonly Character charOwner = owner;

    private FrameSeqRender? Sprite => charOwner.RenderComponent?.Render;

    public override void Trigger(FName name) => Sprite?.SetSequence(name);

    /// <summary>The play speed stretches the frames: at 2 each one is shown twice as long.</summary>
    public override void SetPlaySpeed(float speed)
    {
        base.SetPlaySpeed(speed);
        Sprite?.SetSpeed(1 / MathF.Max(LowestPlaySpeed, speed));
    }

    public virtual void Update(float deltaSeconds)
    {
        if (Sprite?.HasReachEnd() == true)
            Trigger(idle);
    }
}
