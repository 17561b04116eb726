using Engine;

namespace Varn;

/// <summary>Turns engine frames into logic frames, carrying the remainder over.</summary>
internal struct LogicFrameTimer
{
    public const int IntervalMilliseconds = 1000 / BattleEntity.TickFPS;

    private int tickElapseTime;

    /// <returns>How many logic frames have become due.</returns>
    public int Advance(float seconds)
    {
        int elapsed = tickElapseTime + (int)MathF.Round(seconds * Milliseconds.PerSecond);
        (int frames, tickElapseTime) = Math.DivRem(elapsed, IntervalMilliseconds);
        return frames;
    }
}
