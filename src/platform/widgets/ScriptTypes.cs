/*
 * Builds one fixed list of types when the class is initialised; nothing is discovered by
 * reflection, so a new widget class joins only when its typeof is added.
 */
namespace Platform.Widgets;

/// <summary>The part of the toolkit that scripts may use.</summary>
public static class ScriptTypes
{
    public static IReadOnlyList<Type> All { get; } =
    [
        typeof(WidgetRoot), typeof(Packages), typeof(Widget), typeof(Panel), typeof(PageSwitch), typeof(Transition),
        typeof(Label), typeof(TextBox), typeof(Button), typeof(ProgressBar), typeof(Box), typeof(Picture),
        typeof(PictureLoader), typeof(Flipbook), typeof(Holder), typeof(SceneEmbed), typeof(Anchor), typeof(Alignment),
        typeof(FillShape),
    ];
}
