using Util;

namespace Engine;

/// <summary>The part of a pawn that plays its animations.</summary>
public abstract class AnimationComponent(Actor owner) : Component(owner)
{
    protected float playSpeed = 1;

    public abstract void Trigger(FName anim);

    public virtual void SetPlaySpeed(float speed) => playSpeed = speed;
}
