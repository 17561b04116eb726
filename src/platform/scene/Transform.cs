using System.Numerics;

namespace Platform.Scene;

/// <summary>
/// Where a scene object is, relative to its parent. x points right, y up and z into the screen; angles are in degrees.
/// </summary>
public sealed class Transform
{
    private readonly List<Transform> _children = [];

    internal Transform(SceneObject sceneObject, Transform? parent)
    {
        SceneObject = sceneObject;
        Link(parent);
    }

    public SceneObject SceneObject { get; }

    public Transform? Parent { get; private set; }

    public IReadOnlyList<Transform> Children => _children;

    public Vector3 LocalPosition { get; set; }

    public Quaternion LocalRotation { get; set; } = Quaternion.Identity;

    public Vector3 LocalScale { get; set; } = Vector3.One;

    public Vector3 LocalEulerAngles
    {
        get => LocalRotation.ToEuler();
        set => LocalRotation = Maths.FromEuler(value);
    }

    public Vector3 Position
    {
        get => Parent?.ToWorld(LocalPosition) ?? LocalPosition;
        set => LocalPosition = Parent?.ToLocal(value) ?? value;
    }

    public Quaternion Rotation
    {
        get => Parent == null ? LocalRotation : Parent.Rotation * LocalRotation;
        set => LocalRotation = Parent == null ? value : Quaternion.Inverse(Parent.Rotation) * value;
    }

    public Vector3 EulerAngles
    {
        get => Rotation.ToEuler();
        set => Rotation = Maths.FromEuler(value);
    }

    /// <summary>The product of the scales up to the root; exact unless a rotation lies under an uneven scale.</summary>
    public Vector3 WorldScale => Parent == null ? LocalScale : Parent.WorldScale * LocalScale;

    public Vector3 Right => Vector3.Transform(Vector3.UnitX, Rotation);

    public Vector3 Up => Vector3.Transform(Vector3.UnitY, Rotation);

    public Vector3 Forward => Vector3.Transform(Vector3.UnitZ, Rotation);

    public Matrix4x4 LocalToWorld
    {
        get
        {
            Matrix4x4 local = Matrix4x4.CreateScale(LocalScale) * Matrix4x4.CreateFromQuaternion(LocalRotation);
            local.Translation = LocalPosition;
            return Parent == null ? local : local * Parent.LocalToWorld;
        }
    }

    public Vector3 ToWorld(Vector3 localPoint)
    {
        Vector3 inParent = Vector3.Transform(localPoint * LocalScale, LocalRotation) + LocalPosition;
        return Parent?.ToWorld(inParent) ?? inParent;
    }

    public Vector3 ToLocal(Vector3 worldPoint)
    {
        Vector3 inParent = Parent?.ToLocal(worldPoint) ?? worldPoint;
        return Unscale(Vector3.Transform(inParent - LocalPosition, Quaternion.Inverse(LocalRotation)), LocalScale);
    }

    /// <param name="keepWorldPose">
    /// Whether the object stays where it is in the world, or keeps its local values.
    /// </param>
    public void SetParent(Transform? parent, bool keepWorldPose = true)
    {
        if (parent == Parent || SceneObject.IsDestroyed)
            return;
        for (Transform? ancestor = parent; ancestor != null; ancestor = ancestor.Parent)
        {
            if (ancestor == this)
                throw new ArgumentException($"\"{SceneObject}\" cannot go under itself.", nameof(parent));
        }

        (Vector3 position, Quaternion rotation, Vector3 scale) = (Position, Rotation, WorldScale);
        Unlink();
        Link(parent);
        if (keepWorldPose)
            (Position, Rotation, LocalScale) = (position, rotation, Unscale(scale, Parent?.WorldScale ?? Vector3.One));
        SceneObject.RefreshActive();
    }

    /// <summary>The child of that name, or the descendant at a path of names joined by '/'.</summary>
    public Transform? Find(ReadOnlySpan<char> path)
    {
        int slash = path.IndexOf('/');
        ReadOnlySpan<char> name = slash < 0 ? path : path[..slash];
        foreach (Transform child in _children)
        {
            if (name.SequenceEqual(child.SceneObject.Name))
                return slash < 0 ? child : child.Find(path[(slash + 1)..]);
        }

        return null;
    }

    internal void Unlink()
    {
        if (Parent == null)
            SceneObject.Graph.RemoveRoot(SceneObject);
        else
            Parent._children.RemoveAt(Parent._children.LastIndexOf(this));
        Parent = null;
    }

    private void Link(Transform? parent)
    {
        // Nothing would ever destroy or draw a child of a destroyed object.
        Parent = parent is { SceneObject.IsDestroyed: false } ? parent : null;
        if (Parent == null)
            SceneObject.Graph.AddRoot(SceneObject);
        else
            Parent._children.Add(this);
    }

    private static Vector3 Unscale(Vector3 value, Vector3 scale) => new(
        scale.X == 0 ? 0 : value.X / scale.X,
        scale.Y == 0 ? 0 : value.Y / scale.Y,
        scale.Z == 0 ? 0 : value.Z / scale.Z);
}
