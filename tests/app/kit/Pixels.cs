using Platform;
using Platform.Graphics;

namespace AppTests;

/// <summary>Questions about pictures that allow for a renderer's rounding.</summary>
internal static class Pixels
{
    private const int Tolerance = 3;

    public static bool IsNear(this Color32 actual, Color32 expected) =>
        Math.Max(Math.Abs(actual.R - expected.R),
            Math.Max(Math.Abs(actual.G - expected.G), Math.Abs(actual.B - expected.B)))
            <= Tolerance;

    public static void AssertPixel(this Texture picture, int x, int y, Color32 expected) => Assert.True(
        picture.GetPixel(x, y).IsNear(expected), $"Expected {expected} at ({x}, {y}), found {picture.GetPixel(x, y)}.");

    /// <summary>How many pixels of an area, or of the whole picture, have a colour.</summary>
    public static int Count(this Texture picture, Color32 color, Rect? area = null)
    {
        Rect box = area ?? new Rect(0, 0, picture.Width, picture.Height);
        return Enumerable.Range((int)box.Y, (int)box.Height).Sum(
            y => Enumerable.Range((int)box.X, (int)box.Width).Count(x => picture.GetPixel(x, y).IsNear(color)));
    }
}
