/*
 * Holds one TCP connection to the lobby and one web socket to the relay, both on the local
 * machine. LogIn must come first, as it obtains the uid that Join sends by default, and Join must
 * succeed before Send and Next are of use. Lobby answers are read strictly in order, whereas Next
 * searches the relay's frames for an id.
 */
using System.Net;
using System.Net.Sockets;
using System.Net.WebSockets;
using System.Text;
using System.Text.Json.Nodes;
using Sample.Server;

namespace SampleTests.Server;

/// <summary>A player who speaks to the lobby and the relay byte by byte.</summary>
internal sealed class ScriptedClient(SampleServers servers) : IDisposable
{
    /// <summary>
    /// One budget for the client's whole life, not per call: a reply that never comes ends the test
    /// with a cancellation instead of hanging it.
    /// </summary>
    private readonly CancellationTokenSource _patience = new(TimeSpan.FromSeconds(60));
    private readonly TcpClient _lobby = new(IPAddress.Loopback.ToString(), servers.LobbyPort);
    private ClientWebSocket _relay = new();

    public string Uid { get; private set; } = "";

    public async Task<ScriptedClient> LogIn(string account)
    {
        // The lobby expects this order: a greeting, its answer, an acknowledgement without a body,
        // and only then requests of type 4.
        await SendPackage(1, [.. "{}"u8]);
        await ReadPackage();
        await SendPackage(2, []);
        await SendPackage(4, [1, 1, 0, 101, 0x0A, (byte)account.Length, .. Encoding.UTF8.GetBytes(account)]);

        // The flag, the id and the code 200 precede the head and the length of the uid.
        byte[] reply = await ReadPackage();
        Uid = Encoding.UTF8.GetString(reply, 7, reply[6]);
        return this;
    }

    public async Task<int> Request(byte route, string json)
    {
        await SendPackage(4, [1, 1, 0, route, .. Encoding.UTF8.GetBytes(json)]);
        // Skips the two bytes before the JSON. The next package is taken to be the answer, so
        // nothing else may be waiting unread.
        return (int)JsonNode.Parse((await ReadPackage()).AsSpan(2))!["code"]!;
    }

    public Task<int> Match(int battleType, string heroes = "2001,2002,2003,2004,3000") =>
        Request(102, $$$"""{"battleType":{{{battleType}}},"heroes":[{{{heroes}}}],"talents":{}}""");

    public async Task<JsonNode> Room() => JsonNode.Parse((await ReadPackage()).AsSpan(3))!;

    /// <summary>
    /// Only the low byte of the length is filled in, so a body may have at most 255 bytes.
    /// </summary>
    public async Task SendPackage(byte type, byte[] body) =>
        await _lobby.GetStream().WriteAsync((byte[])[type, 0, 0, (byte)body.Length, .. body]);

    public async Task<byte[]> ReadPackage()
    {
        var head = new byte[4];
        await _lobby.GetStream().ReadExactlyAsync(head, _patience.Token);
        // The length is big-endian: bytes 1 and 44 mean 300.
        var body = new byte[(head[2] << 8) | head[3]];
        await _lobby.GetStream().ReadExactlyAsync(body, _patience.Token);
        return body;
    }

    /// <summary>Opens a new connection to the relay, and says whether the login was accepted.</summary>
    public async Task<bool> Join(string roomId, string? uid = null)
    {
        // A ClientWebSocket can connect only once, so joining again needs a new one; dropping the
        // old one also plays the part of a lost connection.
        _relay.Dispose();
        _relay = new ClientWebSocket();
        _relay.Options.Proxy = null;
        _relay.Options.RemoteCertificateValidationCallback = (_, shown, _, _) => servers.Certificate.Equals(shown);
        await _relay.ConnectAsync(new Uri($"wss://127.0.0.1:{servers.RelayPort}"), _patience.Token);
        // Uid and room id are fixed fields of 25 characters each, filled up with zeros.
        await Send(1003, [1, .. Encoding.UTF8.GetBytes((uid ?? Uid).PadRight(25, '\0') + roomId.PadRight(25, '\0'))]);
        return (await Next(1003))[0] == 2;
    }

    /// <summary>Pads the body with zeros, so that trailing fields can be left out.</summary>
    public Task Send(int id, byte[] body) => _relay.SendAsync(
        (byte[])[.. BitConverter.GetBytes((body.Length + 28) | (id << 16)), .. body, .. new byte[24]],
        WebSocketMessageType.Binary,
        endOfMessage: true,
        _patience.Token);

    /// <summary>The body of the next frame with this id.</summary>
    public async Task<byte[]> Next(int id)
    {
        var frame = new byte[8192];
        while (true)
        {
            int length = 0;
            ValueWebSocketReceiveResult read;
            do
            {
                // A message may arrive in several pieces, so each is appended behind the last; the
                // whole must fit the buffer.
                read = await _relay.ReceiveAsync(frame.AsMemory(length), _patience.Token);
                length += read.Count;
            }
            while (!read.EndOfMessage);

            // The id sits in bytes 2 and 3, above the length. Frames with other ids are discarded,
            // so callers must ask for ids in the order in which they arrive.
            if (BitConverter.ToUInt16(frame, 2) == id)
                return frame[4..length];
        }
    }

    public void Dispose()
    {
        _lobby.Dispose();
        _relay.Dispose();
        _patience.Dispose();
    }
}
