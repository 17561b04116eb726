using System.Buffers;
using System.Globalization;
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace NetDriver;

/// <summary>JSON as the servers and Lua expect it: compact, with nothing escaped that need not be.</summary>
public static class JsonText
{
    private static readonly JsonWriterOptions WriterOptions = new() { Encoder = new MinimalEscaping() };

    public static byte[] ToUtf8(JsonNode node)
    {
        var output = new ArrayBufferWriter<byte>();
        using (var writer = new Utf8JsonWriter(output, WriterOptions))
            node.WriteTo(writer);
        return output.WrittenSpan.ToArray();
    }

    /// <summary>The content of a JSON string, and the JSON text of anything else.</summary>
    public static string Of(JsonNode? node) => node?.GetValueKind() switch
    {
        null => "",
        JsonValueKind.String => node.GetValue<string>(),
        _ => Encoding.UTF8.GetString(ToUtf8(node)),
    };

    /// <summary>The value of a number or of a text that holds one; true counts as 1.</summary>
    public static int ToInt(JsonNode? node) => node?.GetValueKind() switch
    {
        null or JsonValueKind.False => 0,
        JsonValueKind.True => 1,
        _ => checked((int)double.Parse(Of(node), CultureInfo.InvariantCulture)),
    };

    /// <exception cref="JsonException">The text is not a JSON object.</exception>
    public static JsonObject ParseObject(string text) =>
        JsonNode.Parse(text) as JsonObject ?? throw new JsonException("The text is not a JSON object.");

    public static JsonObject ParseObject(ReadOnlySpan<byte> utf8) => ParseObject(Encoding.UTF8.GetString(utf8));

    /// <summary>Even the library's relaxed encoder escapes emoji and wide blanks.</summary>
    private sealed unsafe class MinimalEscaping : JavaScriptEncoder
    {
        public override int MaxOutputCharactersPerInputCharacter =>
            UnsafeRelaxedJsonEscaping.MaxOutputCharactersPerInputCharacter;

        public override bool WillEncode(int unicodeScalar) => unicodeScalar is < ' ' or '"' or '\\';

        public override int FindFirstCharacterToEncode(char* text, int textLength)
        {
            for (int i = 0; i < textLength; i++)
            {
                if (WillEncode(text[i]))
                    return i;
            }

            return -1;
        }

        public override bool TryEncodeUnicodeScalar(int unicodeScalar, char* buffer, int length, out int written) =>
            UnsafeRelaxedJsonEscaping.TryEncodeUnicodeScalar(unicodeScalar, buffer, length, out written);
    }
}
