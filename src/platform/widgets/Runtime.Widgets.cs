using Platform.Widgets;

namespace Platform;

public sealed partial class Runtime
{
    private WidgetRoot? _widgets;

    /// <summary>The user interface, made when it is first asked for.</summary>
    public WidgetRoot Widgets => _widgets ??= new WidgetRoot(this);

    private void UpdateWidgets() => _widgets?.Update();
}
