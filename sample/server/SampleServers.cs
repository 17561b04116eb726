using System.Net;
using System.Net.Sockets;
using System.Security.Cryptography.X509Certificates;
using Sample.Server.Lobby;
using Sample.Server.Relay;

namespace Sample.Server;

/// <summary>All the sample servers, in the calling process.</summary>
public sealed class SampleServers : IAsyncDisposable
{
    private const int PortAttempts = 20;

    private readonly BattleRelay _relay;
    private readonly UdpGate _udp;
    private readonly WebHost _web;
    private readonly LobbyServer _lobby;

    private SampleServers(ServerOptions options, IPAddress address, Socket lobbyListener)
    {
        Certificate = ServerCertificate.Create(options.Host, address);
        _relay = new BattleRelay(options);
        _udp = new UdpGate(_relay);
        Socket webListener = ListenOnBothTransports(address, _udp);
        LobbyPort = PortOf(lobbyListener);
        RelayPort = PortOf(webListener);
        _web = new WebHost(webListener, Certificate, _relay);
        int publishedRelayPort = options.PublishedRelayPort > 0 ? options.PublishedRelayPort : RelayPort;
        _lobby = new LobbyServer(lobbyListener, new Matchmaker(_relay, publishedRelayPort, options.MatchWait));
    }

    public int LobbyPort { get; }

    /// <summary>The relay's port, for both WebSocket and reliable UDP.</summary>
    public int RelayPort { get; }

    /// <summary>The relay's certificate, which is its own root. Clients must be told to trust it.</summary>
    public X509Certificate2 Certificate { get; }

    /// <summary>
    /// Completes when every port is open. The web server warms up afterwards; early callers wait for it.
    /// </summary>
    /// <exception cref="SocketException">The address is taken, or is not one of this machine.</exception>
    public static async Task<SampleServers> StartAsync(ServerOptions options)
    {
        IPAddress[] addresses = IPAddress.TryParse(options.Host, out IPAddress? literal)
            ? [literal]
            : await Dns.GetHostAddressesAsync(options.Host);
        IPAddress address = Array.Find(addresses, each => each.AddressFamily == AddressFamily.InterNetwork)
            ?? throw new SocketException((int)SocketError.AddressFamilyNotSupported);
        return new SampleServers(options, address, Listen(address, options.LobbyPort));
    }

    public async ValueTask DisposeAsync()
    {
        _lobby.Dispose();
        _relay.Dispose();
        _udp.Dispose();
        await _web.DisposeAsync();
    }

    /// <summary>A client that loses its UDP connection comes back by WebSocket at the same port number.</summary>
    private static Socket ListenOnBothTransports(IPAddress address, UdpGate udp)
    {
        for (int attempt = 0; attempt < PortAttempts; attempt++)
        {
            Socket listener = Listen(address, 0);
            if (udp.TryListen(address, PortOf(listener)))
                return listener;
            listener.Dispose();
        }

        throw new SocketException((int)SocketError.AddressAlreadyInUse);
    }

    private static Socket Listen(IPAddress address, int port)
    {
        var listener = new Socket(address.AddressFamily, SocketType.Stream, ProtocolType.Tcp);
        try
        {
            listener.Bind(new IPEndPoint(address, port));
            listener.Listen();
            return listener;
        }
        catch
        {
            listener.Dispose();
            throw;
        }
    }

    private static int PortOf(Socket listener) => (listener.LocalEndPoint as IPEndPoint)?.Port ?? 0;
}
