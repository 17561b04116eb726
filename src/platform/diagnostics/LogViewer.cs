using Platform.Scene;

namespace Platform.Diagnostics;

/// <summary>The developers' on-screen log and command line.</summary>
public sealed class LogViewer : Behaviour
{
    // TODO: the log, the command line and the panel of statistics
    public bool IsShown { get; set; }
}
