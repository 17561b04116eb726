namespace Sample.Core;

/// <summary>The integer arithmetic of the rules. Floating point could differ between machines.</summary>
internal static class Units
{
    public const int FrameMs = 100;
    public const int FramesPerSecond = 1000 / FrameMs;

    /// <summary>100 % as a per-mille rate.</summary>
    public const int Whole = 1000;

    /// <summary>The largest amount of anything. Two of them still fit an int.</summary>
    public const int Most = 1_000_000_000;

    public static int Cap(long amount) => (int)Math.Clamp(amount, 0, Most);

    /// <summary>The amount times a per-mille rate.</summary>
    public static int Scale(int amount, int rate) => Cap((long)amount * rate / Whole);

    public static int Doubled(int amount, int times) => Cap((long)amount << Math.Min(times, 30));

    /// <summary>The frames that a time takes, rounded up.</summary>
    public static int Frames(int milliseconds) => (milliseconds + FrameMs - 1) / FrameMs;

    /// <summary>An entry of a row's parameter list; rows leave out trailing zeros.</summary>
    public static int At(this int[] list, int index) => index < list.Length ? list[index] : 0;

    /// <summary>An entry of a list by level, counted from 1; the last entry serves all higher levels.</summary>
    public static int AtLevel(this int[] list, int level) =>
        list.Length == 0 ? 0 : list[Math.Clamp(level, 1, list.Length) - 1];
}
