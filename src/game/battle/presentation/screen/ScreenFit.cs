using System.Numerics;
using Platform;
using Platform.Graphics;

/// <summary>
/// The part of the battle's world that the screen shows, and how far a drawing must move to lie wholly inside it. The
/// side lanes run so close to the edges that whatever is wider than a monster would reach past them, and the interface's
/// bars at the top hide what is drawn under them.
/// </summary>
public static class ScreenFit
{
    /// <summary>In world units, kept free between a drawing and the edge.</summary>
    public const float Margin = 0.05f;

    private static float _coveredTop;

    /// <summary>
    /// The share of the screen's height, from its top, that the interface's bars cover during a battle: numbers and
    /// bars over the monsters keep below it. 0, the default, leaves the whole screen to them.
    /// </summary>
    public static float CoveredTop
    {
        get => _coveredTop;
        set => _coveredTop = float.IsFinite(value) ? Math.Clamp(value, 0, 1) : 0;
    }

    /// <summary>The world rectangle that the main camera shows, or null while no camera runs.</summary>
    public static (Vector2 Min, Vector2 Max)? VisibleArea()
    {
        if (Camera.Main is not { } camera || Screen.Width <= 0 || Screen.Height <= 0)
            return null;

        Vector3 low = camera.ScreenToWorld(Vector3.Zero);
        Vector3 high = camera.ScreenToWorld(new Vector3(Screen.Width, Screen.Height, 0));
        return (Vector2.Min(low.XY(), high.XY()), Vector2.Max(low.XY(), high.XY()));
    }

    /// <summary>The visible area without the band that <see cref="CoveredTop"/> takes from its top.</summary>
    public static (Vector2 Min, Vector2 Max)? UncoveredArea()
    {
        if (VisibleArea() is not var (low, high))
            return null;

        return (low, high with { Y = high.Y - (high.Y - low.Y) * CoveredTop });
    }

    /// <summary>
    /// How far to move a drawing that covers <paramref name="min"/> to <paramref name="max"/> so that it lies inside the
    /// visible area, <see cref="Margin"/> from its edges; one too large for the area is centred on it.
    /// </summary>
    public static Vector2 ShiftInside(Vector2 min, Vector2 max) => ShiftInto(VisibleArea(), min, max);

    /// <summary>As <see cref="ShiftInside(Vector2, Vector2)"/>, into the <see cref="UncoveredArea"/>.</summary>
    public static Vector2 ShiftUncovered(Vector2 min, Vector2 max) => ShiftInto(UncoveredArea(), min, max);

    private static Vector2 ShiftInto((Vector2 Min, Vector2 Max)? area, Vector2 min, Vector2 max)
    {
        if (area is not var (low, high))
            return Vector2.Zero;

        return new Vector2(
            ShiftInside(min.X, max.X, low.X + Margin, high.X - Margin),
            ShiftInside(min.Y, max.Y, low.Y + Margin, high.Y - Margin));
    }

    private static float ShiftInside(float from, float to, float low, float high)
    {
        if (to - from > high - low)
            return (low + high) / 2 - (from + to) / 2;
        if (from < low)
            return low - from;
        return to > high ? high - to : 0;
    }
}
