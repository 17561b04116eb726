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

    private readonly (Transform Emitter, Vector3 Scale)[] _particles = [];
    private readonly (SceneObject Object, int Layer)[] _layers = [];
    private readonly List<Trail> _trails = [];
    private readonly Vector3 _authoredScale;
    private readonly float _maxDuration;
    private SceneObject? _go;
    private float _scale;
    private bool _enable;
    private Vector3 _targetPos;
    private float _durationTime;
    private float _delayTime;
    private float _moveSpeed;
    private float _totalElapseTime;

    internal UIWrapEffect(string path)
    {
        Path = path;
        _go = EffectTemplates.Load(path)?.Instantiate();
        if (_go is null)
            return;

        List<ParticleEmitter> emitters = _go.GetAllInChildren<ParticleEmitter>();
        _particles = [.. emitters.Select(emitter => (emitter.Transform, emitter.Transform.LocalScale))];
        _maxDuration = emitters.Select(emitter => emitter.Duration).DefaultIfEmpty().Max();
        _trails = _go.GetAllInChildren<Trail>();
        _layers = [.. _go.SelfAndDescendants().Select(each => (each, each.Layer))];
        _authoredScale = _go.Transform.LocalScale;
    }

    /// <summary>Raised when the timed life ends, just before the effect is returned.</summary>
    public event Action? OnPlayComplete;

    /// <summary>The template's name, and the key of the effect's pool.</summary>
    public string Path { get; set; }

    /// <summary>The position last set. Setting it moves nothing; see <see cref="SetPosition"/>.</summary>
    public Vector3 Position { get; set; }

    public bool Enable
    {
        get => _enable;
        set
        {
            _enable = value;
            foreach (Trail trail in _trails)
                trail.Clear();

            Root?.SceneObject.SetActive(value);
        }
    }

    /// <summary>Whether it waits to be pooled, or is pooled.</summary>
    internal bool IsReturned { get; set; }

    /// <summary>Null also when the object has gone down with the widget that held it.</summary>
    internal Transform? Root => _go is { IsDestroyed: false } ? _go.Transform : null;

    /// <summary>
    /// Restarts the clock. After a positive duration the effect ends and returns to its pool by itself.
    /// </summary>
    /// <param name="seconds">Or <see cref="OwnDuration"/>, or <see cref="Endless"/>.</param>
    public void SetDurationTime(float seconds)
    {
        _totalElapseTime = 0;
        _delayTime = 0;
        _durationTime = seconds == OwnDuration ? _maxDuration : seconds;
    }

    public void SetPosition(Vector3 position)
    {
        Position = position;
        Root?.LocalPosition = position;
    }

    public void SetRotation(Quaternion rotation) => Root?.LocalRotation = rotation;

    /// <summary>Scales the object and, since they do not inherit that, each emitter.</summary>
    public void SetScale(float value)
    {
        _scale = value;
        Root?.LocalScale = new Vector3(value, value, 1);
        ScaleEmitters(value);
    }

    /// <summary>Scales the object alone along y; -1 mirrors the effect for the opposite camp.</summary>
    public void SetScaleY(float value)
    {
        if (Math.Abs(value - _scale) <= ScaleTolerance)
            return;

        _scale = value;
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
        _targetPos = targetPos;
        _durationTime = durationTime;
        _delayTime = delayTime;
        _moveSpeed = Vector3.Distance(Position, targetPos) / durationTime;
    }

    /// <summary>Destroys the object for good.</summary>
    public void Dispose()
    {
        _go?.Destroy();
        _go = null;
        OnPlayComplete = null;
    }

    /// <summary>Undoes all that an earlier holder did to it.</summary>
    internal void Clear()
    {
        _durationTime = _delayTime = _moveSpeed = _totalElapseTime = 0;
        _scale = 1;
        Position = Vector3.Zero;
        OnPlayComplete = null;
        IsReturned = false;
        Root?.SetParent(null, keepWorldPose: false);
        Root?.LocalScale = _authoredScale;
        ScaleEmitters(1);
        foreach (var (sceneObject, layer) in _layers)
            sceneObject.Layer = layer;
    }

    /// <summary>Moves the effect into the UI, beside the other effects of that holder.</summary>
    internal void InitHolder(Holder holder)
    {
        if (Root is not { } root)
            return;

        SceneEmbed wrapper = EffectTemplates.WrapperOf(holder);
        wrapper.Target ??= new SceneObject(nameof(UIWrapEffect));
        root.SetParent(wrapper.Target.Transform, keepWorldPose: false);
        SetPosition(Position);
        SetScale(_scale);
        wrapper.Refresh();
    }

    /// <summary>Answers true when the timed life has ended.</summary>
    internal bool Update(float delta)
    {
        if (_durationTime <= 0)
            return false;

        _totalElapseTime += delta;
        if (_totalElapseTime <= _delayTime)
            return false;

        if (_totalElapseTime >= _durationTime + _delayTime)
        {
            OnPlayComplete?.Invoke();
            return true;
        }

        if (_moveSpeed != 0 && Root is { } root)
            Move(root, _moveSpeed * delta);

        return false;
    }

    private void Move(Transform root, float step)
    {
        Vector3 ahead = _targetPos - Position;
        if (ahead.Length() <= step)
        {
            SetPosition(_targetPos);
            return;
        }

        SetPosition(Position + ahead.Normalized() * step);
        root.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.Atan2(ahead.Y, ahead.X));
    }

    private void ScaleEmitters(float value)
    {
        foreach (var (emitter, scale) in _particles)
            emitter.LocalScale = scale * new Vector3(value, value, 1);
    }
}
