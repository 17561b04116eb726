using System.Numerics;

namespace Platform;

/// <summary>
/// What games need beyond <see cref="MathF"/> and <see cref="System.Numerics"/>. Angles are in degrees.
/// </summary>
public static class Maths
{
    public const float DegreesToRadians = MathF.PI / 180f;
    public const float RadiansToDegrees = 180f / MathF.PI;

    private const float ShortestDirection = 1e-5f;

    public static float Clamp01(float value) => Math.Clamp(value, 0f, 1f);

    /// <summary>Interpolates with <paramref name="t"/> held between 0 and 1.</summary>
    public static float Lerp(float from, float to, float t) => from + (to - from) * Clamp01(t);

    /// <inheritdoc cref="Lerp(float, float, float)"/>
    public static Vector2 Lerp(Vector2 from, Vector2 to, float t) => from + (to - from) * Clamp01(t);

    /// <inheritdoc cref="Lerp(float, float, float)"/>
    public static Vector3 Lerp(Vector3 from, Vector3 to, float t) => from + (to - from) * Clamp01(t);

    /// <summary>The direction of a vector; zero, not NaN, for one too short to have any.</summary>
    public static Vector2 Normalized(this Vector2 vector) =>
        vector.Length() is var length and > ShortestDirection ? vector / length : Vector2.Zero;

    /// <inheritdoc cref="Normalized(Vector2)"/>
    public static Vector3 Normalized(this Vector3 vector) =>
        vector.Length() is var length and > ShortestDirection ? vector / length : Vector3.Zero;

    /// <summary>The point a distance along the way to a target, or the target if that is nearer.</summary>
    public static Vector3 MoveTowards(Vector3 from, Vector3 to, float distance) =>
        Vector3.Distance(from, to) <= distance ? to : from + (to - from).Normalized() * distance;

    public static Vector2 XY(this Vector3 vector) => new(vector.X, vector.Y);

    public static Vector3 WithZ(this Vector2 vector, float z = 0f) => new(vector, z);

    /// <summary>The unsigned angle between two directions; 0 when either is zero.</summary>
    public static float Angle(Vector3 from, Vector3 to)
    {
        float lengths = from.Length() * to.Length();
        return lengths == 0f ? 0f : MathF.Acos(Math.Clamp(Vector3.Dot(from, to) / lengths, -1f, 1f)) * RadiansToDegrees;
    }

    /// <summary>One step of a critically damped spring towards a target, which it never passes.</summary>
    /// <param name="smoothTime">Roughly the seconds by which it lags behind.</param>
    public static float Spring(float current, float target, ref float velocity, float smoothTime, float seconds)
    {
        float omega = 2f / MathF.Max(smoothTime, 0.0001f);
        float x = omega * seconds;
        float decay = 1f / (1f + x + 0.48f * x * x + 0.235f * x * x * x);
        float change = current - target;
        float pull = (velocity + omega * change) * seconds;
        velocity = (velocity - omega * pull) * decay;
        float result = target + (change + pull) * decay;
        if (target - current > 0f != result > target)
            return result;

        velocity = 0f;
        return target;
    }

    /// <summary>The rotation about z that turns the x axis into a direction; none for the zero vector.</summary>
    public static Quaternion Facing(Vector3 direction) =>
        Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.Atan2(direction.Y, direction.X));

    /// <summary>The rotation without roll that turns the z axis into a direction; none for the zero vector.</summary>
    public static Quaternion LookingAlong(Vector3 direction) => direction == Vector3.Zero
        ? Quaternion.Identity
        : Quaternion.CreateFromYawPitchRoll(
            MathF.Atan2(direction.X, direction.Z), MathF.Atan2(-direction.Y, (direction with { Y = 0 }).Length()), 0);

    /// <summary>The rotation about z, then x, then y.</summary>
    public static Quaternion FromEuler(Vector3 angles) => Quaternion.CreateFromYawPitchRoll(
        angles.Y * DegreesToRadians, angles.X * DegreesToRadians, angles.Z * DegreesToRadians);

    /// <summary>The inverse of <see cref="FromEuler"/>, with each angle from 0 up to 360.</summary>
    public static Vector3 ToEuler(this Quaternion rotation)
    {
        var m = Matrix4x4.CreateFromQuaternion(rotation);
        float pitch = MathF.Asin(Math.Clamp(-m.M32, -1f, 1f));

        // Looking straight up or down, yaw and roll turn about the same axis; yaw takes it all.
        bool upright = MathF.Abs(m.M32) < 0.999999f;
        float yaw = upright ? MathF.Atan2(m.M31, m.M33) : MathF.Atan2(-m.M13, m.M11);
        float roll = upright ? MathF.Atan2(m.M12, m.M22) : 0f;
        return new Vector3(ToFullTurn(pitch), ToFullTurn(yaw), ToFullTurn(roll));
    }

    private static float ToFullTurn(float radians) => (radians * RadiansToDegrees + 360f) % 360f;
}
