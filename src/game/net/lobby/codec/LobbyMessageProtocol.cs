/*
 * Builds the bodies of outgoing lobby messages and decodes incoming ones, using protobuf for
 * routes that have a description and JSON for the others. Encode numbers each request and notes
 * its route and context; Decode finds them again by the id in the response and removes them.
 * InitProtocol supplies the descriptions and has to run before described routes can be used, since
 * both sets start empty. One lock covers the counter, the maps and the descriptions, so that a
 * send and a receive on different threads never see them half changed.
 */
using System.Buffers.Binary;
using System.Globalization;
using System.Text;
using System.Text.Json.Nodes;
using GameMsg;
using Platform;

namespace NetDriver;

/// <summary>
/// The messages inside lobby data packages: a flag byte, a request id, a route and a body. A response names only its
/// request, so the routes of open requests are kept here. Thread-safe.
/// </summary>
public sealed class LobbyMessageProtocol
{
    public const int MSG_Route_Limit = 255;
    public const int MSG_Route_Mask = 1;
    public const int MSG_Type_Mask = 7;

    /// <summary>
    /// Ids run from 1 to this value and then start again at 1; 0 is left out because encode takes
    /// it to mean a notification, which gets no response.
    /// </summary>
    private const uint LastRequestId = uint.MaxValue - 1;

    /// <summary>Where what follows the flag byte starts.</summary>
    private const int AfterFlag = 1;

    /// <summary>A push without a route id names its route in a text behind a one-byte length.</summary>
    private const int RouteNameLengthSize = sizeof(byte);
    /// <summary>
    /// The type sits above the route bit, so a request's flag is (0 &lt;&lt; 1) | 1 = 1 and a
    /// notification's is (1 &lt;&lt; 1) | 1 = 3.
    /// </summary>
    private const byte RequestFlag = ((int)MessageType.MSG_REQUEST << 1) | MSG_Route_Mask;
    private const byte NotifyFlag = ((int)MessageType.MSG_NOTIFY << 1) | MSG_Route_Mask;

    private readonly Lock _gate = new();
    /// <summary>
    /// Route by request id. An entry is added when the request is encoded and leaves with its first
    /// response or with Clear.
    /// </summary>
    private readonly Dictionary<uint, ushort> reqMap = [];
    /// <summary>
    /// Holds an entry only for requests that were given a context, so its ids are a subset of those
    /// in reqMap.
    /// </summary>
    private readonly Dictionary<uint, JsonNode> ctxMap = [];
    private uint reqID;
    private JsonObject encodeProtos = [];
    private JsonObject decodeProtos = [];
    private Protobuf protobuf = new(null, null);

    public uint ReqID => Volatile.Read(ref reqID);

    public void InitProtocol(JsonObject? serverProtos, JsonObject? clientProtos)
    {
        lock (_gate)
        {
            // The client's descriptions are for what is sent, the server's for what is received;
            // swapping them would break both directions.
            encodeProtos = clientProtos ?? [];
            decodeProtos = serverProtos ?? [];
            protobuf = new Protobuf(encodeProtos, decodeProtos);
            reqID = 0;
        }
    }

    /// <summary>Forgets the open requests; their responses will be dropped.</summary>
    public void Clear()
    {
        lock (_gate)
        {
            reqID = 0;
            reqMap.Clear();
            ctxMap.Clear();
        }
    }

    /// <summary>The body of the package for a message id; null, with a logged error, when it has none.</summary>
    /// <param name="context">Comes back as the member "context" of the response.</param>
    public byte[]? Encode(int routeId, JsonObject? json, JsonNode? context = null)
    {
        if (json is null)
            return Refuse(routeId, "it is not a JSON object.");
        // Such a message is bare JSON without flag, id or route, so it takes no request id and its
        // context is not kept.
        if (routeId > LobbyMsg.MaxRouteID)
            return JsonText.ToUtf8(json);

        lock (_gate)
        {
            reqID = reqID >= LastRequestId ? 1 : reqID + 1;
            return encode((ushort)routeId, reqID, json, context);
        }
    }

    /// <summary>Null for a message that nobody waits for; throws on a malformed one.</summary>
    public Message? Decode(byte[] buffer)
    {
        lock (_gate)
        {
            // A flag of 7 gives (7 >> 1) & 7 = 3, a push, and its lowest bit says that a route id
            // follows; a flag of 4 gives 2, a response.
            return (MessageType)((buffer[0] >> 1) & MSG_Type_Mask) switch
            {
                MessageType.MSG_PUSH => DecodePush(buffer),
                MessageType.MSG_RESPONSE => DecodeResponse(buffer),
                _ => null,
            };
        }
    }

