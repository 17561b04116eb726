namespace Engine;

/// <summary>A game actor with an animation component.</summary>
public class PawnBase : GameActor
{
    protected AnimationComponent? animComp;

    /// <summary>The kind of animation component; every kind of pawn that is spawned names a concrete one.</summary>
    public virtual Type AnimCompType => typeof(AnimationComponent);

    public override void Initialize()
    {
        base.Initialize();
        animComp ??= CreateComponent<AnimationComponent>(AnimCompType);
    }
}
