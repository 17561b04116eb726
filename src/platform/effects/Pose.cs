using System.Numerics;

namespace Platform.Effects;

/// <summary>How far an animation has taken a node from its rest: an offset, degrees, and two factors.</summary>
public readonly record struct Pose(Vector2 Offset, float Angle, Vector2 Scale, float Alpha)
{
    public static readonly Pose Rest = new(Vector2.Zero, 0, Vector2.One, 1);
}
