using Platform.Scene;

namespace Platform.Bundles;

/// <summary>
/// A bundle file that is being read in the background. It arrives exactly one frame later, however fast the disk is,
/// so a run on a manual clock always sees loads in the same order.
/// </summary>
public sealed class BundleOpening : IWaitable
{
    private readonly Task<BundleFile?> _reading;
    private readonly int _startFrame = Time.FrameCount;
    private Bundle? _bundle;

    internal BundleOpening(string path) => _reading = Task.Run(() => BundleFile.Read(path));

    public bool IsDone => Time.FrameCount > _startFrame;

    /// <summary>The bundle; null before it is done and when the file is missing or corrupt.</summary>
    public Bundle? Bundle => _bundle ??= IsDone && _reading.Result is { } file ? new Bundle(file) : null;
}
