using Platform.Scene;

namespace Platform.Diagnostics;

/// <summary>
/// A behaviour that describes some developer controls anew in every frame. A subclass that overrides OnEnable must
/// call the base.
/// </summary>
public abstract class DebugPanel : Behaviour
{
    /// <summary>Whether it lies over the ordinary panels, which lie in the order in which they were enabled.</summary>
    internal virtual bool StaysOnTop => false;

    internal void Describe(DebugGui gui)
    {
        try
        {
            OnGui(gui);
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
        }
    }

    /// <summary>Once per frame after it has started, before the widgets and the scene see the input.</summary>
    protected abstract void OnGui(DebugGui gui);

    protected override void OnEnable() => Runtime.Current.DebugGui.Add(this);
}
