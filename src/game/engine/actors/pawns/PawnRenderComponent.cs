namespace Engine;

/// <summary>The render component of a <see cref="Pawn"/>, whose scene object draws itself.</summary>
public class PawnRenderComponent(Actor owner) : RenderComponent(owner), IUpdate
{
    public virtual void Update(float deltaSeconds)
    {
    }
}
