using Engine;
using Platform.Scene;

/// <summary>Shows a <see cref="Character"/> among the heroes.</summary>
public class CharRenderComponent : FrameSeqRenderComponent
{
    public CharRenderComponent(Actor owner) : base(owner) => Render.Layer = RenderLayer.RL_Hero;

    public override void OnGoLoaded(SceneObject go) => AddToRenderManager(go);
}
