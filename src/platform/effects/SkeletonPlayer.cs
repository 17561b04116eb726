using System.Numerics;
using Platform.Graphics;

namespace Platform.Effects;

/// <summary>A tree of bones that carry sprites, and a queue of named animations that pose it.</summary>
public sealed class SkeletonPlayer : Renderer
{
    private readonly Queue<Entry> _queue = new();
    private Entry? _current;
    private float _time;
    private bool _ended;

    /// <summary>Raised with an animation's name when it ends; a looping one raises it after each round.</summary>
    public event Action<string>? Completed;

    /// <summary>In drawing order.</summary>
    public Bone[] Bones { get; set; } = [];

    /// <summary>For each animation, its tracks by the name of their bone.</summary>
    public Dictionary<string, Dictionary<string, Track>> Animations { get; set; } = [];

    /// <summary>A negative x mirrors the skeleton.</summary>
    public Vector2 Scale { get; set; } = Vector2.One;

    /// <summary>Drops every animation and returns to the rest pose.</summary>
    public void Clear()
    {
        _queue.Clear();
        _current = null;
    }

    /// <summary>Plays an animation after those that wait, or at once when none plays.</summary>
    /// <exception cref="ArgumentException">The skeleton has no such animation.</exception>
    public void Enqueue(string name, bool loop)
    {
        if (!Animations.TryGetValue(name, out Dictionary<string, Track>? tracks))
            throw new ArgumentException($"\"{SceneObject}\" has no animation \"{name}\".", nameof(name));

        _queue.Enqueue(new Entry(name, tracks, Track.DurationOf(tracks.Values), loop));
        if (_current is null || _ended)
            (_current, _time, _ended) = (_queue.Dequeue(), 0, false);
    }

    protected override void OnUpdate()
    {
        if (_current is not { } playing || _ended)
            return;

        _time += Time.Delta;
        if (_time < playing.Duration)
            return;

        if (_queue.TryDequeue(out Entry? next))
            (_current, _time) = (next, _time - playing.Duration);
        else if (playing is { Loop: true, Duration: > 0 })
            _time %= playing.Duration;
        else
            _ended = true;

        // Last, because a listener may start another animation.
        Completed?.Invoke(playing.Name);
    }

    protected override void Draw(Painter painter)
    {
        DrawBones(painter, Bones, Matrix4x4.CreateScale(Scale.WithZ(1)) * painter.Transform, alpha: 1);
    }

    private void DrawBones(Painter painter, Bone[] bones, in Matrix4x4 parent, float alpha)
    {
        foreach (Bone bone in bones)
        {
            Pose pose = _current?.Tracks.GetValueOrDefault(bone.Name)?.Evaluate(_time) ?? Pose.Rest;
            Matrix3x2 local = Matrix3x2.CreateScale(bone.Scale * pose.Scale)
                * Matrix3x2.CreateRotation((bone.Angle + pose.Angle) * Maths.DegreesToRadians);
            local.Translation = bone.Position + pose.Offset;

            Matrix4x4 placed = new Matrix4x4(local) * parent;
            painter.Transform = placed;
            if (bone.Sprite is not null)
                painter.Sprite(bone.Sprite, Color.White with { A = alpha * pose.Alpha });

            DrawBones(painter, bone.Children, placed, alpha * pose.Alpha);
        }
    }

    private sealed record Entry(string Name, Dictionary<string, Track> Tracks, float Duration, bool Loop);
}
