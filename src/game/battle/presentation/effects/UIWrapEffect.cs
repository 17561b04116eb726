using System.Numerics;
using Platform;
using Platform.Effects;
using Platform.Scene;
using Platform.Widgets;

namespace Varn;

/// <summary>
/// One copy of a particle template, handed out by <see cref="UIWrapEffectManager"/>. When the template cannot be loaded
/// it has no object: it is timed and returned like any other, and draws nothing.
/// </summary>
public sealed class UIWrapEffect
{
    /// <summary>The duration that stands for the template's longest emitter.</summary>
    public const float OwnDuration = -1;

    /// <summary>The duration of an effect that lives until its holder returns it.</summary>
    public const float Endless = 0;

    private const float ScaleTolerance = 0.0001f;

    private readonly (Transform Emitter, Vector3 Scale)[] particles = [];
    private readonly (SceneObject Object, int Layer)[] layers = [];
    private readonly List<Trail> trails = [];
    private readonly Vector3 authoredScale;
    private readonly float maxDuration;
    private SceneObject? go;
    private float scale;
    private Quaternion rotation = Quaternion.Identity;
    private bool enable;
    private Vector3 targetPos;
    private float durationTime;
    private float delayTime;
    private float moveSpeed;
    private float totalElapseTime;

    internal UIWrapEffect(string path)
    {
        Path = path;
        go = EffectTemplates.Load(path)?.Instantiate();
        if (go is null)
            return;

        List<ParticleEmitter> emitters = go.GetAllInChildren<ParticleEmitter>();
        particles = [.. emitters.Select(emitter => (emitter.Transform, emitter.Transform.LocalScale))];
        maxDuration = emitters.Select(emitter => emitter.Duration).DefaultIfEmpty().Max();
        trails = go.GetAllInChildren<Trail>();
        layers = [.. go.SelfAndDescendants().Select(each => (each, each.Layer))];
        authoredScale = go.Transform.LocalScale;
    }

    /// <summary>Raised when the timed life ends, just before the effect is returned.</summary>
    public event Action? OnPlayComplete;

    /// <summary>The template's name, and the key of the effect's pool.</summary>
    public string Path { get; set; }

    /// <summary>The position last set. Setting it moves nothing; see <see cref="SetPosition"/>.</summary>
    public Vector3 Position { get; set; }

    /// <summary>The local rotation last set.</summary>
    public Quaternion Rotation => rotation;

    public bool Enable
    {
        get => enable;
        set
        {
            enable = value;
            foreach (Trail trail in trails)
                trail.Clear();

            Root?.SceneObject.SetActive(value);
        }
    }

    /// <summary>Whether it waits to be pooled, or is pooled.</summary>
    internal bool IsReturned { get; set; }

    /// <summary>Null also when the object has gone down with the widget that held it.</summary>
    internal Transform? Root => go is { IsDestroyed: false } ? go.Transform : null;

    /// <summary>
    /// Restarts the clock. After a positive duration the effect ends and returns to its pool by itself.
    /// </summary>
    /// <param name="seconds">Or <see cref="OwnDuration"/>, or <see cref="Endless"/>.</param>
    public void SetDurationTime(float seconds)
    {
        totalElapseTime = 0;
        delayTime = 0;
        durationTime = seconds == OwnDuration ? maxDuration : seconds;
    }

    public void SetPosition(Vector3 position)
    {
        Position = position;
        Root?.LocalPosition = position;
    }

    public void SetRotation(Quaternion rotation)
    {
        this.rotation = rotation;
        Root?.LocalRotation = rotation;
    }

    /// <summary>Scales the object and, since they do not inherit that, each emitter.</summary>
    public void SetScale(float value)
    {
        scale = value;
        Root?.LocalScale = new Vector3(value, value, 1);
        ScaleEmitters(value);
    }

    /// <summary>Scales the object alone along y; -1 mirrors the effect for the opposite camp.</summary>
    public void SetScaleY(float value)
    {
        if (Math.Abs(value - scale) <= ScaleTolerance)
            return;

        scale = value;
        Root?.LocalScale = new Vector3(Root.LocalScale.X, value, 1);
    }

    public void SetChild0Position(Vector3 position)
    {
        if (Root?.Children is [Transform first, ..])
            first.LocalPosition = position;
    }

    /// <summary>
    /// Flies to a point and ends there. Both times are in seconds, on the clock that is already running.
    /// </summary>
    public void PlayMoveAnimation(Vector3 targetPos, float durationTime, float delayTime)
    {
        this.targetPos = targetPos;
        this.durationTime = durationTime;
        this.delayTime = delayTime;
        moveSpeed = Vector3.Distance(Position, targetPos) / durationTime;
    }

    /// <summary>Destroys the object for good.</summary>
    public void Dispose()
    {
        go?.Destroy();
        go = null;
        OnPlayComplete = null;
    }

    /// <summary>Undoes all that an earlier holder did to it.</summary>
    internal void Clear()
    {
        durationTime = delayTime = moveSpeed = totalElapseTime = 0;
        scale = 1;
        Position = Vector3.Zero;
        rotation = Quaternion.Identity;
        OnPlayComplete = null;
        IsReturned = false;
        Root?.SetParent(null, keepWorldPose: false);
        Root?.LocalScale = authoredScale;
        ScaleEmitters(1);
        foreach (var (sceneObject, layer) in layers)
            sceneObject.Layer = layer;
    }

    /// <summary>Moves the effect into the UI, beside the other effects of that holder.</summary>
    internal void InitHolder(Holder holder)
    {
        if (Root is not { } root)
            return;

        SceneEmbed wrapper = EffectTemplates.WrapperOf(holder);
        SceneObject wrapped = wrapper.Target ??= new SceneObject(nameof(UIWrapEffect));
        root.SetParent(wrapped.Transform, keepWorldPose: false);
        root.LocalScale = Vector3.One;

        // The wrapper draws whatever lies under its object; parts that the template switches off keep their layer.
        TakeLayer(root.SceneObject, wrapped.Layer);
        SetPosition(Position);
        SetScale(scale);
    }

    /// <summary>Answers true when the timed life has ended.</summary>
    internal bool Update(float delta)
    {
        if (durationTime <= 0)
            return false;

        totalElapseTime += delta;
        if (totalElapseTime <= delayTime)
            return false;

        if (totalElapseTime >= durationTime + delayTime)
        {
            OnPlayComplete?.Invoke();
            return true;
        }

        if (moveSpeed != 0 && Root is { } root)
            Move(root, moveSpeed * delta);

        return false;
    }

    private void Move(Transform root, float step)
    {
        Vector3 ahead = targetPos - Position;
        if (ahead.Length() <= step)
        {
            SetPosition(targetPos);
            return;
        }

        SetPosition(Position + ahead.Normalized() * step);
        root.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.Atan2(ahead.Y, ahead.X));
    }

    /// <summary>Puts an object and its active children, and theirs, on a layer.</summary>
    private static void TakeLayer(SceneObject part, int layer)
    {
        part.Layer = layer;
        foreach (Transform child in part.Transform.Children)
        {
            if (child.SceneObject.ActiveSelf)
                TakeLayer(child.SceneObject, layer);
        }
    }

    private void ScaleEmitters(float value)
    {
        foreach (var (emitter, authored) in particles)
            emitter.LocalScale = authored * new Vector3(value, value, 1);
    }
}
