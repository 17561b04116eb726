/*
 * Runs one WebSocket client at a time for the battle connection. Connect drops the old client,
 * subscribes to a new one and arms a time-out; the client's events then drive mState and are
 * passed to the connection's handler. A close or a time-out goes through Disconnect, which asks
 * the connection to reconnect, while an error is reported as a failed connect instead. Clear and
 * Dispose drop the client without asking for a reconnect.
 */
using Engine;
using Platform;
using Platform.Web;

namespace NetDriver;

/// <summary>The battle's transport: binary WebSocket messages, reported on the main thread.</summary>
public class BattleWebSocket : UDPSocket
{
    private const float TIMEOUT = 5f;
    private const string SecureScheme = "wss://";

    /// <summary>
    /// Tells only whether a connect is pending; whether the socket is open is asked of the client
    /// itself.
    /// </summary>
    private SOCKET_STATUS mState;
    private volatile WebSocketClient? mSocket;

    /// <summary>Kept as the other transports keep it; the WebSocket client picks the address family itself.</summary>
    private bool m_bPriorityIPV6;

    private string preHost = "";

    /// <summary>The time-out of the latest connect, which acts only on the client of that connect.</summary>
    private Action? _connectTimeout;

    /// <summary>Whether a connect has been started on this transport.</summary>
    public bool IsConnect { get; private set; }

    public override bool Init()
    {
        receiverFactory = Context?.ReceiverFactory as BattleSocketReceiverFactory;
        return true;
    }

    public override bool Isconnecting() => mState == SOCKET_STATUS.CONNECTING;

    public override bool Isconnected(bool bPrecise) => mSocket is { IsOpen: true };

    public override bool Connect(string host, int port)
    {
        // The same host is refused while its connect is pending or open. Another host replaces the
        // current socket.
        if (host == preHost && (Isconnecting() || Isconnected(bPrecise: true) || host.Length == 0))
            return false;

        host = WithoutHttpScheme(host);
        string scheme = host.StartsWith(SecureScheme, StringComparison.Ordinal) ? "" : IsWss ? SecureScheme : "ws://";
        string address = $"{scheme}{host}:{port}";

        IsConnect = true;
        // Must precede the assignments below, since it sets mSocket to null and mState to CLOSED.
        ClearSocket();
        var client = new WebSocketClient(address);
        client.Opened += OnOpen;
        client.Received += OnMessage;
        client.Closed += OnClose;
        client.Failed += OnError;
        mSocket = client;
        mState = SOCKET_STATUS.CONNECTING;
        client.Connect();
        Log.Warning("Battle Connect:" + address);
        preHost = host;
        // Captures this client, so a timer that outlives its attempt can recognise that it is
        // stale.
        _connectTimeout = () => OnConnectTimeout(client);
        GameInstance.Instance.TimerManager.SetTimer(TIMEOUT, _connectTimeout);
        return true;
    }

    /// <summary>Gives up the current socket and has the connection reconnect.</summary>
    public override void Disconnect()
    {
        Clear();
        Context?.Reconnect();
    }

    public override bool Send(byte[] bytes, int length, PacketReliability packageMode)
    {
        // The local copy keeps one client for the whole send, even if mSocket is cleared
        // meanwhile. Lengths of 0 or above 16384 are refused.
        if (!IsSendable(length) || mSocket is not { IsOpen: true } client)
            return false;

        // Counted before the attempt, so a frame that the client then refuses is included.
        Context?.SendBytes(length);
        if (client.Send(bytes.AsSpan(0, length)))
            return true;

        // It closed since the look above.
        Log.Warning($"A battle frame of {length} bytes was not sent: the WebSocket has closed.");
        return false;
    }

    public override void Clear()
    {
        // Set here as well, because ClearSocket returns early when there is no client.
        mState = SOCKET_STATUS.CLOSED;
        ClearSocket();
    }

    public override void Dispose()
    {
        // Clear rather than Disconnect, which would start a reconnect.
        Clear();
        Context = null;
    }

    private void OnConnectTimeout(WebSocketClient client)
    {
        // Ignores a timer whose client was replaced or has opened in time.
        if (client != mSocket || client.IsOpen)
            return;

        Log.Error("。。。。战场网络超时连接。。。。。");
        Disconnect();
    }

    private void OnOpen()
    {
        Log.Warning("Battle Socket_OnOpen");
        m_bPriorityIPV6 = true;
        mState = SOCKET_STATUS.CONNECTED;
        Handler?.OnConnected();
    }

    private void OnMessage(byte[] bytes)
    {
        Handler?.OnRead(bytes, 0, bytes.Length);
        Context?.ReceiveBytes(bytes.Length);
    }

    private void OnClose(string reason)
    {
        Log.Warning($"battle websocket Socket_OnClose {reason}");
        Disconnect();
    }

    private void OnError(string error)
    {
        Log.Warning($"Battle Socket_OnError {error}");
        // Taken before the report: if OnConnectFail starts a new connect, the field then holds
        // that attempt's timer, which must survive the ClearTimer below.
        Action? timeout = _connectTimeout;
        m_bPriorityIPV6 = !m_bPriorityIPV6;
        // Comes before the report, so that a retry from the handler is not refused as still
        // connecting.
        Clear();
        Handler?.OnConnectFail(SocketErrorType.ConnectionUnknow);
        GameInstance.Instance.TimerManager.ClearTimer(timeout);
    }

    private void ClearSocket()
    {
        if (mSocket is not { } client)
            return;

        // Closed whatever its state: a client dropped while open would stay connected to the server.
        client.Close();
        // Once unsubscribed, later events of this client cannot disturb its successor.
        client.Opened -= OnOpen;
        client.Received -= OnMessage;
        client.Closed -= OnClose;
        client.Failed -= OnError;
        mSocket = null;
        mState = SOCKET_STATUS.CLOSED;
        Log.Warning("Battle websocket clear");
    }
}
