using App;
using Platform;
using Platform.Scene;

namespace Benchmarks;

/// <summary>The game's own executable, run inside this process on an empty data folder.</summary>
internal static class Executable
{
    /// <summary>Returns when the game has quit.</summary>
    /// <param name="probe">Is added to the game's scene as soon as there is one.</param>
    public static void Run(string[] options, Behaviour? probe = null)
    {
        if (probe != null)
            new Thread(() => Attach(probe)) { IsBackground = true }.Start();

        using var data = new TempFolder();
        string[] arguments = ["--data", data.Path, .. options];
        object? exitCode = typeof(GameHost).Assembly.EntryPoint?.Invoke(null, [arguments]);
        if (exitCode is not 0)
            throw new InvalidOperationException($"The game has ended with exit code {exitCode}; try ./run.");
    }

    private static void Attach(Behaviour probe)
    {
        while (Runtime.CurrentOrNull == null)
            Thread.Sleep(5);
        Runtime.Current.Post(() => new SceneObject("Probe") { SurvivesSceneLoads = true }.Add(probe));
    }
}
