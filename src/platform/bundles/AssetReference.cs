using System.Text.Json;
using System.Text.RegularExpressions;

namespace Platform.Bundles;

/// <summary>How one asset names another: "@asset", "@bundle:asset", either with an optional "#part".</summary>
/// <param name="Bundle">Null for the referring asset's own bundle.</param>
public readonly partial record struct AssetReference(string? Bundle, string Asset, string? Part)
{
    public static bool TryParse(string text, out AssetReference reference)
    {
        Match match = Syntax().Match(text);
        reference = new AssetReference(Optional("bundle"), match.Groups["asset"].Value, Optional("part"));
        return match.Success;

        string? Optional(string group) => match.Groups[group] is { Success: true } found ? found.Value : null;
    }

    /// <summary>Every reference among the texts of a JSON value.</summary>
    public static IEnumerable<AssetReference> FindAll(JsonElement json) => json.ValueKind switch
    {
        JsonValueKind.Object => json.EnumerateObject().SelectMany(member => FindAll(member.Value)),
        JsonValueKind.Array => json.EnumerateArray().SelectMany(FindAll),
        JsonValueKind.String when TryParse(json.ToString(), out AssetReference reference) => [reference],
        _ => [],
    };

    public override string ToString() =>
        "@" + (Bundle is null ? "" : Bundle + ":") + Asset + (Part is null ? "" : "#" + Part);

    [GeneratedRegex(@"^@((?<bundle>[\w./-]+):)?(?<asset>[\w./-]+)(#(?<part>.+))?$")]
    private static partial Regex Syntax();
}
