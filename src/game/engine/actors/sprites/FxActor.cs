using System.Numerics;
using Engine;
using Platform.Bundles;
using Platform.Scene;

/// <summary>An effect that is drawn as an instanced sprite. Its owner removes it when its life is over.</summary>
public class FxActor : GameActor
{
    public FxActor() => SetTick(TickType.Tick_Interval);

    /// <summary>The seconds that are left; the last step may take it below 0.</summary>
    public float lifeTime { get; set; }

    public override Type RenderCompType => typeof(FxRenderComponent);

    public FxRenderComponent? RenderComponent => renderComp as FxRenderComponent;

    public override void Initialize()
    {
        base.Initialize();
        lifeTime = 0;
    }

    public override void CreateNewGameObject(Template template)
    {
    }

    public override void SetGameObject(SceneObject go) => AnnounceArrival(go);

    public override void TickSlow(float deltaSeconds)
    {
        if (lifeTime > 0)
            lifeTime -= deltaSeconds;
    }

    public override void SetLocation(Vector3 pos)
    {
        base.SetLocation(pos);
        RenderComponent?.UpdateTransform();
    }

    public override void SetRotation(Quaternion rot)
    {
        base.SetRotation(rot);
        RenderComponent?.UpdateTransform();
    }
}
