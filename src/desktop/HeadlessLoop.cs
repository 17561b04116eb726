using Platform;

namespace Desktop;

/// <summary>The loop for a game without a window. It keeps real time, as the servers do.</summary>
public static class HeadlessLoop
{
    /// <summary>Steps the runtime at its frame rate until it asks to quit; then quits it.</summary>
    public static void Run(Runtime runtime)
    {
        var pacer = new FramePacer();
        while (!runtime.QuitRequested)
            runtime.Step(pacer.WaitForFrame(runtime.TargetFrameRate));
        runtime.Quit();
    }
}
