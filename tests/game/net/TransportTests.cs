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
        WaitWithTheClockStopped(() => connection.State == ConnectionState.Reconnect);

        // A listener whose backlog is full leaves the second attempt hanging. It starts a second after the first.
        _server.Listen(backlog: 0);
        using var blocker = new TcpClient();
        blocker.Connect(IPAddress.Loopback, _port);
        _rig.Game.Step(11, Tenth);

        _rig.Game.Step(timeOutTenths - 3, Tenth);
        Assert.Equal(ConnectionState.Connecting, connection.State);
        _rig.Game.Step(6, Tenth);
        Assert.Equal(ConnectionState.Reconnect, connection.State);
    }

    [Fact]
    public void A_direct_battle_offers_the_retry_at_its_first_loss_and_again_after_a_failed_retry()
    {
        _rig.EnterBattle(_port, adjust: context => context.worldType = WorldType.Battle_Direct);

        for (int loss = 0; loss < 2; loss++)
        {
            _rig.ReconnectUntil(_rig.Battle, () => _rig.Heard.Contains("CmdReconnectFail 1"));
            Assert.DoesNotContain(_rig.Heard, line => line.StartsWith("CmdReconnect 1 true", StringComparison.Ordinal));
            _rig.Heard.Clear();
            _rig.Game.RunLua("retry()");
        }
    }

    [Fact]
    public void Disposing_the_battle_connection_closes_its_open_web_socket()
    {
        const byte closeFrame = 0x88;
        _server.Listen();
        _rig.EnterBattle(port: 0);
        NetDriver.Socket.IsWss = false;
        _rig.Battle.Switch("127.0.0.1", _port);
        using OsSocket peer = AcceptWebSocket();
        WaitWithTheClockStopped(() => _rig.Battle.State == ConnectionState.Connected);

        _rig.Battle.Dispose();

        Assert.Equal(closeFrame, Receive(peer)[0]);
    }

    private OsSocket AcceptWebSocket()
    {
        WaitWithTheClockStopped(() => _server.Poll(0, SelectMode.SelectRead));
        OsSocket peer = _server.Accept();
        string key = Regex.Match(Encoding.ASCII.GetString(Receive(peer)), @"Sec-WebSocket-Key: (\S+)").Groups[1].Value;
        byte[] proof = SHA1.HashData(Encoding.ASCII.GetBytes(key + "258EAFA5-E914-47DA-95CA-C5AB0DC85B11"));
        peer.Send(Encoding.ASCII.GetBytes(
            "HTTP/1.1 101 Switching Protocols\r\nUpgrade: websocket\r\nConnection: Upgrade\r\n" +
            $"Sec-WebSocket-Accept: {Convert.ToBase64String(proof)}\r\n\r\n"));
        return peer;
    }

    private byte[] Receive(OsSocket peer)
    {
        WaitWithTheClockStopped(() => peer.Available > 0);
        var bytes = new byte[peer.Available];
        peer.Receive(bytes);
        return bytes;
    }

    private void WaitWithTheClockStopped(Func<bool> condition) => Assert.True(SpinWait.SpinUntil(
        () =>
        {
            _rig.Game.Step(1, 0);
            return condition();
        },
        TimeSpan.FromSeconds(30)));
}
