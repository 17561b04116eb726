using System.Text.Json;
using System.Text.Json.Nodes;

namespace Sample.Packer;

/// <summary>
/// The colours and styles that all widget packages share. The packer writes them out wherever they are named.
/// </summary>
internal sealed class Theme(SourceFile? file)
{
    public const string FileName = "theme.json";

    private readonly JsonNode? _theme = file == null ? null : ToNode(file.ReadJson());

    public JsonElement Expand(JsonElement component) => JsonSerializer.SerializeToElement(Expand(ToNode(component)));

    private JsonNode? Expand(JsonNode? node) => node switch
    {
        JsonObject members => ExpandObject(members),
        JsonArray items => new JsonArray([.. items.Select(Expand)]),
        JsonValue value when value.TryGetValue(out string? text) && text is ['$', .. var name] => ColorOf(name),
        _ => node?.DeepClone(),
    };

    /// <summary>The object's own members win over those of its style.</summary>
    private JsonObject ExpandObject(JsonObject members)
    {
        JsonObject expanded = members["style"] is { } style ? ExpandObject(Look("styles", $"{style}").AsObject()) : [];
        foreach ((string name, JsonNode? value) in members.Where(member => member.Key != "style"))
            expanded[name] = Expand(value);
        return expanded;
    }

    /// <summary>"gold", or "gold/80" with two hexadecimal digits of alpha.</summary>
    private string ColorOf(string reference) => reference.Split('/') is [var name, var alpha]
        ? $"{Look("colors", name)}{alpha}"
        : $"{Look("colors", reference)}";

    private JsonNode Look(string group, string name) =>
        _theme?[group]?[name] ?? throw new InvalidDataException($"The theme's {group} have no \"{name}\".");

    private static JsonNode? ToNode(JsonElement json) => JsonSerializer.SerializeToNode(json);
}
