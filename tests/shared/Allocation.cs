using System.Diagnostics;

namespace TestSupport;

/// <summary>Measures the managed memory that work allocates on the calling thread.</summary>
internal static class Allocation
{
    private const int MostRuns = 50;
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(10);

    /// <summary>
    /// The fewest bytes that one run of the work allocated, running it again until a run allocates nothing.
    /// While the runtime is still recompiling hot code, which a busy machine delays, a run can be charged for the
    /// runtime's own allocations; work that allocates for itself does so in every run.
    /// </summary>
    public static long Fewest(Action work)
    {
        long fewest = long.MaxValue;
        var waited = Stopwatch.StartNew();
        for (int run = 0; run < MostRuns && fewest > 0 && waited.Elapsed < Patience; run++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            work();
            fewest = Math.Min(fewest, GC.GetAllocatedBytesForCurrentThread() - before);
        }
        return fewest;
    }
}
