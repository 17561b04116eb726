/*
 * Builds a runtime on the driver's temporary folders, with a fixed random seed so that runs
 * repeat.
 */
using Platform;

namespace TestSupport;

/// <summary>A bare runtime with nothing of the game in it.</summary>
internal sealed class TestRuntime : RuntimeDriver
{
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

    public override Runtime Runtime { get; }

    public override void Dispose()
    {
        // The runtime goes first, while its folders still exist and the log is still recorded.
        Runtime.Dispose();
        base.Dispose();
    }
}
