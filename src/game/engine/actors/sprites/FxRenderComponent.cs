using Engine;

/// <summary>The sprite of an <see cref="FxActor"/>. Registering it with the renderer is left to the caller.</summary>
public class FxRenderComponent : FrameSeqRenderComponent
{
    public FxRenderComponent(Actor owner) : base(owner)
    {
        Render.Layer = RenderLayer.RL_Effect;
        fxOwner = owner as FxActor;
    }

    public FxActor? fxOwner { get; }
}
