using Platform.Scene;

namespace Platform.Diagnostics;

/// <summary>The rectangle in which the <see cref="DebugButton"/>s of its child objects are anchored.</summary>
public sealed class DebugFrame : Behaviour
{
    /// <summary>In the units of the <see cref="DebugGui"/>.</summary>
    public Rect Area { get; set; }
}