    public static void writeInt(int offset, uint value, byte[] bytes) =>
        BinaryPrimitives.WriteUInt32BigEndian(bytes.AsSpan(offset), value);

    public static void writeShort(int offset, ushort value, byte[] bytes) =>
        BinaryPrimitives.WriteUInt16BigEndian(bytes.AsSpan(offset), value);

    /// <summary>
    /// Big-endian like the writers above: the bytes 1, 2 read as 258.
    /// </summary>
    public static ushort readShort(int offset, byte[] bytes) =>
        BinaryPrimitives.ReadUInt16BigEndian(bytes.AsSpan(offset));

    public static int byteLength(string text) => Encoder.byteLength(text);

    public static void writeBytes(byte[] source, int offset, byte[] target) => source.CopyTo(target, offset);

    private byte[]? encode(ushort route, uint id, JsonObject json, JsonNode? context)
    {
        // Encoded before the maps are touched, so a refused message leaves no open request behind,
        // though its id is used up.
        if (EncodeBody(route, json) is not { } body)
            return null;

        var routeBytes = new byte[sizeof(ushort)];
        writeShort(0, route, routeBytes);
        if (id == 0)
            return [NotifyFlag, .. routeBytes, .. body];

        reqMap[id] = route;
        if (context is not null)
            ctxMap[id] = context;
        return [RequestFlag, .. Encoder.encodeUInt32(id), .. routeBytes, .. body];
    }

    private byte[]? EncodeBody(ushort route, JsonObject json)
    {
        string name = route.ToString(CultureInfo.InvariantCulture);
        if (!encodeProtos.ContainsKey(name))
            return JsonText.ToUtf8(json);

        try
        {
            return protobuf.encode(name, json) ?? Refuse(route, "it does not match its description.");
        }
        catch (Exception e) when (e is FormatException or OverflowException)
        {
            // The exception's text quotes the value, which may be a secret.
            return Refuse(route, "a value or its description is not of the declared form.");
        }
    }

    private static byte[]? Refuse(int route, string reason)
    {
        Log.Error($"Lobby message {route} was not sent: {reason}");
        return null;
    }

    private Message DecodePush(byte[] buffer)
    {
        if ((buffer[0] & MSG_Route_Mask) != 0)
        {
            ushort route = readShort(AfterFlag, buffer);
            return DecodeBody(MessageType.MSG_PUSH, route, 0, buffer.AsSpan(AfterFlag + sizeof(ushort)), null);
        }

        // With a length of 5 the name fills bytes 2 to 6 and the body starts at 7. The name is
        // only logged; the message goes on with route 0.
        int routeLength = buffer[AfterFlag];
        const int routeStart = AfterFlag + RouteNameLengthSize;
        Log.Error("Server Push Msg No Id: " + Encoding.UTF8.GetString(buffer, routeStart, routeLength));
        return DecodeBody(MessageType.MSG_PUSH, 0, 0, buffer.AsSpan(routeStart + routeLength), null);
    }

    private Message? DecodeResponse(byte[] buffer)
    {
        // The id's own length decides where the body starts: 300 takes two bytes, so the body
        // begins at offset 3.
        uint id = Decoder.decodeUInt32(AfterFlag, buffer, out int idLength);
        // Removing the entry yields the route and closes the request in one step. A second
        // response with the same id is dropped, and a body that fails to decode does not leave the
        // request open.
        if (!reqMap.Remove(id, out ushort route))
            return null;

        ctxMap.Remove(id, out JsonNode? context);
        return DecodeBody(MessageType.MSG_RESPONSE, route, id, buffer.AsSpan(AfterFlag + idLength), context);
    }

    private Message DecodeBody(MessageType type, int route, uint id, ReadOnlySpan<byte> body, JsonNode? context)
    {
        string name = route.ToString(CultureInfo.InvariantCulture);
        bool described = decodeProtos.ContainsKey(name);
        // Text is passed on unparsed only if there is no context, because a context has to be
        // added to a parsed object.
        if (!described && context is null && GameLobbySocketReceiverFactory.IsLuaMsg(route))
            return new Message(type, route, id, null, Encoding.UTF8.GetString(body));

        JsonObject? data = described ? protobuf.decode(name, body) : JsonText.ParseObject(body);
        // A JsonNode can have only one parent, so a context that already belongs to another object
        // could not be assigned without cloning it.
        if (context is not null && data is not null)
            data["context"] = context.DeepClone();
        return new Message(type, route, id, data, null);
    }
}
