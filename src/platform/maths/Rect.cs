using System.Numerics;

namespace Platform;

/// <summary>An axis-aligned rectangle given by its corner of least x and y and its size.</summary>
public readonly record struct Rect(float X, float Y, float Width, float Height)
{
    public float XMax => X + Width;

    public float YMax => Y + Height;

    public Vector2 Position => new(X, Y);

    public Vector2 Size => new(Width, Height);

    public Vector2 Center => Position + Size / 2;

    public static Rect FromCorners(Vector2 min, Vector2 max) => new(min.X, min.Y, max.X - min.X, max.Y - min.Y);

    public bool Contains(Vector2 point) => point.X >= X && point.X < XMax && point.Y >= Y && point.Y < YMax;

    /// <summary>The area common to both; of size zero when they are apart.</summary>
    public Rect Intersect(Rect other)
    {
        Vector2 min = Vector2.Max(Position, other.Position);
        Vector2 max = Vector2.Min(Position + Size, other.Position + other.Size);
        return FromCorners(min, Vector2.Max(min, max));
    }
}
