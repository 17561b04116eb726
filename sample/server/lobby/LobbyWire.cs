/*
 * Translates between lobby messages and bytes. A package is a kind byte, a three-byte length with
 * the high byte first, and a body; a data body opens with a flag for request, response or push.
 * Login bodies are tagged binary fields, while the session's other replies are JSON. Write and
 * Read carry the binary forms, and Read turns bad input into the exception on which the session
 * ends.
 */
using System.Buffers.Binary;
using System.Text;
using System.Text.Json;

namespace Sample.Server.Lobby;

/// <summary>
/// The first byte of a package. The values count up from 1, so Kick is 5, and a member inserted
/// between them would change the protocol.
/// </summary>
internal enum PackageKind : byte
{
    Handshake = 1,
    Acknowledgement,
    Heartbeat,
    Data,
    Kick,
}

/// <summary>
/// Sent as two bytes. Login's 101 also stands as a key in the handshake answer, so the two must
/// change together.
/// </summary>
internal enum Route : ushort
{
    Login = 101,
    Match,
    Cancel,
    Room,
}

/// <summary>The "code" of a reply.</summary>
internal enum Code
{
    Done = 200,
    Malformed = 400,
    NotLoggedIn = 401,
    UnknownRoute = 404,
    NothingToCancel = 409,
}

internal sealed record Request(int Id, Route Route, byte[] Body);

/// <summary>
/// The lobby's bytes, from the server's side. Readers throw <see cref="InvalidDataException"/> on nonsense.
/// </summary>
internal static class LobbyWire
{
    public const int HeadLength = 4;

    private const byte RequestFlag = 0b0001;
    private const byte ResponseFlag = 0b0100;
    private const byte PushFlag = 0b0111;

    // Field heads of the login messages: the tag times 8, plus 2 for a text.
    private const byte AccountField = (1 * 8) + 2;
    private const byte CodeField = 1 * 8;
    private const byte UidField = (2 * 8) + 2;
    private const byte NameField = (3 * 8) + 2;
    private const byte TimeField = 4 * 8;

    /// <summary>
    /// Tells the client the layout of the login messages. The tags here must agree with the field
    /// heads above, for instance "uid" with 2.
    /// </summary>
    public static byte[] HandshakeAnswer() => Package(PackageKind.Handshake, """
        {"code":200,"user":{"lv":1009},"sys":{"dictVersion":"1","heartbeat":5,"protos":{
          "client":{"101":{
            "account":{"option":"required","type":"string","tag":1},
            "__messages":{},"__tags":{"1":"account"}}},
          "server":{"101":{
            "code":{"option":"required","type":"uInt32","tag":1},
            "uid":{"option":"optional","type":"string","tag":2},
            "name":{"option":"optional","type":"string","tag":3},
            "time":{"option":"optional","type":"uInt32","tag":4},
            "__messages":{},"__tags":{"1":"code","2":"uid","3":"name","4":"time"}}}}}}
        """u8);

    /// <summary>
    /// Reads all four bytes as one number and masks off the kind: 04 00 01 02 gives 258.
    /// </summary>
    public static int BodyLength(byte[] head) => BinaryPrimitives.ReadInt32BigEndian(head) & 0xFFFFFF;

    /// <summary>
    /// The length has 24 bits, so a body may have at most 16,777,215 bytes.
    /// </summary>
    public static byte[] Package(PackageKind kind, ReadOnlySpan<byte> body) =>
        [(byte)kind, (byte)(body.Length >> 16), (byte)(body.Length >> 8), (byte)body.Length, .. body];

    public static byte[] Json(object body) => JsonSerializer.SerializeToUtf8Bytes(body);

    /// <summary>
    /// Repeats the request's id and not its route, so the client must match answers by id. The id
    /// is a varint: 300 becomes AC 02.
    /// </summary>
    public static byte[] Response(Request request, byte[] body) => Package(PackageKind.Data, Write(writer =>
    {
        writer.Write(ResponseFlag);
        writer.Write7BitEncodedInt(request.Id);
        writer.Write(body);
    }));

    /// <summary>
    /// The route goes high byte first: Room, 104, becomes 00 68.
    /// </summary>
    public static byte[] Push(Route route, byte[] body) =>
        Package(PackageKind.Data, [PushFlag, (byte)((int)route >> 8), (byte)route, .. body]);

    /// <summary>
    /// Arguments are evaluated from left to right, which keeps the reads in wire order. ReadBytes
    /// is asked for more than can be left and returns the rest, possibly nothing. Unknown route
    /// numbers pass here and are answered by the session.
    /// </summary>
    public static Request ReadRequest(byte[] message) => Read(message, RequestFlag, reader => new Request(
        reader.Read7BitEncodedInt(),
        (Route)((reader.ReadByte() << 8) | reader.ReadByte()),
        reader.ReadBytes(message.Length)));

    /// <summary>
    /// Reads the account and ignores whatever follows it.
    /// </summary>
    public static string ReadLogin(byte[] body) => Read(body, AccountField, reader => reader.ReadString());

    /// <summary>
    /// Code 400 becomes 08 90 03: the field head, then the varint.
    /// </summary>
    public static byte[] LoginRefused(Code code) => Write(writer =>
    {
        writer.Write(CodeField);
        writer.Write7BitEncodedInt((int)code);
    });

    public static byte[] LoginAccepted(string uid, string name, DateTimeOffset now) => Write(writer =>
    {
        writer.Write(CodeField);
        writer.Write7BitEncodedInt((int)Code.Done);
        writer.Write(UidField);
        writer.Write(uid);
        writer.Write(NameField);
        writer.Write(name);
        writer.Write(TimeField);
        writer.Write7BitEncodedInt((int)now.ToUnixTimeSeconds());
    });

    // The library's 7-bit numbers and length-prefixed texts are the lobby's varints and strings.
    private static byte[] Write(Action<BinaryWriter> write)
    {
        using var bytes = new MemoryStream();
        write(new BinaryWriter(bytes));
        return bytes.ToArray();
    }

    private static T Read<T>(byte[] bytes, byte firstByte, Func<BinaryReader, T> read)
    {
        try
        {
            using var reader = new BinaryReader(new MemoryStream(bytes), Encoding.UTF8);
            // An empty or truncated message fails with EndOfStreamException, an IOException, and
            // an overlong varint with FormatException, so both end up in the catch below.
            return reader.ReadByte() == firstByte ? read(reader) : throw new FormatException("Unexpected first byte.");
        }
        catch (Exception e) when (e is IOException or FormatException)
        {
            throw new InvalidDataException("The message is malformed.", e);
        }
    }
}
