using System.Numerics;
using Platform.Widgets;

namespace GameTests;

internal sealed partial class TestGame
{
    /// <summary>The widgets that are shown now, parents first.</summary>
    public IEnumerable<Widget> VisibleWidgets => VisibleIn(WidgetRoot.Current);

    /// <summary>What the player can read now.</summary>
    public string[] VisibleTexts => [.. VisibleWidgets.OfType<Label>().Select(label => label.Text)];

    /// <summary>Clicks on the last shown label with that text, so whatever covers it gets the click.</summary>
    public void Click(string text) => Click(VisibleWidgets.OfType<Label>().Last(label => label.Text == text));

    public void Click(Widget widget)
    {
        Vector2 middle = widget.LocalToScreenPoint(widget.Size / 2);
        middle.Y = Runtime.ScreenHeight - middle.Y;
        Runtime.Input.PressPointer(middle);
        Runtime.Input.ReleasePointer(middle);
        Step(2);
    }

    private static IEnumerable<Widget> VisibleIn(Panel panel) => Enumerable.Range(0, panel.ChildCount)
        .Select(panel.ChildAt)
        .Where(child => child.Visible)
        .SelectMany(child => child is Panel inner ? VisibleIn(inner).Prepend(child) : [child]);
}
