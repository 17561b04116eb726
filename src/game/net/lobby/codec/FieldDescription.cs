using System.Text.Json.Nodes;

namespace NetDriver;

/// <summary>One field of a message description from the handshake.</summary>
internal readonly record struct FieldDescription(string Option, string? Type, int? Tag)
{
    public const string Required = "required";
    public const string Optional = "optional";
    public const string Repeated = "repeated";

    /// <summary>The member of a message description that holds its nested descriptions.</summary>
    public const string NestedTypes = "__messages";

    /// <summary>The member of a message description that maps tags to field names.</summary>
    public const string Tags = "__tags";

    /// <summary>Null for a member that describes no field.</summary>
    public static FieldDescription? From(JsonNode? member)
    {
        if (member is not JsonObject field || field["option"] is not JsonValue option)
            return null;

        return new FieldDescription(
            JsonText.Of(option),
            field["type"] is { } type ? JsonText.Of(type) : null,
            field["tag"] is { } tag ? JsonText.ToInt(tag) : null);
    }

    /// <summary>Looks a message type up in the description that uses it, then among the shared ones.</summary>
    public static JsonObject? FindType(string? type, JsonObject description, JsonObject protos)
    {
        if (type is null || description[NestedTypes] is not JsonObject nested)
            return null;
        return (nested[type] ?? protos["message " + type]) as JsonObject;
    }
}
