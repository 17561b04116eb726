using System.Numerics;
using Platform.Scene;

namespace Platform.Graphics;

/// <summary>
/// Looks along its z axis and draws its command buffers, then the renderers on its layers. A running camera draws
/// every frame; any camera draws when it is told to <see cref="Render"/>.
/// </summary>
public sealed class Camera : Behaviour
{
    private const string MainName = "Main Camera";

    /// <summary>The running camera on the object named "Main Camera".</summary>
    public static Camera? Main
    {
        get
        {
            IReadOnlyList<Camera> cameras = Rendering.Current.Cameras;
            for (int i = 0; i < cameras.Count; i++)
            {
                if (cameras[i].SceneObject.Name == MainName)
                    return cameras[i];
            }
            return null;
        }
    }

    public bool Orthographic { get; set; } = true;

    /// <summary>Half the height of an orthographic view, in world units.</summary>
    public float OrthographicSize { get; set; } = 5;

    /// <summary>The vertical opening of a perspective view, in degrees.</summary>
    public float FieldOfView { get; set; } = 60;

    public float NearClip { get; set; } = 0.3f;

    public float FarClip { get; set; } = 1000;

    /// <summary>Cameras draw from the lowest order to the highest.</summary>
    public int Order { get; set; }

    /// <summary>One bit for each of the <see cref="Layers"/> that it draws.</summary>
    public int LayerMask { get; set; } = Layers.All;

    /// <summary>Sets <see cref="LayerMask"/> by the layers' names, as templates do.</summary>
    public string[] LayerNames
    {
        set => LayerMask = value.Aggregate(0, (mask, name) => mask | Layers.Mask(Layers.Of(name)));
    }

    /// <summary>What it fills its target with first; null keeps what earlier cameras drew.</summary>
    public Color? ClearColor { get; set; }

    /// <summary>Null for the screen.</summary>
    public RenderTexture? Target { get; set; }

    public Vector2 PixelSize => Target is null ? new(Screen.Width, Screen.Height) : new(Target.Width, Target.Height);

    /// <summary>Width over height.</summary>
    public float Aspect => PixelSize.X / PixelSize.Y;

    public IReadOnlyList<CommandBuffer> CommandBuffers => Buffers;

    internal List<CommandBuffer> Buffers { get; } = [];

    internal Matrix4x4 WorldToClip => WorldToView * (Orthographic
        ? Matrix4x4.CreateOrthographicLeftHanded(2 * OrthographicSize * Aspect, 2 * OrthographicSize, NearClip, FarClip)
        : Matrix4x4.CreatePerspectiveFieldOfViewLeftHanded(
            FieldOfView * Maths.DegreesToRadians, Aspect, NearClip, FarClip));

    private Matrix4x4 WorldToView =>
        Matrix4x4.CreateTranslation(-Transform.Position) *
        Matrix4x4.CreateFromQuaternion(Quaternion.Inverse(Transform.Rotation));

    public void AddCommandBuffer(CommandBuffer buffer)
    {
        if (!Buffers.Contains(buffer))
            Buffers.Add(buffer);
    }

    public void RemoveCommandBuffer(CommandBuffer buffer) => Buffers.Remove(buffer);

    /// <summary>Draws now. Not for use while the frame itself is being drawn.</summary>
    public void Render() => Rendering.Current.Draw(this);

    /// <summary>
    /// x and y run from 0 at the bottom left of the view to 1; z is the distance in front of the camera.
    /// </summary>
    public Vector3 WorldToViewport(Vector3 point)
    {
        Vector3 view = Vector3.Transform(point, WorldToView);
        return new Vector3(view.XY() / ViewSizeAt(view.Z) + new Vector2(0.5f), view.Z);
    }

    /// <summary>x and y are pixels from the bottom left; z is the distance in front of the camera.</summary>
    public Vector3 WorldToScreen(Vector3 point) => WorldToViewport(point) * new Vector3(PixelSize, 1);

    /// <summary>The inverse of <see cref="WorldToScreen"/>.</summary>
    public Vector3 ScreenToWorld(Vector3 point)
    {
        Vector2 view = (point.XY() / PixelSize - new Vector2(0.5f)) * ViewSizeAt(point.Z);
        return Transform.Position + Vector3.Transform(view.WithZ(point.Z), Transform.Rotation);
    }

    internal bool Sees(int layer) => (LayerMask & Layers.Mask(layer)) != 0;

    protected override void OnEnable() => Rendering.Current.Add(this);

    protected override void OnDisable() => Rendering.Current.Remove(this);

    private Vector2 ViewSizeAt(float distance)
    {
        float half = Orthographic ? OrthographicSize : distance * MathF.Tan(FieldOfView * Maths.DegreesToRadians / 2);
        return 2 * half * new Vector2(Aspect, 1);
    }
}
