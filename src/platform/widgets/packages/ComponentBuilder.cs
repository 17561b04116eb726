/*
 * Builds a component's widgets by walking its JSON recursively. Build looks up the description and
 * starts a builder bound to that package and nesting depth; BuildWidget then makes, places and
 * fills each widget. A "use" reference goes back through Build one level deeper. The order of
 * steps matters: children are sized from their parent, switches and transitions look up finished
 * children, and the user's customisations come last so that they win.
 */
using System.Numerics;
using System.Text.Json;

namespace Platform.Widgets;

/// <summary>Makes the widgets that a component of a package describes.</summary>
internal sealed class ComponentBuilder
{
    /// <summary>Deeper than this, a component can only be using itself.</summary>
    private const int DeepestNesting = 16;

    /// <summary>The members of a widget's description that are not simply its properties.</summary>
    private static readonly HashSet<string> Structure =
        ["type", "use", "name", "bounds", "size", "children", "switches", "transitions", "set", "pages"];

    private readonly PackageLibrary _library;
    private readonly PropertyReader _properties;
    private readonly int _depth;

    private ComponentBuilder(PackageLibrary library, WidgetPackage package, int depth) =>
        (_library, _properties, _depth) = (library, new PropertyReader(library, package), depth);

    public static Panel Build(PackageLibrary library, string packageName, string componentName, int depth)
    {
        try
        {
            WidgetPackage package = library.Find(packageName) ?? throw new FormatException("the package is not loaded");
            JsonElement json = package.FindComponent(componentName) ?? throw new FormatException("no such component");
            // Depths 0 to 16 pass, so a component that uses itself stops at 17 instead of
            // recursing without end.
            if (depth > DeepestNesting)
                throw new FormatException("it contains itself");

            Widget widget = new ComponentBuilder(library, package, depth).BuildWidget(json, parent: null);
            // Replaces any name in the description; for a used component, BuildWidget then puts
            // the name from the place of use here.
            widget.Name = componentName;
            return widget as Panel ?? throw new FormatException("a component must be a kind of panel");
        }
        catch (Exception problem) when (problem is FormatException or KeyNotFoundException or InvalidOperationException)
        {
            // Nested builds each add their prefix, giving a path such as "A/main: B/item: no such
            // component". The caught types include what JsonElement throws for a missing member or
            // a value of the wrong kind.
            throw new FormatException($"{packageName}/{componentName}: {problem.Message}", problem);
        }
    }

    private Widget BuildWidget(JsonElement json, Panel? parent)
    {
        string? used = Text(json, "use");
        // When "use" is present, "type" is ignored.
        Widget widget = used == null ? Create(Text(json, "type") ?? "panel") : Use(used);
        widget.Name = Text(json, "name") ?? "";
        // A used component gets no parent to fill, so without bounds or size it keeps the size
        // from its own description.
        Place(widget, json, used == null ? parent : null);

        if (json.TryGetProperty("children", out JsonElement children))
        {
            // The child is complete before it is added; the parent is passed along only for its
            // size, which Place has already set.
            foreach (JsonElement child in children.EnumerateArray())
                AsPanel(widget).Add(BuildWidget(child, AsPanel(widget)));
        }
        AddMotion(widget, json);
        // A used component has had this call inside its own Build. It comes after the children,
        // which ProgressBar needs to find its "bar", and before the properties, so that its margin
        // is measured on the sizes as described.
        if (used == null)
            (widget as Panel)?.OnBuilt();

        // Whatever is not structure must be a settable property; a misspelt name therefore fails
        // the build instead of being ignored.
        foreach (JsonProperty member in json.EnumerateObject().Where(member => !Structure.Contains(member.Name)))
            _properties.Read(widget, member).Apply();
        Customise(widget, json);
        return widget;
    }

    private Widget Create(string type) => type switch
    {
        "panel" => new Panel(),
        "button" => new Button(),
        "progressBar" => new ProgressBar(),
        "label" => new Label(),
        "textBox" => new TextBox(),
        "box" => new Box(),
        "picture" => new Picture(),
        "flipbook" => new Flipbook(),
        "loader" => _library.CreateLoader(),
        "holder" => new Holder(),
        _ => throw new FormatException($"there is no widget type \"{type}\""),
    };

    private Panel Use(string reference)
    {
        (string package, string component) = _properties.Locate(reference);
        return Build(_library, package, component, _depth + 1);
    }

