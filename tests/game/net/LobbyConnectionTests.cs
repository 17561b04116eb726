/*
 * Runs the real lobby connection over loopback TCP while the test acts as the server, byte by
 * byte. Connect leads through Accept and Handshake: the game is stepped until it dials in, its
 * opening package is checked, and the answer is sent and acknowledged. After that a test sends
 * packages with Package and Push, reads the client's with Expect, and sees through NetRig what Lua
 * heard. Nothing in the client moves unless the game is stepped, so the waits step it too.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;
using System.Text.Json.Nodes;
using CsCheck;
using NetDriver;

namespace GameTests.Net;

/// <summary>The lobby connection against a server that the test plays by hand.</summary>
public sealed class LobbyConnectionTests : IDisposable
{
    private const string Answer =
        """{"code":200,"sys":{"dictVersion":"1","protos":{"client":{}}},"user":{"lv":1009}}""";

    private readonly NetRig _rig = new();
    /// <summary>
    /// Port 0 lets the system pick a free port, which the Port property reads back once the
    /// listener runs.
    /// </summary>
    private readonly TcpListener _listener = new(IPAddress.Loopback, 0);
    /// <summary>
    /// Null until Accept has run, which some tests never do; each Accept puts the newest connection
    /// here.
    /// </summary>
    private System.Net.Sockets.Socket _server = null!;

    public LobbyConnectionTests() => _listener.Start();

    private int Port => ((IPEndPoint)_listener.LocalEndpoint).Port;

    public void Dispose()
    {
        // The game goes first, so that it is not stepped again once its server is gone.
        _rig.Dispose();
        _server?.Dispose();
        _listener.Dispose();
    }

    [Theory]
    [InlineData(1)]
    [InlineData(int.MaxValue)]
    public void Messages_reach_lua_in_order_past_a_broken_package(int chunk)
    {
        Connect();
        // Between the good pushes lie an empty type 3, an empty type 4 and a type 5 with broken
        // JSON; just two errors may come of them. The 10009 push is unpacked into one line for
        // each inner package, with the route given as a number or as text.
        byte[] stream =
        [
            .. Push(7, "one"), .. Package(3, ""), .. Package(4, ""), .. Package(5, "{"), .. Push(8, "two"),
            .. Push(10009, """{"packages":[{"route":1,"data":{"a":"é"}},{"route":"2","data":{}}]}"""),
        ];
        _rig.Heard.Clear();

        // Goes past the socket to the handler, because TCP would not keep the chunk sizes.
        foreach (byte[] piece in stream.Chunk(chunk))
            _rig.Lobby.EventHandler!.OnRead(piece, 0, piece.Length);
        _rig.Game.Step();

        Assert.Equal(["7 one", "8 two", """1 {"a":"é"}""", "2 {}"], _rig.Heard);
        Assert.Equal(2, _rig.Game.Log.Errors.Length);
    }

    [Fact]
    public void Garbage_packages_do_not_stop_the_stream()
    {
        Connect();
        // Types 0 to 6 with random bodies, but each with a correct length, so the stream can still
        // be followed from one package to the next.
        Gen.Select(Gen.Byte[0, 6], Gen.Byte.Array[0, 40]).Sample(
            (type, body) => _server.Send([type, 0, 0, (byte)body.Length, .. body]), iter: 500, threads: 1);
        _server.Send(Push(7, "still here"));

        _rig.Take("7 still here");
    }

    [Fact]
    public void A_cut_in_the_middle_of_a_package_recovers_cleanly()
    {
        Connect();
        // Nine bytes are the four-byte head, three bytes of message head and two letters. Closing
        // with a zero time-out cuts the connection off at once.
        _server.Send(Push(7, "never finished")[..9]);
        _server.Close(timeout: 0);

        _rig.ReconnectUntil(_rig.Lobby, () => _rig.Heard.Contains("CmdReconnect 0 true 1"));
        // Bytes left over from the cut package would swallow the start of this answer, and the
        // handshake would not complete.
        Handshake();

        // The server asked for no heartbeat, so the next thing that it gets is this request.
        _rig.Lobby.SendMessage(9, new JsonObject());
        Expect([4, 0, 0, 6, 1, 1, 0, 9, .. "{}"u8]);
    }

    [Theory]
    [InlineData("127.0.0.1")]
    [InlineData("0.0.0.0.0.0..")]
    public void A_server_that_cannot_be_reached_gets_five_tries_and_a_prompt(string host)
    {
        // Read before Stop, since a stopped listener no longer reports the port that it was given.
        // With nobody listening there, connects are refused.
        int port = Port;
        _listener.Stop();
        _rig.EnterLobby(port, host);

        _rig.ReconnectUntil(_rig.Lobby, () => _rig.Heard.Contains("CmdReconnectFail 0"));
        Assert.Equal([.. Enumerable.Range(1, 5).Select(n => $"CmdReconnect 0 true {n}")], _rig.Heard[..5]);

        // The list already holds a first try; without clearing it the wait below would end before
        // retry, the callback kept from the prompt, had any effect.
        _rig.Heard.Clear();
        _rig.Game.RunLua("retry()");
        _rig.ReconnectUntil(_rig.Lobby, () => _rig.Heard.Contains("CmdReconnect 0 true 1"));
    }

    [Theory]
    [InlineData(WorldType.Battle, true)]
    [InlineData(WorldType.Battle_Direct, false)]
    public void During_a_battle_a_lost_lobby_gives_up_without_a_prompt_and_tries_on_only_in_a_matched_one(
        WorldType battle, bool triesOn)
    {
        int port = Port;
        _listener.Stop();
        _rig.EnterLobby(port);
        // The adjustment runs after EnterBattle's own settings, so it can replace the world type.
        _rig.EnterBattle(port: 0, adjust: context => context.worldType = battle);

        // Each time the lobby gives up it drops its transport, and tells Lua that it is down.
        int GiveUps() => _rig.Heard.Count(line => line == "CmdReconnect 0 false");
        // A second give-up can only follow a new round of tries, so it proves that the matched
        // battle went on after the first. The 3 seconds of game time below leave room for a prompt
        // that must not come.
        _rig.ReconnectUntil(_rig.Lobby, () => GiveUps() >= (triesOn ? 2 : 1));
        _rig.Game.Step(30, 0.1f);

        Assert.DoesNotContain(_rig.Heard, line => line.StartsWith("CmdReconnectFail", StringComparison.Ordinal));
        // Listening on the same port again shows whether the client still dials: a pending connect
        // in a matched battle, an idle connection otherwise.
        using var revived = new TcpListener(IPAddress.Loopback, port);
        revived.Start();
        if (triesOn)
            _rig.ReconnectUntil(_rig.Lobby, revived.Pending);
        else
            Assert.Equal(ConnectionState.Idle, _rig.Lobby.State);
    }

    [Fact]
    public void Switching_during_a_connect_ends_on_the_new_server()
    {
        // A listener whose backlog is full leaves a connect hanging.
        using var old = new TcpListener(IPAddress.Loopback, 0);
        old.Start(backlog: 0);
        using var blocker = new TcpClient();
        blocker.Connect((IPEndPoint)old.LocalEndpoint);
        _rig.EnterLobby(((IPEndPoint)old.LocalEndpoint).Port);

        // Made while the first connect still hangs; whatever becomes of that attempt later must
        // not touch the new connection.
        _rig.Lobby.Switch("127.0.0.1", Port);
        Handshake();

        // The first attempt's time-out passes too.
        _rig.Game.Step(70, 0.1f);
        Assert.Equal(ConnectionState.Connected, _rig.Lobby.State);
        Assert.DoesNotContain("CmdReconnect 0 true 1", _rig.Heard);
    }

    [Theory]
    [InlineData("""{"code":1}""", false)]
    [InlineData("""{"reason":"guest time use out."}""", false)]
    [InlineData("""{"reason":"not in login period."}""", true)]
    public void A_kick_leaves_the_connection_down(string body, bool asData)
    {
        Connect();
        _server.Send(asData ? Push(2303, body) : Package(5, body));

        _rig.Game.WaitUntil(() => _rig.Lobby.State == ConnectionState.Idle);
        // Five seconds of game time in which a reconnection would show, either as a changed state
        // or as a connect waiting at the listener.
        _rig.Game.Step(50, 0.1f);

        Assert.False(_rig.Lobby.IsConnected());
        Assert.False(_listener.Pending());
    }

    [Fact]
    public void A_heartbeat_starts_with_the_handshake_and_an_oversized_send_is_refused()
    {
        _rig.EnterLobby(Port);
        Accept();
        _server.Send(Package(1, """{"code":200,"sys":{"dictVersion":"1","heartbeat":30},"user":{"lv":1009}}"""));
        // The first beat leaves before the acknowledgement, so the order of these two packages
        // matters.
        Expect([.. Package(3, "{}"), .. Package(2, "{}")]);

        // The first message is refused for its size, the second because 10004 does not take a
        // plain JsonObject; only one of the two refusals is logged.
        Assert.False(_rig.Lobby.SendMessage(9, new JsonObject { ["a"] = new string('a', 16384) }));
        Assert.False(_rig.Lobby.SendMessage(10004, new JsonObject()));
        Assert.Single(_rig.Game.Log.Errors);
    }

    /// <summary>
    /// Neither case may start the heartbeat: the first has no positive interval, and the second has
    /// one but an unknown version. Lua is told that the handshake is complete in both.
    /// </summary>
    [Theory]
    [InlineData(0, 1009, true)]
    [InlineData(30, 1, false)]
    public void Only_the_known_lobby_version_is_acknowledged_and_only_a_positive_interval_beats(
        int heartbeat, int version, bool acknowledged)
    {
        _rig.EnterLobby(Port);
        Accept();
        _server.Send(Package(
            1, $$$"""{"code":200,"sys":{"dictVersion":"1","heartbeat":{{{heartbeat}}}},"user":{"lv":{{{version}}}}}"""));
        _rig.Take("CmdLoginHandShakeComplete");

        // A beat sent by hand shows whether an acknowledgement went before it.
        Assert.True(_rig.Lobby.SendMessage(10004, new GameMsg.HeartBeat()));
        Expect(acknowledged ? [.. Package(2, "{}"), .. Package(3, "{}")] : Package(3, "{}"));
        Assert.False(_rig.Lobby.HeartBeat!.WasStarted);
    }

    /// <summary>
    /// The length counts UTF-8 bytes, not characters, and only its last byte is filled, so a body
    /// must stay below 256 bytes.
    /// </summary>
    private static byte[] Package(byte type, string body) =>
        [type, 0, 0, (byte)Encoding.UTF8.GetByteCount(body), .. Encoding.UTF8.GetBytes(body)];

    /// <summary>
    /// The 3 covers the byte 7 and the two route bytes, high byte first: 10009 goes out as 0x27
    /// 0x19.
    /// </summary>
    private static byte[] Push(int route, string body) =>
        [4, 0, 0, (byte)(3 + Encoding.UTF8.GetByteCount(body)), 7, (byte)(route >> 8), (byte)route,
            .. Encoding.UTF8.GetBytes(body)];

    private void Connect()
    {
        _rig.EnterLobby(Port);
        Handshake();
    }

    /// <summary>
    /// Takes the completion line off Heard and reads the acknowledgement off the socket, so that a
    /// test starts with nothing left over from here.
    /// </summary>
    private void Handshake()
    {
        Accept();
        _server.Send(Package(1, Answer));
        _rig.Take("CmdLoginHandShakeComplete");
        Expect(Package(2, "{}"));
    }

    private void Accept()
    {
        _rig.Game.WaitUntil(_listener.Pending);
        _server = _listener.AcceptSocket();
        Expect(Package(1, """{"sys":{"version":"0.3.0","type":"unity-socket"},"user":{}}"""));
    }

    private void Expect(byte[] expected)
    {
        // Waits for enough bytes and reads exactly that many; whatever follows stays in the socket
        // for the next call.
        _rig.Game.WaitUntil(() => _server.Available >= expected.Length);
        var bytes = new byte[expected.Length];
        _server.Receive(bytes);
        Assert.Equal(expected, bytes);
    }
}
