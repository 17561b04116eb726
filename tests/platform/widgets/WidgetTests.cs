/*
 * Tests widgets as a user meets them: components are written as JSON, shown on the current root,
 * driven by pointer and keyboard input, and read back after some frames. Show wraps a component in
 * a package, builds it and adds it to the root. Drag turns two points into a press and a release
 * with frames between them. Input takes effect as the runtime steps, so tests step before they
 * look at the outcome. Each test case has its own runtime and package library.
 */
using System.Numerics;
using System.Text;
using System.Xml.Linq;
using Platform;
using Platform.Input;
using Platform.Widgets;
using TestSupport;

namespace PlatformTests;

public sealed class WidgetTests : IDisposable
{
    /// <summary>
    /// Inside the bounds [10, 10, 50, 50] used by the tests, which span 10 to 60 on both axes.
    /// BesideIt, with an X of 200, lies outside them.
    /// </summary>
    private static readonly Vector2 OnTheWidget = new(20, 20);
    private static readonly Vector2 BesideIt = new(200, 20);

    private readonly TestRuntime _runtime = new();
    private readonly PackageLibrary _library = new(() => new PictureLoader());

    private static WidgetRoot Root => WidgetRoot.Current;

    public void Dispose() => _runtime.Dispose();

    [Fact]
    public void A_click_needs_a_press_and_a_release_on_a_usable_widget_that_nothing_covers()
    {
        int clicks = 0;
        Panel view = Show("""{ "children": [{ "type": "button", "name": "ok", "bounds": [10, 10, 50, 50] }] }""");
        view.Child("ok").OnClick = () => clicks++;

        // A press on the button with the release elsewhere, and then the reverse: neither half
        // alone may count as a click.
        Drag(OnTheWidget, BesideIt);
        Assert.False(Root.IsPointerOverWidget);
        Drag(BesideIt, OnTheWidget);
        Assert.True(Root.IsPointerOverWidget);

        // Each obstacle is removed before the next one is set up, so every drag has exactly one
        // reason not to click.
        view.Enabled = false;
        Drag(OnTheWidget, OnTheWidget);
        view.Enabled = true;

        Root.InputBlocker = () => true;
        Drag(OnTheWidget, OnTheWidget);
        Root.InputBlocker = null;

        Root.ShowBusy();
        Drag(OnTheWidget, OnTheWidget);
        Root.HideBusy();
        Assert.Equal(0, clicks);

        // The same gesture with nothing in its way. Without it, the zero above could simply mean
        // that the button never works.
        Drag(OnTheWidget, OnTheWidget);
        Assert.Equal(1, clicks);
    }

    [Theory]
    [InlineData("aaa bbb ccc", 2)]
    [InlineData("aaa\n\nbbb", 3)]
    [InlineData("灯灯灯灯灯灯灯灯灯灯灯", 3)]
    [InlineData("灯灯灯灯灯。灯灯灯灯", 3)]
    public void Text_breaks_at_spaces_and_between_ideographs_but_not_before_a_full_stop(string text, int lines)
    {
        // Room for five ideographs, or for two of the words.
        var label = new Label { Text = text, Wrap = true, FontSize = 40, Size = new Vector2(205, 1000) };

        // In the last case ten characters would fill two lines of five, but the full stop may not
        // begin a line. It takes the fifth ideograph down with it, giving lines of 4, 5 and 1. In
        // the second case the empty line between the breaks counts too.
        Assert.Equal(lines, label.LineCount);
        Assert.InRange(label.TextWidth, 1, label.Width);
    }

    [Fact]
    public void A_frame_of_animated_shapes_and_text_allocates_nothing()
    {
        Show("""
            {
              "size": [300, 300],
              "children": [
                { "type": "box", "radius": 20, "border": 4, "bottomColor": "red" },
                { "type": "label", "name": "text", "text": "Some words 和字", "wrap": true, "outline": 2 },
                { "type": "button", "switches": { "state": { "up": {}, "over": { ".": { "alpha": 0.5 } } } } }
              ],
              "transitions": { "bob": { "loop": true, "autoPlay": true, "tracks": [
                { "target": "text", "property": "offsetY", "keys": [[0, 0], [1, 9]] }
              ] } }
            }
            """);
        // Input counts Y from the bottom, so this point lies 20 pixels below the top edge.
        _runtime.Runtime.Input.MovePointer(new Vector2(20, Screen.Height - 20));
        // These frames come before the measurement, so allocations made the first time something
        // is drawn or laid out are not counted. The looping transition keeps the label moving
        // through the measured frames.
        _runtime.Step(10);

        Assert.Equal(0, Allocation.Fewest(() => _runtime.Step(100)));
    }

    [Fact]
    public void The_design_fits_the_screen_and_anchored_widgets_follow_its_edges()
    {
        _runtime.Runtime.Resize(540, 960);
        Root.SetDesignSize(1080, 1920);
        Panel view = Show("""
            { "size": [1080, 1920], "children": [{ "name": "foot", "bounds": [0, 1820, 80, 100], "anchorY": "end" }] }
            """);
        view.MakeFullScreen();

        _runtime.Runtime.Resize(540, 1200);

        // The width still gives a scale of 540 / 1080 = 0.5, so the taller screen is 2400 design
        // units high. The foot moves down by the extra 480 to end at 2400, and its corner (80,
        // 2400) lands on pixel (40, 1200).
        Assert.Equal(new Vector2(40, 1200), view.Child("foot").LocalToScreenPoint(new Vector2(80, 100)));
    }

