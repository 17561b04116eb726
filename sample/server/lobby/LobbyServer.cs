using System.Net.Sockets;
using System.Security.Cryptography;
using System.Text;

namespace Sample.Server.Lobby;

/// <summary>Accepts lobby connections and knows which of them each account is logged in on.</summary>
internal sealed class LobbyServer : IDisposable
{
    private const int UidBytes = 8;

    private readonly Socket _listener;
    private readonly CancellationTokenSource _stop = new();
    private readonly byte[] _uidKey = RandomNumberGenerator.GetBytes(SHA256.HashSizeInBytes);
    private readonly Dictionary<string, LobbySession> _sessionsByUid = [];

    public LobbyServer(Socket listener, Matchmaker matchmaker)
    {
        _listener = listener;
        Matchmaker = matchmaker;
        _ = Task.Run(AcceptAsync);
    }

    public Matchmaker Matchmaker { get; }

    /// <summary>Gives the account's uid, and kicks the session that had it.</summary>
    public string LogIn(LobbySession session, string account)
    {
        // Derived and not stored, so that an account keeps its uid and old accounts cost nothing.
        byte[] hash = HMACSHA256.HashData(_uidKey, Encoding.UTF8.GetBytes(account));
        string uid = "u" + Convert.ToHexStringLower(hash, 0, UidBytes);

        LogOut(session);
        LobbySession? earlier;
        lock (_sessionsByUid)
        {
            _sessionsByUid.Remove(uid, out earlier);
            _sessionsByUid.Add(uid, session);
        }

        if (earlier is not null)
        {
            earlier.Kick("duplicate");
            Matchmaker.Cancel(earlier);
        }

        return uid;
    }

    public void LogOut(LobbySession session)
    {
        Matchmaker.Cancel(session);
        lock (_sessionsByUid)
        {
            if (session.Uid is { } uid && _sessionsByUid.GetValueOrDefault(uid) == session)
                _sessionsByUid.Remove(uid);
        }
    }

    public void Dispose()
    {
        _stop.Cancel();
        _listener.Dispose();
    }

    private async Task AcceptAsync()
    {
        while (!_stop.IsCancellationRequested)
        {
            try
            {
                Socket socket = await _listener.AcceptAsync(_stop.Token);
                _ = Task.Run(() => new LobbySession(this, socket).RunAsync(_stop.Token));
            }
            catch (Exception e) when (e is SocketException or OperationCanceledException or ObjectDisposedException)
            {
                // One caller has hung up early, or the server is stopping.
            }
        }
    }
}
