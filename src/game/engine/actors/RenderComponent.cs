using Platform.Scene;

namespace Engine;

/// <summary>A component that hears when the scene object of its game actor has arrived.</summary>
public class RenderComponent : Component
{
    public RenderComponent(Actor owner) : base(owner)
    {
        if (owner is GameActor gameActor)
            gameActor.AddGameObjectCallBack(OnGoLoaded);
    }

    public virtual void OnGoLoaded(SceneObject go)
    {
    }
}
