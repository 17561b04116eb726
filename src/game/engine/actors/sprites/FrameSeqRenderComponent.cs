using Engine;
using Platform.Scene;

/// <summary>Shows its owner as one sprite of the battle's instanced renderer.</summary>
public class FrameSeqRenderComponent : RenderComponent, IUpdate, IEnable
{
    public FrameSeqRenderComponent(Actor owner) : base(owner) => UpdateTransform();

    public FrameSeqRender Render { get; } = new() { Layer = RenderLayer.RL_Common };

    private static ClusterRenderManager? BattleRenderer => (World.Instance?.CurrGame as Varn.BattleScene)?.NBRenderer;

    /// <summary>Registers the sprite with a template's animations; outside a battle scene it does nothing.</summary>
    public void AddToRenderManager(SceneObject template) =>
        BattleRenderer?.AddRenderComp(Render, template.Get<FrameAnimComponent>());

    public void RemoveFromRenderManager(SceneObject template) => BattleRenderer?.RemoveRenderComp(Render);

    public virtual void UpdateTransform()
    {
        if (owner != null)
            (Render.Position, Render.Rotation) = (owner.Position, owner.Rotation);
    }

    public virtual void Update(float deltaSeconds)
    {
        UpdateTransform();
        Render.Update(deltaSeconds);
    }

    public virtual void SetEnable(bool bEnable) => Render.SetEnable(bEnable);

    public override void Dispose()
    {
        Render.Dispose();
        base.Dispose();
    }
}
