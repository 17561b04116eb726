using System.Text.Json.Nodes;

namespace NetDriver;

/// <summary>The binary body codec over the client's and the server's protocol descriptions.</summary>
public sealed class Protobuf(JsonObject? encodeProtos, JsonObject? decodeProtos)
{
    private readonly MsgEncoder _encoder = new(encodeProtos);
    private readonly MsgDecoder _decoder = new(decodeProtos);

    /// <inheritdoc cref="MsgEncoder.encode"/>
    public byte[]? encode(string route, JsonObject msg) => _encoder.encode(route, msg);

    /// <inheritdoc cref="MsgDecoder.decode"/>
    public JsonObject? decode(string route, ReadOnlySpan<byte> bytes) => _decoder.decode(route, bytes);
}
