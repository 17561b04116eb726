using Engine;

namespace Varn;

/// <summary>Turns engine frames into logic frames, carrying the remainder over.</summary>
internal static class LogicFrameTimer
{
    public const int IntervalMilliseconds = 1000 / BattleEntity.TickFPS;

    /// <param name="tickElapseTime">The milliseconds carried over, which it updates.</param>
    /// <param name="tickIntervalTime">The milliseconds of one logic frame; none are due when it is not positive.</param>
    /// <returns>How many logic frames have become due.</returns>
    public static int Advance(ref float tickElapseTime, float tickIntervalTime, float seconds)
    {
        tickElapseTime += MathF.Round(seconds * Milliseconds.PerSecond);
        int frames = 0;
        while (tickIntervalTime > 0 && tickElapseTime >= tickIntervalTime)
        {
            tickElapseTime = Math.Max(tickElapseTime - tickIntervalTime, 0);
            frames++;
        }

        return frames;
    }
}
