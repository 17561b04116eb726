/*
 * Turns JSON members into assignments for widget properties, and parses the numbers, pairs and
 * enum names that ComponentBuilder needs. Read finds the property by reflection through Settable
 * and picks a parser by the property's type: ReadText for strings, ReadValue for the rest. It
 * leaves the target's property unwritten; the caller applies the assignment, which lets a page
 * hold it until it is chosen.
 */
using System.Collections.Concurrent;
using System.Numerics;
using System.Reflection;
using System.Text.Json;
using Platform.Graphics;

namespace Platform.Widgets;

/// <summary>Reads the members of a package's JSON as values for the public properties of widgets.</summary>
internal sealed class PropertyReader(PackageLibrary library, WidgetPackage package)
{
    private const BindingFlags Lookup = BindingFlags.Public | BindingFlags.Instance | BindingFlags.IgnoreCase;

    /// <summary>
    /// Shared by all readers. It is keyed by the name as written, so two casings make two entries,
    /// and failed lookups are kept as null.
    /// </summary>
    private static readonly ConcurrentDictionary<(Type Owner, string Name), PropertyInfo?> Known = new();

    public Assignment Read(Widget target, JsonProperty member)
    {
        PropertyInfo property = Settable(target, member.Name);
        // Strings are handled apart because their treatment depends on which property they go to.
        // A nullable type is read as the type inside it.
        object value = property.PropertyType == typeof(string)
            ? ReadText(property.Name, TextOf(member.Value))
            : ReadValue(Nullable.GetUnderlyingType(property.PropertyType) ?? property.PropertyType, member);
        return new Assignment(target, property, value);
    }

    /// <summary>Splits "Package/item"; a bare item is one of this package.</summary>
    public (string Package, string Item) Locate(string reference)
    {
        // Splits at the first slash only: "Common/icons/ok" gives "Common" and "icons/ok".
        if (reference.Split('/', 2) is not [var name, var item])
            return (package.Name, reference);

        // A package that is loaded but not declared as a dependency is refused too.
        return name == package.Name || package.Dependencies.Contains(name)
            ? (name, item)
            : throw new FormatException($"\"{name}\" is not among the package's dependencies");
    }

    /// <summary>
    /// Binds the setter to the target once, so that an animation needs no reflection per frame. The
    /// delegate takes a float, so int and double properties are refused.
    /// </summary>
    public static Action<float> NumberSetter(Widget target, string name) =>
        Settable(target, name) is { SetMethod: { } setter } property && property.PropertyType == typeof(float)
            ? setter.CreateDelegate<Action<float>>(target)
            : throw new FormatException($"\"{name}\" of {target} cannot be animated");

    public static float[] Numbers(JsonElement json, int count) => json.GetArrayLength() == count
        ? [.. json.EnumerateArray().Select(number => number.GetSingle())]
        : throw new FormatException($"{json} should be {count} numbers");

    public static Vector2 Pair(JsonElement json) => new(Numbers(json, count: 2));

    /// <summary>
    /// Ignores case, so "inOut" gives Ease.InOut.
    /// </summary>
    public static object Choice(Type enumeration, string name) =>
        Enum.TryParse(enumeration, name, ignoreCase: true, out object? choice)
            ? choice
            : throw new FormatException($"\"{name}\" is no {enumeration.Name}");

    /// <summary>
    /// A property without a public setter is reported in the same way as a missing one.
    /// </summary>
    private static PropertyInfo Settable(Widget target, string name) =>
        Known.GetOrAdd((target.GetType(), name), key => key.Owner.GetProperty(key.Name, Lookup))
            is { SetMethod.IsPublic: true } property
            ? property
            : throw new FormatException($"{target} has no property \"{name}\"");

    private static string TextOf(JsonElement json) => json.GetString() ?? "";

    /// <summary>
    /// Three properties hold text to be read and are translated. Elsewhere a package address must
    /// lead to an image, so a broken one fails while the widget is built, not when it is shown.
    /// </summary>
    private string ReadText(string property, string text) => property switch
    {
        nameof(Label.Text) or nameof(Button.Title) or nameof(TextBox.Prompt) => library.Translate(text),
        _ when PackageLibrary.IsUrl(text) && library.FindImage(text) == null => throw NoImage(text),
        _ => text,
    };

    /// <summary>
    /// Enums of every kind share the first case; the others match the exact type.
    /// </summary>
    private object ReadValue(Type type, JsonProperty member) => type switch
    {
        { IsEnum: true } => Choice(type, TextOf(member.Value)),
        _ when type == typeof(bool) => member.Value.GetBoolean(),
        _ when type == typeof(int) => member.Value.GetInt32(),
        _ when type == typeof(float) => member.Value.GetSingle(),
        _ when type == typeof(double) => member.Value.GetDouble(),
        _ when type == typeof(Vector2) => Pair(member.Value),
        _ when type == typeof(Color) => Color.Parse(TextOf(member.Value)),
        _ when type == typeof(Sprite) => ReadImage(member.Value),
        _ when type == typeof(Sprite[]) => member.Value.EnumerateArray().Select(ReadImage).ToArray(),
        _ => throw new FormatException($"\"{member.Name}\" cannot be set by a package"),
    };

    private Sprite ReadImage(JsonElement json)
    {
        (string owner, string image) = Locate(TextOf(json));
        // A declared dependency may not be loaded; that ends in the same error as a missing image.
        return library.Find(owner)?.FindImage(image) ?? throw NoImage(TextOf(json));
    }

    private static FormatException NoImage(string reference) => new($"there is no image \"{reference}\"");
}
