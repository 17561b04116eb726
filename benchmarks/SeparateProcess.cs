using System.Diagnostics;
using System.Text.Json;
using Platform;

namespace Benchmarks;

/// <summary>
/// Runs a benchmark in a new process of this program, so that it meets neither the static state, the heap nor the
/// compiled code of another.
/// </summary>
internal static class SeparateProcess
{
    public const string Option = "--measure";

    /// <summary>Null when a process has failed; it has then said why.</summary>
    public static double[]? Measure(IBenchmark benchmark)
    {
        List<double[]> runs = [];
        while (runs.Count < benchmark.Runs)
        {
            if (MeasureOnce(benchmark) is not { } values)
                return null;
            runs.Add(values);
        }

        return [.. benchmark.Names.Select((_, figure) => Timing.Median(runs.Select(values => values[figure])))];
    }

    /// <summary>The new process's side. Figures of a game that has logged an error do not count.</summary>
    /// <returns>The exit code.</returns>
    public static int Serve(string typeName)
    {
        (TextWriter results, TextWriter errors) = (Console.Out, Console.Error);
        Console.SetOut(TextWriter.Null);
        Console.SetError(TextWriter.Null);
        bool failed = false;
        Log.Received += entry =>
        {
            if (!entry.IsError)
                return;
            failed = true;
            errors.WriteLine($"error: {entry}");
        };

        var benchmark = Activator.CreateInstance(typeof(IBenchmark).Assembly.GetType(typeName, throwOnError: true)!);
        results.WriteLine(JsonSerializer.Serialize(((IBenchmark)benchmark!).Measure()));
        return failed ? 1 : 0;
    }

    private static double[]? MeasureOnce(IBenchmark benchmark)
    {
        string[] arguments = [typeof(IBenchmark).Assembly.Location, Option, benchmark.GetType().ToString()];
        using var process = new Process { StartInfo = new("dotnet", arguments) { RedirectStandardOutput = true } };
        process.Start();
        string output = process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        return process.ExitCode == 0 ? JsonSerializer.Deserialize<double[]>(output) : null;
    }
}
