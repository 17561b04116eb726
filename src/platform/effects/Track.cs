using System.Numerics;
using Platform.Graphics;

namespace Platform.Effects;

/// <summary>The curves that animate one node, over seconds. A channel without a curve stays at rest.</summary>
public sealed class Track
{
    public Curve? X { get; set; }

    public Curve? Y { get; set; }

    public Curve? Angle { get; set; }

    /// <summary>Scales both axes, on top of <see cref="ScaleX"/> and <see cref="ScaleY"/>.</summary>
    public Curve? Scale { get; set; }

    public Curve? ScaleX { get; set; }

    public Curve? ScaleY { get; set; }

    public Curve? Alpha { get; set; }

    /// <summary>The time of the last key of any of these tracks.</summary>
    public static float DurationOf(IEnumerable<Track> tracks) => tracks
        .SelectMany(each => new[] { each.X, each.Y, each.Angle, each.Scale, each.ScaleX, each.ScaleY, each.Alpha })
        .Max(curve => curve?.Duration) ?? 0;

    public Pose Evaluate(float time) => new(
        new Vector2(X?.Evaluate(time) ?? 0, Y?.Evaluate(time) ?? 0),
        Angle?.Evaluate(time) ?? 0,
        new Vector2(ScaleX?.Evaluate(time) ?? 1, ScaleY?.Evaluate(time) ?? 1) * (Scale?.Evaluate(time) ?? 1),
        Alpha?.Evaluate(time) ?? 1);
}
