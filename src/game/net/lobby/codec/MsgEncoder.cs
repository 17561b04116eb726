/*
 * Writes a JSON object as the binary body that MsgDecoder reads. encode first runs checkMsg, which
 * walks the description to see that what it demands is there, and then encodeMsg, which walks the
 * object and writes a head and a value for each described field. Both descend into nested
 * messages, whose types are looked up in the enclosing description and then in the shared ones. A
 * failed check gives null, while a value that cannot be converted throws.
 */
using System.Globalization;
using System.Text;
using System.Text.Json.Nodes;

namespace NetDriver;

/// <summary>
/// Encodes a JSON object by its route's description. The server relies on the ways in which this differs from standard
/// protocol buffers: "int32" is zigzag, repeated numbers are counted by element, and fields keep the object's order.
/// </summary>
public sealed class MsgEncoder(JsonObject? protos)
{
    private readonly JsonObject _protos = protos ?? [];
    private readonly LobbyProtocolUtil _util = LobbyProtocolUtil.Instance;

    /// <summary>Null when the route has no description or the message fails its check.</summary>
    /// <exception cref="FormatException">A value or the description is not of the declared form.</exception>
    /// <exception cref="OverflowException">A number does not fit its field.</exception>
    public byte[]? encode(string route, JsonObject msg)
    {
        if (_protos[route] is not JsonObject description || !checkMsg(msg, description))
            return null;
        return encodeMsg(description, msg);
    }

    /// <summary>
    /// Goes by the description, so a member of the message that is not described passes the check;
    /// encodeMsg then leaves it out.
    /// </summary>
    private bool checkMsg(JsonNode? node, JsonObject description)
    {
        if (node is not JsonObject msg)
            return false;

        foreach ((string name, JsonNode? member) in description)
        {
            // From gives null for members without an "option" text, such as the tag map, and these
            // demand nothing of the message.
            if (FieldDescription.From(member) is { } field && !CheckField(msg, name, field, description))
                return false;
        }

        return true;
    }

    private bool CheckField(JsonObject msg, string name, FieldDescription field, JsonObject description)
    {
        // Presence is a matter of the key alone: a member set to null counts as present.
        bool present = msg.TryGetPropertyValue(name, out JsonNode? value);
        // A required field is checked for presence only. Optional and repeated ones are also
        // checked inside when their type has a description, and one bad element fails the whole
        // message.
        return field.Option switch
        {
            FieldDescription.Required => present,
            FieldDescription.Optional =>
                TypeToCheck(field, description) is not { } type || !present || checkMsg(value, type),
            FieldDescription.Repeated when present =>
                TypeToCheck(field, description) is not { } itemType
                || value is not JsonArray items
                || items.All(item => checkMsg(item, itemType)),
            _ => true,
        };
    }

    private JsonObject? TypeToCheck(FieldDescription field, JsonObject description)
    {
        // Runs even for an optional field that the message leaves out, so a description without
        // this member fails on its first optional field.
        if (!description.ContainsKey(FieldDescription.NestedTypes))
            throw new FormatException($"The description lacks \"{FieldDescription.NestedTypes}\".");
        // Null for a type without a description, such as a plain number, which leaves the callers
        // nothing to check.
        return FieldDescription.FindType(field.Type, description, _protos);
    }

    private byte[] encodeMsg(JsonObject description, JsonObject msg)
    {
        var output = new List<byte>();
        foreach ((string name, JsonNode? value) in msg)
        {
            // Needs a type and a tag as well as an option; a field that lacks one is left out
            // without an error.
            if (FieldDescription.From(description[name]) is not { Type: { } type, Tag: { } tag } field)
                continue;

            // For a "float" with tag 2 this is (2 << 3) | 5 = 21.
            int fieldHead = (tag << LobbyProtocolUtil.WireTypeBits) | _util.containType(type);
            byte[] head = Encoder.encodeUInt32((uint)fieldHead);
            if (field.Option is FieldDescription.Required or FieldDescription.Optional)
                output.AddRange([.. head, .. encodeProp(value, type, description)]);
            else if (field.Option == FieldDescription.Repeated && value is JsonArray { Count: > 0 } items)
                encodeArray(items, head, type, description, output);
        }

        return [.. output];
    }

    private void encodeArray(JsonArray items, byte[] head, string type, JsonObject description, List<byte> output)
    {
        bool counted = _util.isSimpleType(type);
        // The list 1, 2, 3 of "uInt32" with tag 4 becomes 32, 3, 1, 2, 3: one head, the count, the
        // values. Strings and messages instead repeat the head before each element, and MsgDecoder
        // relies on that difference.
        if (counted)
            output.AddRange([.. head, .. Encoder.encodeUInt32((uint)items.Count)]);

        foreach (JsonNode? item in items)
        {
            if (!counted)
                output.AddRange(head);
            output.AddRange(encodeProp(item, type, description));
        }
    }

    /// <summary>
    /// Numbers are parsed from their JSON text, so 5 and "5" encode alike, while 1.5 in an integer
    /// field throws FormatException. The invariant culture keeps the decimal point independent of
    /// the device's language.
    /// </summary>
    private byte[] encodeProp(JsonNode? value, string type, JsonObject description) => type switch
    {
        "uInt32" => Encoder.encodeUInt32(JsonText.Of(value)),
        "int32" or "sInt32" => Encoder.encodeSInt32(JsonText.Of(value)),
        "float" => Encoder.encodeFloat(float.Parse(JsonText.Of(value), CultureInfo.InvariantCulture)),
        "double" => Encoder.encodeDouble(double.Parse(JsonText.Of(value), CultureInfo.InvariantCulture)),
        "string" => WithLength(Encoding.UTF8.GetBytes(JsonText.Of(value))),
        _ => EncodeNested(value, type, description),
    };

    /// <summary>An unknown type, the 64-bit ones among them, leaves its field head without a value.</summary>
    private byte[] EncodeNested(JsonNode? value, string type, JsonObject description)
    {
        if (FieldDescription.FindType(type, description, _protos) is not { } nested)
            return [];
        // Reached with something other than an object when a required field or a list element was
        // not checked for its content.
        return WithLength(encodeMsg(nested, value as JsonObject ?? throw new FormatException($"Not a {type}.")));
    }

    /// <summary>
    /// The length counts bytes, not characters: the one-letter text "é" becomes 2, 0xC3, 0xA9.
    /// </summary>
    private static byte[] WithLength(byte[] bytes) => [.. Encoder.encodeUInt32((uint)bytes.Length), .. bytes];
}
