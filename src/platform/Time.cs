namespace Platform;

/// <summary>Frame time and wall-clock time. All durations are in seconds.</summary>
public static class Time
{
    /// <summary>The length of this frame in game time.</summary>
    public static float Delta => Clock.Delta;

    public static float UnscaledDelta => Clock.UnscaledDelta;

    /// <summary>Game time since the start.</summary>
    public static float Elapsed => (float)Clock.Elapsed;

    public static float UnscaledElapsed => (float)Clock.UnscaledElapsed;

    /// <summary>Game seconds per real second, from the next frame on. Never negative.</summary>
    public static float Scale
    {
        get => Clock.Scale;
        set => Clock.Scale = Math.Max(value, 0f);
    }

    public static int FrameCount => Clock.FrameCount;

    /// <summary>May be read on any thread, with or without a runtime.</summary>
    public static DateTime UtcNow => WallClock.GetUtcNow().UtcDateTime;

    public static DateTime LocalNow => WallClock.GetLocalNow().DateTime;

    private static FrameClock Clock => Runtime.Current.FrameClock;

    private static TimeProvider WallClock => Runtime.CurrentOrNull?.Options.Clock ?? TimeProvider.System;
}
