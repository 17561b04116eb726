using System.Numerics;
using Platform;

namespace Varn;

/// <summary>
/// Where a projectile and its shadow are drawn at one moment of a flight. What is null stays as it was.
/// </summary>
public readonly record struct FlightPose(
    Vector3 Position, Quaternion Rotation, Vector3? ShadowPosition = null, Quaternion? ShadowRotation = null,
    float? Scale = null, float? ScaleX = null)
{
    /// <summary>The ground is seen from 20 degrees, so a height shows by the tangent of that.</summary>
    private const float Tan = 0.36397022f;

    /// <summary>The length on screen at which beams are drawn.</summary>
    private const float BeamLength = 2.88f;

    private const float FallingGrowth = 3f;

    private static readonly Vector3 StraightShadowOffset = new(0, -0.5f, 0);
    private static readonly Vector3 CurveShadowOffset = new(0, -0.3f, 0);
    private static readonly Vector3 FallingOffset = new(1, 4, 5);
    private static readonly Quaternion FallingRotation = Maths.Facing(new Vector3(-1, -4, 0));

    /// <param name="current">How far it has come on the straight line.</param>
    /// <param name="heading">The direction of the flight.</param>
    /// <param name="coeff">How high a curve rises.</param>
    public static FlightPose Of(
        OrbitType orbit, Vector3 start, Vector3 current, Vector3 target, Vector3 heading, float coeff) =>
        orbit switch
        {
            OrbitType.Curve => OnCurve(start, current, target, heading, coeff),
            OrbitType.Curve_LockRot =>
                OnCurve(start, current, target, heading, coeff) with { Rotation = Quaternion.Identity },
            OrbitType.Falling => Falling(start, current, target),
            OrbitType.Straight_LookRot => new(current, Quaternion.Identity, current + StraightShadowOffset),
            OrbitType.Laser_cannon or OrbitType.Laser => new(
                start, Maths.Facing(target - start),
                ScaleX: Vector3.Distance(start, target) / BeamLength / FxManager.AuthoredScale),
            _ => new(current, Maths.Facing(heading), current + StraightShadowOffset, Maths.Facing(heading)),
        };

    private static FlightPose OnCurve(Vector3 start, Vector3 current, Vector3 target, Vector3 heading, float coeff)
    {
        Vector3 line = target - start;
        float lengthSquared = line.LengthSquared();
        float along = Vector3.Dot(current - start, line);
        float rise = 0, slope = 0;
        if (lengthSquared > 0)
        {
            rise = coeff * (along - along * along / lengthSquared) * Tan;
            slope = (lengthSquared - 2 * along) * coeff / MathF.Sqrt(lengthSquared) * Tan;
        }

        return new FlightPose(
            new Vector3(current.X, current.Y + rise, 0), Maths.Facing(line.Normalized() + new Vector3(0, slope, 0)),
            current + CurveShadowOffset, Maths.Facing(heading));
    }

    private static FlightPose Falling(Vector3 start, Vector3 current, Vector3 target)
    {
        Vector3 line = target - start;
        float lengthSquared = line.LengthSquared();
        float left =
            lengthSquared > 0 ? MathF.Sqrt(MathF.Max(Vector3.Dot(target - current, line) / lengthSquared, 0)) : 0;
        Vector3 place = target + FallingOffset * left;
        return new FlightPose(
            new Vector3(place.X, place.Y + place.Z * Tan, 0), FallingRotation, place with { Z = 0 }, FallingRotation,
            Scale: FallingGrowth * left + 1);
    }
}
