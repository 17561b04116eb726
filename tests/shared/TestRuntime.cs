using System.Diagnostics;
using Platform;

namespace TestSupport;

/// <summary>A bare runtime on temporary folders, stepped by hand, with its log recorded.</summary>
internal sealed class TestRuntime : IDisposable
{
    public const float FrameSeconds = 1f / 60f;

    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    public TestRuntime(Func<RuntimeOptions, RuntimeOptions>? adjust = null)
    {
        var options = new RuntimeOptions
        {
            PersistentFolder = Folder["persistent"],
            PackagedFolder = Folder["packaged"],
            RandomSeed = 1,
        };
        Runtime = new Runtime(adjust?.Invoke(options) ?? options);
    }

    /// <summary>Holds the folders "persistent" and "packaged".</summary>
    public TempFolder Folder { get; } = new();

    public LogRecorder Log { get; } = new();

    public Runtime Runtime { get; }

    public void Step(int frames = 1, float seconds = FrameSeconds)
    {
        for (int i = 0; i < frames; i++)
            Runtime.Step(seconds);
    }

    /// <summary>Steps until the condition holds, giving other threads time between the frames.</summary>
    public void StepUntil(Func<bool> condition, float seconds = FrameSeconds)
    {
        var waited = Stopwatch.StartNew();
        while (!condition())
        {
            Assert.True(waited.Elapsed < Patience, $"The condition never held.\n{string.Join('\n', Log.Errors)}");
            Runtime.Step(seconds);
            Thread.Sleep(1);
        }
    }

    public void Dispose()
    {
        Runtime.Dispose();
        Log.Dispose();
        Folder.Dispose();
    }
}
