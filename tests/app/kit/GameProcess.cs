using System.Collections.Concurrent;
using System.Diagnostics;
using TestSupport;

namespace AppTests;

/// <summary>The executable as a child process, without sound and with a data folder of its own.</summary>
internal sealed class GameProcess : IDisposable
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(120);

    private readonly ConcurrentQueue<string> _lines = new();
    private readonly Process _process;

    /// <param name="arguments">The command line, with "--data" only for a folder that outlives it.</param>
    /// <param name="environment">Variables to set; there is no display unless one is given here.</param>
    public GameProcess(IEnumerable<string> arguments, params (string Name, string? Value)[] environment)
    {
        string assembly = Path.Join(Repository.Root, "artifacts", "bin", "Varn.App", "release", "Varn.App.dll");
        var start = new ProcessStartInfo("dotnet", [assembly, "--data", Data.Path, .. arguments])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            Environment = { ["SDL_AUDIO_DRIVER"] = "dummy", ["DISPLAY"] = null, ["WAYLAND_DISPLAY"] = null },
        };
        foreach ((string name, string? value) in environment)
            start.Environment[name] = value;

        _process = Process.Start(start) ?? throw new InvalidOperationException("The game did not start.");
        _process.OutputDataReceived += Keep;
        _process.ErrorDataReceived += Keep;
        _process.BeginOutputReadLine();
        _process.BeginErrorReadLine();
    }

    public TempFolder Data { get; } = new();

    /// <summary>What it has printed so far, on either stream.</summary>
    public string[] Lines => [.. _lines];

    public string Output => string.Join('\n', _lines);

    /// <summary>Polls a condition; fails if the game ends first.</summary>
    public void WaitUntil(Func<bool> condition)
    {
        for (var waited = Stopwatch.StartNew(); !condition(); Thread.Sleep(50))
            Assert.True(!_process.HasExited && waited.Elapsed < Patience, $"The condition never held.\n{Output}");
    }

    public int WaitForExit()
    {
        Assert.True(_process.WaitForExit(Patience), $"The game did not end.\n{Output}");
        _process.WaitForExit();
        return _process.ExitCode;
    }

    /// <summary>Has the same effect as closing the window. Gives the exit code.</summary>
    public int Close()
    {
        VirtualScreen.Terminate(_process);
        return WaitForExit();
    }

    public void Dispose()
    {
        _process.Kill(entireProcessTree: true);
        _process.WaitForExit();
        _process.Dispose();
        Data.Dispose();
    }

    private void Keep(object sender, DataReceivedEventArgs line)
    {
        if (line.Data != null)
            _lines.Enqueue(line.Data);
    }
}
