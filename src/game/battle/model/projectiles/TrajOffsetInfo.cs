using System.Numerics;

namespace Varn;

/// <summary>Where a hero skin's projectiles start, for each of the eight look directions.</summary>
/// <param name="points">For the directions 1 to 5; the others are their mirror images.</param>
public sealed class TrajOffsetInfo(IReadOnlyList<Vector2> points)
{
    public Vector3[] offset { get; } =
    [
        .. points.Select(point => new Vector3(point, 0)),
        .. points.Skip(1).SkipLast(1).Reverse().Select(point => new Vector3(-point.X, point.Y, 0)),
    ];
}
