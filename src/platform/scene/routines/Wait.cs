namespace Platform.Scene;

/// <summary>
/// What a routine yields. Besides these it may yield any <see cref="IWaitable"/>, or another enumerator, which runs as
/// a part of it. Every wait but <see cref="EndOfFrame"/> lasts at least until the next frame.
/// </summary>
public static class Wait
{
    public const object? NextFrame = null;

    /// <summary>Until the frame has been drawn.</summary>
    public static readonly object EndOfFrame = new();

    /// <summary>Game time from now on, which follows <see cref="Time.Scale"/>.</summary>
    public static IWaitable Seconds(float seconds) => new Deadline(Runtime.Current.FrameClock, seconds, scaled: true);

    public static IWaitable RealSeconds(float seconds) =>
        new Deadline(Runtime.Current.FrameClock, seconds, scaled: false);

    public static IWaitable Until(Func<bool> condition) => new Condition(condition);

    private sealed class Deadline(FrameClock clock, float seconds, bool scaled) : IWaitable
    {
        private readonly double _end = Read(clock, scaled) + seconds;

        public bool IsDone => Read(clock, scaled) >= _end;

        private static double Read(FrameClock clock, bool scaled) => scaled ? clock.Elapsed : clock.UnscaledElapsed;
    }

    private sealed class Condition(Func<bool> condition) : IWaitable
    {
        public bool IsDone => condition();
    }
}
