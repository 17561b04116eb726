/*
 * Supplies the input of a sprite benchmark: a strip of disc frames drawn once at class
 * initialization, and a placement that depends on nothing but sprite index and step, so equal
 * arguments give equal scenes.
 */
using System.Numerics;
using System.Runtime.InteropServices;
using Platform;
using Platform.Graphics;

namespace Benchmarks;

/// <summary>
/// What both sides of the sprite benchmark draw: monster-sized discs that animate and drift all over the view.
/// </summary>
internal static class SpriteField
{
    public const int Count = CommandBuffer.MaxInstances;
    public const int Frames = 8;
    public const int FramePixels = 96;
    public const float FrameSeconds = 0.05f;
    public const float StepSeconds = 1f / 60;

    public static readonly Vector2 HalfView = new(5.4f, 9.6f);

    /// <summary>The frames in one row.</summary>
    public static Texture Sheet { get; } = DrawSheet();

    public static Vector2 PositionOf(int sprite, int step)
    {
        const int columns = 31, rows = Count / columns;
        var cell = new Vector2((sprite % columns + 0.5f) / columns, (sprite / columns + 0.5f) / rows);
        // Maps the cell from 0..1 to -1..1 and keeps a margin of one unit inside the view. The
        // drift grows by 1/120 per step and jumps back after 60, so step 90 shifts by 0.25.
        return (2 * cell - Vector2.One) * (HalfView - Vector2.One) + new Vector2(step % 60 / 120f, 0);
    }

    private static Texture DrawSheet()
    {
        var sheet = new Texture(Frames * FramePixels, FramePixels) { Name = "discs" };
        Span<Color32> pixels = MemoryMarshal.Cast<byte, Color32>(sheet.EditPixels());
        for (int i = 0; i < pixels.Length; i++)
        {
            (int frame, int x, int y) = (i % sheet.Width / FramePixels, i % FramePixels, i / sheet.Width);
            // The radius loses a pixel per frame, from 46 in frame 0 to 39 in frame 7.
            if (Vector2.Distance(new(x, y), new(FramePixels / 2f)) < FramePixels / 2f - 2 - frame)
                pixels[i] = new Color32((byte)(2 * x), (byte)(2 * y), 160);
        }
        return sheet;
    }
}