    /// <param name="toFill">What the widget stretches over when its description gives it no size.</param>
    private static void Place(Widget widget, JsonElement json, Panel? toFill)
    {
        if (json.TryGetProperty("bounds", out JsonElement bounds))
        {
            // In the order x, y, width, height: 10, 20, 300, 40 puts a widget of 300 by 40 at (10,
            // 20). Bounds take precedence over "size".
            float[] numbers = PropertyReader.Numbers(bounds, count: 4);
            widget.SetPosition(numbers[0], numbers[1]);
            widget.SetSize(numbers[2], numbers[3]);
        }
        else if (json.TryGetProperty("size", out JsonElement size))
        {
            widget.Size = PropertyReader.Pair(size);
        }
        else if (toFill != null)
        {
            widget.Size = toFill.Size;
            widget.AnchorX = widget.AnchorY = Anchor.Stretch;
        }
    }

    private void AddMotion(Widget widget, JsonElement json)
    {
        foreach (JsonProperty pages in Members(json, "switches"))
        {
            // Constructing a switch enters its first page at once, so a later switch on the same
            // property saves the value that the earlier one set.
            AsPanel(widget).AddSwitch(new PageSwitch(pages.Name,
                [.. pages.Value.EnumerateObject().Select(page => ReadPage(AsPanel(widget), page))]));
        }

        foreach (JsonProperty member in Members(json, "transitions"))
        {
            Track[] tracks =
                [.. member.Value.GetProperty("tracks").EnumerateArray().Select(track => ReadTrack(widget, track))];
            var transition = new Transition(member.Name, tracks, Flag(member.Value, "loop"));
            AsPanel(widget).AddTransition(transition);
            // Play shows time 0 immediately, so the widgets take their starting values during the
            // build.
            if (Flag(member.Value, "autoPlay"))
                transition.Play();
        }
    }

    /// <summary>Applies what a user of a component changes inside it.</summary>
    private void Customise(Widget widget, JsonElement json)
    {
        foreach (JsonProperty choice in Members(json, "pages"))
        {
            PageSwitch pages = AsPanel(widget).Switch(choice.Name);
            string page = choice.Value.GetString() ?? "";
            // Checked here because the PageName setter would quietly choose the first page for an
            // unknown name.
            pages.PageName = pages.HasPage(page)
                ? page
                : throw new FormatException($"the switch \"{choice.Name}\" has no page \"{page}\"");
        }

        // Applied after the pages are chosen, since entering a page would overwrite these values.
        foreach (Assignment assignment in ReadAssignments(widget, Members(json, "set")))
            assignment.Apply();
    }

    private PageSwitch.Page ReadPage(Panel panel, JsonProperty page) =>
        new(page.Name, [.. ReadAssignments(panel, page.Value.EnumerateObject())]);

    /// <summary>
    /// Evaluated lazily: ReadPage collects the results into an array before any is applied, while
    /// Customise applies each one as it is read.
    /// </summary>
    private IEnumerable<Assignment> ReadAssignments(Widget owner, IEnumerable<JsonProperty> targets) =>
        from target in targets
        from member in target.Value.EnumerateObject()
        select _properties.Read(TargetIn(owner, target.Name), member);

    private static Track ReadTrack(Widget owner, JsonElement json)
    {
        Widget target = TargetIn(owner, Text(json, "target") ?? ".");
        Vector2[] keys = [.. json.GetProperty("keys").EnumerateArray().Select(PropertyReader.Pair)];
        // Equal times are allowed and make a jump. Track depends on both checks: it searches the
        // keys in order and takes its duration from the last one.
        if (keys.Length == 0 || keys.Zip(keys.Skip(1)).Any(pair => pair.First.X > pair.Second.X))
            throw new FormatException("a track needs keys in order of time");

        var ease = (Ease)PropertyReader.Choice(typeof(Ease), Text(json, "ease") ?? "linear");
        return new Track(PropertyReader.NumberSetter(target, Text(json, "property") ?? ""), keys, ease);
    }

    /// <summary>
    /// A single dot means the owner itself; any other path requires the owner to be a panel.
    /// </summary>
    private static Widget TargetIn(Widget owner, string path) => path == "." ? owner : AsPanel(owner).Child(path);

    private static Panel AsPanel(Widget widget) =>
        widget as Panel ?? throw new FormatException($"{widget} is not a panel and cannot have parts");

    /// <summary>
    /// Null both for a missing member and for a JSON null; any other kind than a string throws.
    /// </summary>
    private static string? Text(JsonElement json, string name) =>
        json.TryGetProperty(name, out JsonElement value) ? value.GetString() : null;

    private static bool Flag(JsonElement json, string name) =>
        json.TryGetProperty(name, out JsonElement value) && value.GetBoolean();

    private static IEnumerable<JsonProperty> Members(JsonElement json, string name) =>
        json.TryGetProperty(name, out JsonElement value) ? value.EnumerateObject() : [];
}
