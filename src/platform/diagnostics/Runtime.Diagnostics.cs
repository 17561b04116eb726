using Platform.Diagnostics;

namespace Platform;

public sealed partial class Runtime
{
    /// <summary>The developers' controls, made when they are first asked for.</summary>
    public DebugGui DebugGui => DebugGuiInUse ??= new DebugGui(this);

    /// <summary>Whether the cameras show each <see cref="DebugDrawing"/>.</summary>
    public bool ShowsDebugDrawings { get; set; }

    internal DebugGui? DebugGuiInUse { get; private set; }
}
