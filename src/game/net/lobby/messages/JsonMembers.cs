using System.Text.Json.Nodes;
using NetDriver;

namespace GameMsg;

/// <summary>The rules by which the lobby's own messages read and write their members.</summary>
internal static class JsonMembers
{
    private const string RequiredText = "The message cannot go without it.";

    /// <summary>Stores a member that is present, and says whether it was.</summary>
    public static bool Optional(this JsonObject json, string key, Action<JsonNode?> store)
    {
        bool present = json.TryGetPropertyValue(key, out JsonNode? value);
        if (present)
            store(value);
        return present;
    }

    /// <summary>Like <see cref="Optional"/>, but only an object with a non-zero "code" may lack the member.</summary>
    public static bool Required(this JsonObject json, string key, Action<JsonNode?> store)
    {
        if (json.Optional(key, store))
            return true;
        if (JsonText.ToInt(json["code"]) == 0)
            throw new ArgumentNullException(key, RequiredText);
        return false;
    }

    /// <summary>The value of a property that must be set before its message is serialised.</summary>
    public static T Require<T>(T? value, string property) where T : class =>
        value ?? throw new ArgumentNullException(property, RequiredText);

    /// <summary>A nested message; anything that is not an object has no members.</summary>
    public static JsonObject Members(this object? value) => value as JsonObject ?? [];
}
