/*
 * Turns a JSON node into text by walking it recursively: objects and arrays are assembled here,
 * names and strings go through Quote, and numbers and booleans are left to the library.
 */
using System.Globalization;
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Engine;

/// <summary>
/// Writes compact JSON in printable ASCII, with the lower-case escapes that the library's writer lacks.
/// </summary>
internal static class AsciiJson
{
    /// <summary>
    /// Read in parallel with ShortEscapeLetters, so both must keep the same order and length: a
    /// newline is at index 4 here, and index 4 there is "n", which gives \n.
    /// </summary>
    private const string ShortEscapes = "\"\\\b\f\n\r\t";
    private const string ShortEscapeLetters = "\"\\bfnrt";

    public static string Write(JsonNode? node) => node switch
    {
        null => "null",
        JsonObject members => $"{{{string.Join(',', members.Select(WriteMember))}}}",
        JsonArray items => $"[{string.Join(',', items.Select(Write))}]",
        _ when node.GetValueKind() == JsonValueKind.String => Quote(node.GetValue<string>()),
        _ => node.ToJsonString(),
    };

    private static string WriteMember(KeyValuePair<string, JsonNode?> member) =>
        $"{Quote(member.Key)}:{Write(member.Value)}";

    private static string Quote(string text)
    {
        var quoted = new StringBuilder("\"");
        foreach (char next in text)
        {
            if (ShortEscapes.IndexOf(next) is >= 0 and var escape)
                quoted.Append('\\').Append(ShortEscapeLetters[escape]);
            else if (next is >= ' ' and <= '~')
                quoted.Append(next);
            else
                quoted.Append(CultureInfo.InvariantCulture, $"\\u{(int)next:x4}");
        }

        return quoted.Append('"').ToString();
    }
}
