using System.Diagnostics;

namespace Benchmarks;

/// <summary>The most resident memory of a process that logs in and plays a whole duel in a window.</summary>
internal sealed class MemoryBenchmark : IBenchmark
{
    public int Order => 5;

    public string[] Names => ["rss_mb"];

    public double[] Measure()
    {
        Executable.Run(["--play", "pvp", "--speed", "10"]);
        using var process = Process.GetCurrentProcess();
        return [process.PeakWorkingSet64 / (1024.0 * 1024)];
    }
}
