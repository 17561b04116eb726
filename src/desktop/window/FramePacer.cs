using System.Diagnostics;

namespace Desktop;

/// <summary>Holds a loop to a frame rate and measures its frames.</summary>
internal sealed class FramePacer
{
    /// <summary>A stall, such as a long load, counts for no more than this, so that nothing leaps.</summary>
    private const float LongestFrameSeconds = 1f / 3;

    private readonly Stopwatch _clock = Stopwatch.StartNew();
    private TimeSpan _due;
    private TimeSpan _lastFrame;

    /// <summary>Sleeps until the next frame is due and returns the seconds since the last one began.</summary>
    public float WaitForFrame(int framesPerSecond)
    {
        TimeSpan period = framesPerSecond > 0 ? TimeSpan.FromSeconds(1.0 / framesPerSecond) : TimeSpan.Zero;
        TimeSpan now = _clock.Elapsed;
        if (now < _due)
        {
            Thread.Sleep(_due - now);
            now = _clock.Elapsed;
        }

        // A slightly late frame is made up for by the next; a long stall is not.
        _due = now - _due > period ? now + period : _due + period;
        float seconds = (float)(now - _lastFrame).TotalSeconds;
        _lastFrame = now;
        return Math.Min(seconds, LongestFrameSeconds);
    }

    /// <summary>Leaves the time since the last frame uncounted.</summary>
    public void Skip() => _lastFrame = _clock.Elapsed;
}
