/*
 * Tests the lobby and battle transports against a bare TCP socket that can refuse, hang, hang up
 * or answer by hand. The constructor binds it without listening, so connects are refused until a
 * test calls Listen. Two clocks are kept apart: Step moves game time, on which time-outs and
 * pauses run, while WaitWithTheClockStopped spends real time until the operating system has done
 * its part. The frame tests start from ConnectBattleOverWebSocket, which plays the server's side
 * of the handshake and returns the accepted socket.
 */
using System.Net;
using System.Net.Sockets;
using System.Security.Cryptography;
using System.Text;
using System.Text.RegularExpressions;
using NetDriver;
using OsSocket = System.Net.Sockets.Socket;

namespace GameTests.Net;

/// <summary>How the transports give up and hang up, against a port that refuses until the test listens on it.</summary>
public sealed class TransportTests : IDisposable
{
    private const float Tenth = 0.1f;

    private readonly NetRig _rig = new();
    private readonly OsSocket _server = new(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
    private readonly int _port;

    public TransportTests()
    {
        // Port 0 has the system pick a free port, whose number can be read only after the bind.
        _server.Bind(new IPEndPoint(IPAddress.Loopback, 0));
        _port = ((IPEndPoint)_server.LocalEndPoint!).Port;
    }

    public void Dispose()
    {
        _rig.Dispose();
        _server.Dispose();
    }

    [Theory]
    [InlineData(false, 60)]
    [InlineData(true, 50)]
    public void A_hanging_connect_ends_by_its_own_time_out_and_not_an_earlier_one(bool battle, int timeOutTenths)
    {
        if (battle)
            _rig.EnterBattle(_port);
        else
            _rig.EnterLobby(_port);
        Connection connection = battle ? _rig.Battle : _rig.Lobby;
        // The first attempt has to be refused before the socket starts to listen, or it would be
        // the one that hangs.
        WaitWithTheClockStopped(() => connection.State == ConnectionState.Reconnect);

        // A listener whose backlog is full leaves the second attempt hanging. It starts a second after the first.
        _server.Listen(backlog: 0);
        using var blocker = new TcpClient();
        // Nothing accepts this client, so it keeps the queue full until the method ends.
        blocker.Connect(IPAddress.Loopback, _port);
        _rig.Game.Step(11, Tenth);

        // The 11 steps above leave the second attempt at most 0.1 s old. For the lobby, 57 more
        // steps bring it to between 5.7 and 5.8 s, still connecting; the next 6 bring it to at
        // least 6.3 s, past its limit of 6 s. The battle's limit of 5 s is passed in the same way,
        // with 47 steps and 6.
        _rig.Game.Step(timeOutTenths - 3, Tenth);
        Assert.Equal(ConnectionState.Connecting, connection.State);
        _rig.Game.Step(6, Tenth);
        Assert.Equal(ConnectionState.Reconnect, connection.State);
    }

    [Theory]
    [InlineData(Peer.Refuses, "ConnectFail ConnectionRefused")]
    [InlineData(Peer.HangsUp, "Connected", "Disconnect RemoteClose")]
    [InlineData(Peer.NeverAnswers, "Timeout ConnectTimeout")]
    public void The_lobby_transport_tells_how_each_connection_ends(Peer peer, params string[] reports)
    {
        using var blocker = new TcpClient();
        if (peer != Peer.Refuses)
            _server.Listen(backlog: 0);
        if (peer == Peer.NeverAnswers)
            blocker.Connect(IPAddress.Loopback, _port);
        // The list is static and outlives a case. The cases of one class run one after another, so
        // clearing it before the connect is enough.
        ReportingLobbySide.Reports.Clear();

        _rig.EnterLobby(_port, adjust: context => context.settings.lobbyEventHandlerType = typeof(ReportingLobbySide));
        if (peer == Peer.HangsUp)
        {
            // Read the greeting first: closing on unread bytes would reset the connection instead.
            WaitWithTheClockStopped(() => _server.Poll(0, SelectMode.SelectRead));
            using OsSocket accepted = _server.Accept();
            // Leaving the block disposes the accepted socket, and that is the hang-up which the
            // client must report as RemoteClose.
            Receive(accepted);
        }

        // Only the silent peer needs game time to pass. The loop gives it up to 100 steps, or ten
        // seconds, until the first report.
        for (int tenths = 0; peer == Peer.NeverAnswers && ReportingLobbySide.Reports.Count == 0; tenths++)
        {
            Assert.True(tenths < 100);
            _rig.Game.Step(1, Tenth);
        }

        WaitWithTheClockStopped(() => ReportingLobbySide.Reports.Count >= reports.Length);

        // The side has not finished its handshake, so a hang-up is not followed by a new attempt.
        _rig.Game.Step(5, 0);
        // The comparison is exact, so a surplus report that came in during the five extra frames
        // fails too.
        Assert.Equal(reports, ReportingLobbySide.Reports);
    }

    [Fact]
    public void A_direct_battle_offers_the_retry_at_its_first_loss_and_again_after_a_failed_retry()
    {
        // The socket never listens here, so the first attempt and the retry are both refused.
        _rig.EnterBattle(_port, adjust: context => context.worldType = WorldType.Battle_Direct);

        for (int loss = 0; loss < 2; loss++)
        {
            _rig.ReconnectUntil(_rig.Battle, () => _rig.Heard.Contains("CmdReconnectFail 1"));
            Assert.DoesNotContain(_rig.Heard, line => line.StartsWith("CmdReconnect 1 true", StringComparison.Ordinal));
            // Without this, the prompt of the first loss would satisfy the wait for the second.
            _rig.Heard.Clear();
            _rig.Game.RunLua("retry()");
        }
    }

    [Fact]
    public void Disposing_the_battle_connection_closes_its_open_web_socket()
    {
        // The final-frame bit 0x80 with opcode 8, which is a close.
        const byte closeFrame = 0x88;
        using OsSocket peer = ConnectBattleOverWebSocket();

        _rig.Battle.Dispose();

        Assert.Equal(closeFrame, Receive(peer)[0]);
    }

    [Fact]
    public void A_battle_frame_of_the_largest_size_goes_out_and_one_byte_more_is_dropped()
    {
        const int Largest = 16384;
        // The first byte marks a final binary frame. The second has the mask bit and 126, which
        // says that the length follows in two bytes: 16384 is 0x4000, so 0x40 and 0.
        const byte binaryFrame = 0x82, maskedWithTwoByteLength = 0x80 | 126;
        using OsSocket peer = ConnectBattleOverWebSocket();

        // The oversized message goes first on purpose: had it been sent, its head would be the one
        // read below, with a length ending in 1 instead of 0.
        Assert.False(_rig.Battle.SendMessageRaw(new byte[Largest + 1], Largest + 1));
        Assert.True(_rig.Battle.SendMessageRaw(new byte[Largest], Largest));

        byte[] head = Receive(peer);
        Assert.Equal([binaryFrame, maskedWithTwoByteLength, Largest >> 8, 0], head[..4]);
    }

    /// <summary>Puts the battle connection on a plain WebSocket to the test's server, and answers the server's end.</summary>
    private OsSocket ConnectBattleOverWebSocket()
    {
        _server.Listen();
        _rig.EnterBattle(port: 0);
        // The flag is static and must be off before Switch dials, because the test's socket speaks
        // no TLS.
        NetDriver.Socket.IsWss = false;
        _rig.Battle.Switch("127.0.0.1", _port);
        OsSocket peer = AcceptWebSocket();
        WaitWithTheClockStopped(() => _rig.Battle.State == ConnectionState.Connected);
        return peer;
    }

    private OsSocket AcceptWebSocket()
    {
        WaitWithTheClockStopped(() => _server.Poll(0, SelectMode.SelectRead));
        OsSocket peer = _server.Accept();
        string key = Regex.Match(Encoding.ASCII.GetString(Receive(peer)), @"Sec-WebSocket-Key: (\S+)").Groups[1].Value;
        // The WebSocket standard has the server prove itself with the SHA-1 of the client's key
        // and this fixed GUID, in Base64.
        byte[] proof = SHA1.HashData(Encoding.ASCII.GetBytes(key + "258EAFA5-E914-47DA-95CA-C5AB0DC85B11"));
        peer.Send(Encoding.ASCII.GetBytes(
            "HTTP/1.1 101 Switching Protocols\r\nUpgrade: websocket\r\nConnection: Upgrade\r\n" +
            $"Sec-WebSocket-Accept: {Convert.ToBase64String(proof)}\r\n\r\n"));
        return peer;
    }

    /// <summary>
    /// Returns what has arrived so far, which can be a part of a long message; the frame tests look
    /// only at its head. A peer that sends nothing fails the wait.
    /// </summary>
    private byte[] Receive(OsSocket peer)
    {
        WaitWithTheClockStopped(() => peer.Available > 0);
        var bytes = new byte[peer.Available];
        peer.Receive(bytes);
        return bytes;
    }

    public enum Peer
    {
        Refuses,
        HangsUp,
        NeverAnswers,
    }

    /// <summary>
    /// Each poll runs one frame of zero length, so the game handles what has arrived while its
    /// time-outs and pauses stand still. The limit of 30 seconds is real time.
    /// </summary>
    private void WaitWithTheClockStopped(Func<bool> condition) => Assert.True(SpinWait.SpinUntil(
        () =>
        {
            _rig.Game.Step(1, 0);
            return condition();
        },
        TimeSpan.FromSeconds(30)));

    /// <summary>The lobby's receive side, noting what its transport tells it, on whichever thread.</summary>
    private sealed class ReportingLobbySide : LobbySocketEventHandler
    {
        /// <summary>
        /// Static because the settings take only the type of the handler, so the test has no
        /// instance to ask.
        /// </summary>
        public static List<string> Reports { get; } = [];

        public override void OnConnected()
        {
            Note("Connected");
            base.OnConnected();
        }

        public override void OnConnectFail(SocketErrorType type)
        {
            Note($"ConnectFail {type}");
            base.OnConnectFail(type);
        }

        public override void OnTimeout(SocketErrorType type)
        {
            Note($"Timeout {type}");
            base.OnTimeout(type);
        }

        public override void OnDisconnect(SocketErrorType type)
        {
            Note($"Disconnect {type}");
            base.OnDisconnect(type);
        }

        private static void Note(string report)
        {
            lock (Reports)
                Reports.Add(report);
        }
    }
}
