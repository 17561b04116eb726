using System.Numerics;
using Platform.Graphics;
using Platform.Scene;

namespace Platform.Effects;

/// <summary>
/// Plays one authored clip on the objects below its own, from the poses that they had when it first played. Its own
/// transform is left to whoever places the effect.
/// </summary>
public sealed class ClipPlayer : Behaviour
{
    private Target[]? _targets;
    private float _duration;
    private float _time;

    /// <summary>By the path of the object that each one moves; alpha applies to that object's sprite.</summary>
    public Dictionary<string, Track> Tracks { get; set; } = [];

    public bool Loop { get; set; }

    public bool PlayOnEnable { get; set; } = true;

    /// <summary>At 0 the clip stays wherever <see cref="Seek"/> puts it.</summary>
    public float Speed { get; set; } = 1;

    public bool IsPlaying { get; private set; }

    /// <summary>Starts the clip over.</summary>
    public void Play()
    {
        _duration = Track.DurationOf(Tracks.Values);
        IsPlaying = true;
        Seek(0);
    }

    /// <summary>Poses the objects as they are at that time of the clip.</summary>
    public void Seek(float seconds)
    {
        _time = seconds;
        _targets ??= BindTargets();
        foreach (Target target in _targets)
        {
            Pose pose = target.Track.Evaluate(seconds);
            target.Node.LocalPosition = target.Position + pose.Offset.WithZ();
            target.Node.LocalRotation = target.Rotation * Maths.FromEuler(new Vector3(0, 0, pose.Angle));
            target.Node.LocalScale = target.Scale * pose.Scale.WithZ(1);
            target.Sprite?.Color = target.Sprite.Color with { A = target.Alpha * pose.Alpha };
        }
    }

    protected override void OnEnable()
    {
        if (PlayOnEnable)
            Play();
    }

    protected override void OnDisable() => IsPlaying = false;

    protected override void OnUpdate()
    {
        if (!IsPlaying)
            return;

        _time += Time.Delta * Speed;
        if (Loop && _duration > 0)
            _time %= _duration;

        IsPlaying = _time < _duration;
        Seek(_time);
    }

    private Target[] BindTargets() => [.. Tracks.Select(pair => Bind(pair.Key, pair.Value))];

    private Target Bind(string path, Track track)
    {
        Transform node = Transform.Find(path)
            ?? throw new InvalidDataException($"The clip of \"{SceneObject}\" moves \"{path}\", which does not exist.");
        var sprite = node.SceneObject.Get<SpriteRenderer>();
        float alpha = sprite?.Color.A ?? 1;
        return new Target(track, node, node.LocalPosition, node.LocalRotation, node.LocalScale, sprite, alpha);
    }

    private sealed record Target(
        Track Track, Transform Node, Vector3 Position, Quaternion Rotation, Vector3 Scale, SpriteRenderer? Sprite,
        float Alpha);
}
