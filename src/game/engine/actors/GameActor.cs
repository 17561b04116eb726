using System.Numerics;
using Platform.Bundles;
using Platform.Graphics;
using Platform.Scene;
using Util;

namespace Engine;

/// <summary>
/// An actor that owns a visible scene object. The object may arrive after the spawn; until then the actor's pose and
/// its attachment to a pawn's bone are only stored.
/// </summary>
public class GameActor : Actor
{
    protected SceneObject? go;
    protected RenderComponent? renderComp;

    private Action<SceneObject>? OnGameObjectLoaded;

    public SceneObject? gameObj => go;

    /// <summary>The pawn that this actor is attached to.</summary>
    public Pawn? parent { get; private set; }

    public FName boneName { get; private set; }

    /// <summary>The kind of render component, whose constructor takes the actor.</summary>
    public virtual Type RenderCompType => typeof(RenderComponent);

    /// <summary>The index of a pending load of the scene object, for whoever loads it.</summary>
    public int asyncLoadIndex { get; set; }

    public override void Initialize() => renderComp ??= CreateComponent<RenderComponent>(RenderCompType);

    public override void BeginPlay()
    {
        base.BeginPlay();

        // On the first spawn the render component's callback is pending, and this waits for the scene object.
        if (OnGameObjectLoaded == null)
            TakePlace();
    }

    public override void Destroyed()
    {
        parent?.UnAttachToDummy(boneName, this);
        parent = null;
        go?.Transform.SetParent(null);
        base.Destroyed();
    }

    public override void Dispose()
    {
        go?.Destroy();
        go = null;
        base.Dispose();
    }

    /// <summary>The callback runs at most once, when the scene object arrives.</summary>
    public void AddGameObjectCallBack(Action<SceneObject>? cb) => OnGameObjectLoaded += cb;

    public void RemoveGameObjectCallBack(Action<SceneObject>? cb) => OnGameObjectLoaded -= cb;

    public virtual void SetGameObject(SceneObject go)
    {
        this.go = go;
        Utils.SetEditorShader(go);
        if (recycled)
            go.SetActive(false);
        AnnounceArrival(go);
    }

    public virtual void CreateNewGameObject(Template template) => SetGameObject(Instantiate(template, null));

    public override void SetTransform(Vector3 pos, Quaternion rot) => SetPositionAndRotation(pos, rot);

    public override void SetLocation(Vector3 pos)
    {
        position = pos;
        go?.Transform.Position = pos;
    }

    public override void SetRotation(Quaternion rot)
    {
        rotation = rot;
        go?.Transform.Rotation = rot;
    }

    public override void SetPositionAndRotation(Vector3 pos, Quaternion rot)
    {
        (position, rotation) = (pos, rot);
        go?.Transform.Position = pos;
        go?.Transform.Rotation = rot;
    }

    public override void SetScale(Vector3 s)
    {
        scale = s;
        go?.Transform.LocalScale = s;
    }

    public override void SetEnable(bool value)
    {
        base.SetEnable(value);
        if (go != null && go.ActiveSelf != value)
            go.SetActive(value);
    }

    /// <summary>Records the pawn and bone to attach to when the scene object arrives.</summary>
    public void SetParent(Pawn? parent, FName name) => (this.parent, boneName) = (parent, name);

    /// <summary>Whether the position lies in the main camera's view, edges included, at whatever depth.</summary>
    public bool IsInCameraView() => Camera.Main?.WorldToViewport(position) is { X: >= 0 and <= 1, Y: >= 0 and <= 1 };

    /// <summary>Makes a scene object at this actor's position and rotation.</summary>
    protected SceneObject Instantiate(Template template, Transform? under)
    {
        SceneObject created = template.Instantiate(under);
        created.Transform.Position = position;
        created.Transform.Rotation = rotation;
        return created;
    }

    protected T? CreateComponent<T>(Type kind) where T : Component => (T?)Activator.CreateInstance(kind, this);

    /// <summary>Runs the waiting callbacks and shows the actor, unless it has been destroyed meanwhile.</summary>
    protected void AnnounceArrival(SceneObject arrived)
    {
        if (!recycled)
        {
            OnGameObjectLoaded?.Invoke(arrived);
            TakePlace();
        }

        OnGameObjectLoaded = null;
    }

    private void TakePlace()
    {
        SetPositionAndRotation(position, rotation);
        SetEnable(true);
        parent?.AttachToDummy(boneName, this);
    }
}
