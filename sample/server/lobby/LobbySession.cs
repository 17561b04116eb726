/*
 * Runs one connection with two loops: one reads packages and handles them in turn, the other sends
 * what the outbox holds. Handlers, Push and Kick just queue bytes, so a slow client does not hold
 * them up. The handshake takes the stage from New through Greeted to Working, where requests are
 * answered. When reading ends, the session logs out, stops the writer and waits for it before the
 * stream and its socket close.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;
using Sample.Server.Battles;

namespace Sample.Server.Lobby;

/// <summary>One client's connection to the lobby.</summary>
internal sealed class LobbySession(LobbyServer server, Socket socket)
{
    private const int LongestBody = 16384;
    private const int LongestAccount = 64;

    /// <summary>A live client sends a heartbeat every few seconds.</summary>
    private static readonly TimeSpan LongestSilence = TimeSpan.FromSeconds(60);

    private readonly Outbox _outbox = new();
    /// <summary>
    /// Volatile because another session's login can kick this one while its own loop reads the
    /// stage.
    /// </summary>
    private volatile Stage _stage;
    /// <summary>
    /// Serves as the player's name when a match is requested.
    /// </summary>
    private string _account = "";

    private enum Stage
    {
        New,
        Greeted,
        Working,
        Kicked,
    }

    /// <summary>Null until the client has logged in.</summary>
    public string? Uid { get; private set; }

    /// <summary>The address under which this client reaches the machine.</summary>
    public string LocalHost { get; } = $"{(socket.LocalEndPoint as IPEndPoint)?.Address}";

    public void Push(Route route, object body) => _outbox.Send(LobbyWire.Push(route, LobbyWire.Json(body)));

    public void Kick(string reason)
    {
        // From this stage on, requests still arriving are dropped by Handle. The kick must be
        // queued before the close, since a closed outbox takes nothing more but still sends what
        // it holds.
        _stage = Stage.Kicked;
        _outbox.Send(LobbyWire.Package(PackageKind.Kick, LobbyWire.Json(new { reason })));
        _outbox.Close();
    }

    public async Task RunAsync(CancellationToken stop)
    {
        // Linked, so the server's stop, a silent client and the end of reading all cancel through
        // one token.
        using var end = CancellationTokenSource.CreateLinkedTokenSource(stop);
        await using var stream = new NetworkStream(socket, ownsSocket: true);
        socket.NoDelay = true;
        Task writing = WriteAsync(stream, end.Token);
        try
        {
            await ReadAsync(stream, end);
        }
        catch (Exception e) when (e is IOException or InvalidDataException or OperationCanceledException)
        {
            // The client has gone, fallen silent or sent nonsense.
        }
        finally
        {
            // Logging out first takes the session out of matchmaking and of the uid table. The
            // writer must have ended before the stream is disposed on leaving the method.
            server.LogOut(this);
            await end.CancelAsync();
            await writing;
        }
    }

    private async Task ReadAsync(Stream stream, CancellationTokenSource end)
    {
        var head = new byte[LobbyWire.HeadLength];
        while (true)
        {
            // Each package restarts the clock, and head and body share the one period, so a body
            // that trickles in too slowly also ends the session.
            end.CancelAfter(LongestSilence);
            await stream.ReadExactlyAsync(head, end.Token);
            int length = LobbyWire.BodyLength(head);
            // Checked before the allocation, because three length bytes can claim up to
            // 16,777,215. A body of exactly 16384 bytes passes.
            if (length > LongestBody)
                throw new InvalidDataException("The package is too long.");

            var body = new byte[length];
            await stream.ReadExactlyAsync(body, end.Token);
            Handle((PackageKind)head[0], body);
        }
    }

    private async Task WriteAsync(Stream stream, CancellationToken end)
    {
        try
        {
            // Ends without an exception once the outbox is closed and drained, after a kick or
            // after the client fell too far behind.
            await foreach (byte[] package in _outbox.ReadAllAsync(end))
                await stream.WriteAsync(package, end);

            // Half a close, because a reset could overtake the kick.
            socket.Shutdown(SocketShutdown.Send);
        }
        catch (Exception e) when (e is IOException or SocketException or OperationCanceledException)
        {
            // The reading side ends the session.
        }
    }

    private void Handle(PackageKind kind, byte[] body)
    {
        // The first matching pair decides, so the order of the cases matters. A second handshake,
        // or an acknowledgement before the first, reaches the default and ends the session; a
        // heartbeat is answered in any stage.
        switch (kind, _stage)
        {
            case (PackageKind.Handshake, Stage.New):
                _stage = Stage.Greeted;
                _outbox.Send(LobbyWire.HandshakeAnswer());
                break;
            case (PackageKind.Acknowledgement, Stage.Greeted):
                _stage = Stage.Working;
                break;
            case (PackageKind.Heartbeat, _):
                _outbox.Send(LobbyWire.Package(PackageKind.Heartbeat, []));
                break;
            case (PackageKind.Data, Stage.Working):
                Answer(LobbyWire.ReadRequest(body));
                break;
            case (PackageKind.Data, _):
                // The interface may send in the moment between a reconnection and its handshake.
                break;
            default:
                throw new InvalidDataException($"Unexpected package {kind}.");
        }
    }

    private void Answer(Request request)
    {
        switch (request.Route)
        {
            case Route.Login:
                _outbox.Send(LobbyWire.Response(request, LogIn(LobbyWire.ReadLogin(request.Body))));
                break;
            case Route.Match:
                Match(request);
                break;
            case Route.Cancel:
                Reply(request, server.Matchmaker.Cancel(this) ? Code.Done : Code.NothingToCancel);
                break;
            default:
                Reply(request, Code.UnknownRoute);
                break;
        }
    }

    private byte[] LogIn(string account)
    {
        // The limit counts UTF-8 bytes, not characters: 32 two-byte letters fill it.
        if (Encoding.UTF8.GetByteCount(account) is 0 or > LongestAccount)
            return LobbyWire.LoginRefused(Code.Malformed);

        // The server first logs this session out under its present Uid, so the property may change
        // only afterwards. That is how a second login with another account releases the earlier
        // uid.
        Uid = server.LogIn(this, account);
        _account = account;
        return LobbyWire.LoginAccepted(Uid, account, DateTimeOffset.UtcNow);
    }

    private void Match(Request request)
    {
        // The login is checked before the body is parsed, so a malformed request without a login
        // gets NotLoggedIn.
        if (Uid is null)
        {
            Reply(request, Code.NotLoggedIn);
        }
        else if (MatchRequest.Parse(request.Body) is { } wish)
        {
            // Queued before the player is, so that the answer precedes any push that the match
            // brings.
            Reply(request, Code.Done);
            server.Matchmaker.Enqueue(this, wish.Type, new Player(Uid, _account, wish.Heroes, wish.Talents));
        }
        else
        {
            Reply(request, Code.Malformed);
        }
    }

    private void Reply(Request request, Code code) =>
        _outbox.Send(LobbyWire.Response(request, LobbyWire.Json(new { code })));
}
