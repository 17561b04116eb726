using Engine;
using Platform.Scene;

/// <summary>Shows its owner as one sprite of the battle's instanced renderer.</summary>
public class FrameSeqRenderComponent : RenderComponent, IUpdate, IEnable
{
    private readonly FrameSeqRender render = new() { Layer = RenderLayer.RL_Common };

    public FrameSeqRenderComponent(Actor owner) : base(owner) => UpdateTransform();

    public FrameSeqRender Render => render;

    private static ClusterRenderManager? BattleRenderer => (World.Instance?.CurrGame as Varn.BattleScene)?.NBRenderer;

    /// <summary>Registers the sprite with a template's animations; outside a battle scene it does nothing.</summary>
    public void AddToRenderManager(SceneObject template) =>
        BattleRenderer?.AddRenderComp(render, template.Get<FrameAnimComponent>());

    public void RemoveFromRenderManager(SceneObject template) => BattleRenderer?.RemoveRenderComp(render);

    public virtual void UpdateTransform()
    {
        if (owner != null)
            (render.Position, render.Rotation) = (owner.Position, owner.Rotation);
    }

    public virtual void Update(float deltaSeconds)
    {
        UpdateTransform();
        render.Update(deltaSeconds);
    }

    public virtual void SetEnable(bool bEnable) => render.SetEnable(bEnable);

    public override void Dispose()
    {
        render.Dispose();
        base.Dispose();
    }
}
