using System.Diagnostics;
using Platform;

namespace TestSupport;

/// <summary>Steps a runtime by hand, on temporary folders and with its log recorded.</summary>
internal abstract partial class RuntimeDriver : IDisposable
{
    public const float FrameSeconds = 1f / 60f;

    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    /// <summary>Holds the folders "persistent" and "packaged".</summary>
    public TempFolder Folder { get; } = new();

    public LogRecorder Log { get; } = new();

    public abstract Runtime Runtime { get; }

    public virtual void Step(int frames = 1, float seconds = FrameSeconds)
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
            Step(1, seconds);
            Thread.Sleep(1);
        }
    }

    /// <summary>
    /// Steps no faster than real time, so that the game's time-outs leave a real peer time to answer.
    /// </summary>
    public void WaitUntil(Func<bool> condition) => StepUntil(condition, seconds: 0.001f);

    public virtual void Dispose()
    {
        Log.Dispose();
        Folder.Dispose();
    }
}
