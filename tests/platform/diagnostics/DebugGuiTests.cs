/*
 * Drives the debug overlay with simulated clicks, swipes, wheel turns and keys, and checks who
 * receives them. Buttons, widgets and the log viewer report into one shared list, so a test can
 * compare both the receivers and their order. Input goes through the test runtime, which advances
 * frames between actions.
 */
using System.Numerics;
using Platform;
using Platform.Diagnostics;
using Platform.Scene;
using Platform.Widgets;
using TestSupport;

namespace PlatformTests;

public sealed class DebugGuiTests : IDisposable
{
    private readonly TestRuntime _app = new();
    private readonly List<string> _heard = [];

    public void Dispose() => _app.Dispose();

    [Fact]
    public void A_click_goes_only_to_what_is_on_top_and_a_press_that_ends_elsewhere_is_no_click()
    {
        var widget = new Panel { OnClick = () => _heard.Add("widget") };
        widget.MakeFullScreen();
        WidgetRoot.Current.Add(widget);
        // The buttons share one anchor and so overlap, and the one added later lies on top. The
        // widget fills the screen beneath both.
        AddButton("lower");
        DebugButton upper = AddButton("upper");
        _app.Step(2);
        Vector2 onButtons = _app.DebugPoint("upper"), beside = new(5, 5);

        _app.ClickDebug("upper");
        // The press starts on the upper button and ends on the widget. The button reports its
        // release, but neither of them reports a click.
        _app.Swipe(onButtons, beside);
        upper.SceneObject.SetActive(false);
        _app.Step();
        _app.ClickDebug("lower");
        // A swipe that ends where it began is a click, here at a point that only the widget
        // covers.
        _app.Swipe(beside, beside);

        Assert.Equal(["upper released", "upper", "upper released", "lower released", "lower", "widget"], _heard);
    }

    [Fact]
    public async Task The_viewer_shows_the_end_of_the_log_from_any_thread_scrolls_back_and_covers_later_panels()
    {
        // The viewer is created before the button, so it must cover the button by rule and not by
        // age.
        new SceneObject().Add<LogViewer>();
        AddButton("covered");
        await Task.Run(() => Enumerable.Range(1, 100).ToList().ForEach(line => Log.Info($"line {line}")));
        _app.Step(2);

        _app.ClickDebug("Console");
        Assert.Contains("line 100", _app.DebugTexts);
        Assert.DoesNotContain("line 1", _app.DebugTexts);

        // The turn is far larger than 100 lines need, so the view has to stop at the first line.
        _app.Runtime.Input.TurnWheel(1000);
        _app.ClickDebug("covered");
        Assert.Contains("line 1", _app.DebugTexts);
        Assert.Empty(_heard);

        _app.ClickDebug("Clear");
        Assert.DoesNotContain("line 1", _app.DebugTexts);
    }

    [Fact]
    public void The_command_line_takes_the_keyboard_from_the_widgets_and_drops_the_key_that_opened_it()
    {
        var box = new TextBox();
        WidgetRoot.Current.Add(box);
        WidgetRoot.Current.Focus = box;
        new SceneObject().Add(new LogViewer { OnCommand = _heard.Add, OnActivation = on => _heard.Add($"{on}") });
        _app.Step(2);

        // The command must arrive without the key that opened the line, between the two activation
        // reports.
        _app.EnterCommand("addLife 3");

        Assert.Equal(["True", "addLife 3", "False"], _heard);
        // The box had the focus all along, so any key that leaked through would show up here.
        Assert.Equal("", box.Text);
    }

    /// <summary>
    /// A button reports its release before its click, which fixes the order of the pairs expected
    /// by the tests.
    /// </summary>
    private DebugButton AddButton(string text)
    {
        DebugButton button = new SceneObject().Add(new DebugButton { Text = text, Anchor = new Vector2(0.5f) });
        button.Released += () => _heard.Add($"{text} released");
        button.Clicked += () => _heard.Add(text);
        return button;
    }
}
