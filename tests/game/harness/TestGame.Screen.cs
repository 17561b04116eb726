using Platform.Widgets;

namespace GameTests;

internal sealed partial class TestGame
{
    /// <summary>The widgets that are shown now, parents first.</summary>
    public IEnumerable<Widget> VisibleWidgets => VisibleIn(WidgetRoot.Current);

    /// <summary>What the player can read now.</summary>
    public string[] VisibleTexts => [.. VisibleWidgets.OfType<Label>().Select(label => label.Text)];

    private static IEnumerable<Widget> VisibleIn(Panel panel) => Enumerable.Range(0, panel.ChildCount)
        .Select(panel.ChildAt)
        .Where(child => child.Visible)
        .SelectMany(child => child is Panel inner ? VisibleIn(inner).Prepend(child) : [child]);
}
