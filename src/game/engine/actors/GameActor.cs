using Platform.Bundles;
using Platform.Scene;

namespace Engine;

/// <summary>An actor that owns a visible scene object.</summary>
public class GameActor : Actor
{
    // TODO: the render component, the attachment to a pawn's bone, and passing the transform on to the scene object
    protected SceneObject? go;
    private Action<SceneObject>? OnGameObjectLoaded;

    public SceneObject? gameObj => go;

    public void AddGameObjectCallBack(Action<SceneObject>? cb) => OnGameObjectLoaded += cb;

    public virtual void SetGameObject(SceneObject go)
    {
        this.go = go;
        OnGameObjectLoaded?.Invoke(go);
        OnGameObjectLoaded = null;
    }

    public virtual void CreateNewGameObject(Template template) => SetGameObject(Instantiate(template, null));

    /// <summary>Makes a scene object at this actor's position and rotation.</summary>
    protected SceneObject Instantiate(Template template, Transform? parent)
    {
        SceneObject created = template.Instantiate(parent);
        created.Transform.Position = position;
        created.Transform.Rotation = rotation;
        return created;
    }
}