    [Fact]
    public void A_text_box_edits_whole_characters_up_to_its_limit_while_it_has_the_focus()
    {
        var box = Show("""
            { "children": [{ "type": "textBox", "name": "box", "bounds": [10, 10, 50, 50], "maxLength": 3 }] }
            """).Child<TextBox>("box");
        InputState input = _runtime.Runtime.Input;

        Drag(OnTheWidget, OnTheWidget);
        // The line break is dropped and the emoji counts as one character, so the limit of 3 keeps
        // a, 😀 and 成 and cuts off 功. Left puts the caret before 成, and Backspace then removes both
        // halves of the emoji's surrogate pair.
        input.TypeText("a😀\n成功");
        input.PressKey(Key.Left);
        input.PressKey(Key.Backspace);
        _runtime.Step();
        // Clicking elsewhere takes the focus away, so the x that follows must not reach the box.
        Drag(BesideIt, BesideIt);
        input.TypeText("x");
        _runtime.Step();

        Assert.Equal("a成", box.Text);
    }

    [Fact]
    public void Leaving_a_page_undoes_it_and_a_transition_ends_once_in_real_time()
    {
        Panel view = Show("""
            {
              "children": [{ "type": "label", "name": "tip", "text": "Rest" }],
              "switches": { "mood": { "calm": {}, "alarm": { "tip": { "text": "Run" } } } },
              "transitions": {
                "slide": { "tracks": [{ "target": "tip", "property": "x", "keys": [[0, 0], [1, 80]] }] }
              }
            }
            """);
        var tip = view.Child<Label>("tip");
        view.Switch("mood").PageName = "alarm";
        Assert.Equal("Run", tip.Text);
        // The calm page sets nothing itself, so Rest can return only because leaving alarm
        // restores what it had changed.
        view.Switch("mood").PageIndex = 0;
        Assert.Equal("Rest", tip.Text);

        int ends = 0;
        // Game time stands still, so any movement must come from real time.
        Time.Scale = 0;
        view.Transition("slide").Play(() => ends++);
        _runtime.Step(2, seconds: 0.25f);
        // Two steps of 0.25 s reach the middle of a one-second track from 0 to 80, hence 40 and no
        // end yet.
        Assert.Equal((40, 0), (tip.X, ends));
        // This runs to 1.5 s, past the end: the value must stay at 80 and the callback must not be
        // called again.
        _runtime.Step(4, seconds: 0.25f);
        Assert.Equal((80, 1), (tip.X, ends));
    }

    [Fact]
    public void Translations_reach_the_texts_of_components_but_not_their_names()
    {
        _library.SetTranslations(XElement.Parse("<translations><text source='Play'>Jouer</text></translations>"));

        Panel view = Show("""{ "children": [{ "type": "label", "name": "Play", "text": "Play" }] }""");

        // The lookup still uses the name Play, so it would fail if names were translated along
        // with texts.
        Assert.Equal("Jouer", view.Child<Label>("Play").Text);
    }

    /// <summary>
    /// Show calls the component Main in package Test. The first case therefore refers to itself,
    /// and the second to a package that Test does not declare as a dependency.
    /// </summary>
    [Theory]
    [InlineData("""{ "use": "Main" }""", "contains itself")]
    [InlineData("""{ "use": "Other/Main" }""", "dependencies")]
    [InlineData("""{ "colour": "#fff" }""", "colour")]
    [InlineData("""{ "children": [{ "type": "picture", "image": "lost" }] }""", "lost")]
    public void A_faulty_component_names_itself_and_its_fault(string component, string fault)
    {
        string message = Assert.Throws<FormatException>(() => Show(component)).Message;

        Assert.StartsWith("Test/Main", message);
        Assert.Contains(fault, message);
    }

    private Panel Show(string component)
    {
        // With two dollar signs, only double braces are filled in and single ones stay plain JSON.
        string package = $$"""{ "name": "Test", "components": { "Main": {{component}} } }""";
        // The callback answers null to every request, so the package has only its JSON to offer. A
        // test calls Show at most once, so the name Test is added once to its library.
        _library.Add(new WidgetPackage(Encoding.UTF8.GetBytes(package), _ => null));
        Panel view = _library.Create("Test", "Main");
        Root.Add(view);
        return view;
    }

    /// <summary>The points are pixels from the top left, as widgets count them.</summary>
    private void Drag(Vector2 start, Vector2 end)
    {
        // Input counts Y from the bottom, hence the flip: on a screen 960 high, 20 from the top
        // becomes 940.
        _runtime.Runtime.Input.PressPointer(start with { Y = Screen.Height - start.Y });
        // Gives the press a frame of its own, so that press and release are not handled together.
        _runtime.Step();
        _runtime.Runtime.Input.ReleasePointer(end with { Y = Screen.Height - end.Y });
        _runtime.Step(2);
    }
}
