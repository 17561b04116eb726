using System.Diagnostics;

namespace Benchmarks;

/// <summary>Times small pieces of work on a machine that may be busy with other things.</summary>
internal static class Timing
{
    private static readonly TimeSpan Duration = TimeSpan.FromSeconds(2);

    /// <summary>
    /// The seconds that the fastest run of each action took. They take turns, so all meet the same conditions, and run
    /// long enough for the compiler to finish optimising them.
    /// </summary>
    public static double[] Fastest(params Action[] actions)
    {
        double[] best = [.. actions.Select(_ => double.MaxValue)];
        for (var total = Stopwatch.StartNew(); total.Elapsed < Duration;)
        {
            for (int i = 0; i < actions.Length; i++)
            {
                long start = Stopwatch.GetTimestamp();
                actions[i]();
                best[i] = Math.Min(best[i], Stopwatch.GetElapsedTime(start).TotalSeconds);
            }
        }

        return best;
    }

    /// <summary>The smallest of the values that at least this percentage of them do not exceed.</summary>
    public static double Percentile(IEnumerable<double> values, int percent)
    {
        double[] sorted = [.. values.Order()];
        return sorted[(sorted.Length * percent + 99) / 100 - 1];
    }

    public static double Median(IEnumerable<double> values) => Percentile(values, 50);
}
