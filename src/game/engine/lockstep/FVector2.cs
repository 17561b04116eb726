using System.Globalization;
using System.Numerics;

namespace Engine;

/// <summary>
/// A grid position in thousandths of a world unit, with the offset and scale of the map that it is drawn on.
/// <c>==</c> compares the position alone, <see cref="Equals(object)"/> the offset and scale too.
/// </summary>
public struct FVector2(int x, int y, Vector3 offsetPos, float scale)
{
    /// <summary>World units per grid unit.</summary>
    public const float SCALE_NUM = 0.001f;

    public int x = x;
    public int y = y;
    public Vector3 offsetPos = offsetPos;
    public float scale = scale;

    public FVector2(int x, int y) : this(x, y, Vector3.Zero, 1f)
    {
    }

    /// <summary>The grid point of a world position, which is first rounded to hundredths.</summary>
    public FVector2(Vector3 pos) : this(ToGrid(pos.X), ToGrid(pos.Y))
    {
    }

    public readonly int magnitude => (int)MathF.Round(MathF.Sqrt((long)x * x + (long)y * y));

    /// <summary>The sum has no offset and scale 1.</summary>
    public static FVector2 operator +(FVector2 a, FVector2 b) => new(a.x + b.x, a.y + b.y);

    /// <summary>The difference has no offset and scale 1.</summary>
    public static FVector2 operator -(FVector2 a, FVector2 b) => new(a.x - b.x, a.y - b.y);

    public static bool operator ==(FVector2 a, FVector2 b) => a.Equals(b);

    public static bool operator !=(FVector2 a, FVector2 b) => !a.Equals(b);

    public static int Distance(FVector2 a, FVector2 b) => (a - b).magnitude;

    public readonly Vector3 ToVector3() =>
        new(x * SCALE_NUM * scale + offsetPos.X, offsetPos.Y + scale * (y * SCALE_NUM), 0f);

    public void RestScale() => scale = 1f;

    public readonly bool Equals(FVector2 other) => x == other.x && y == other.y;

    public override readonly bool Equals(object? obj) =>
        obj is FVector2 other && Equals(other) && offsetPos.Equals(other.offsetPos) && scale.Equals(other.scale);

    public override readonly int GetHashCode() => HashCode.Combine(x, y, offsetPos, scale);

    public override readonly string ToString() => $"x:{x},y:{y}";

    private static int ToGrid(float world)
    {
        // Rounding through the decimal text gives other results than MathF.Round near the halves.
        float rounded = float.Parse(world.ToString("N2", CultureInfo.InvariantCulture), CultureInfo.InvariantCulture);
        return (int)MathF.Round(rounded / SCALE_NUM);
    }
}
