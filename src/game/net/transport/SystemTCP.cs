using System.Net;
using System.Net.Sockets;
using Engine;
using OsSocket = System.Net.Sockets.Socket;

namespace NetDriver;

/// <summary>
/// The lobby's transport: an asynchronous TCP client that reports from the thread pool. Each attempt has a socket of
/// its own, and whatever completes for a socket that is no longer the current one reports nothing.
/// </summary>
public class SystemTCP : TCPSocket
{
    private const float TIMEOUT = 6f;
    private const int PollMicroseconds = 1000;

    /// <summary>Guards the change of socket and state, and keeps sends whole. Never held while reporting.</summary>
    private readonly Lock _gate = new();

    private volatile OsSocket? mSocket;
    private volatile SOCKET_STATUS mState;

    /// <summary>Flips after a failure, so that consecutive attempts try both address families.</summary>
    private bool m_bPriorityIPV6 = true;

    /// <summary>The receive buffer, made at the first connect that succeeds and kept for the later ones.</summary>
    private byte[]? Buffer;

    public static SocketErrorType GetErrorType(SocketError code) => code switch
    {
        SocketError.NetworkUnreachable or SocketError.HostUnreachable => SocketErrorType.ConnectionNetworkUnreachable,
        SocketError.ConnectionAborted => SocketErrorType.ConnectionAborted,
        SocketError.ConnectionReset => SocketErrorType.ConnectionReset,
        SocketError.TimedOut => SocketErrorType.ConnectTimeout,
        SocketError.ConnectionRefused => SocketErrorType.ConnectionRefused,
        SocketError.NotSocket => SocketErrorType.SocketException,
        _ => SocketErrorType.ConnectionUnknow,
    };

    public override bool Init() => true;

    public override bool Isconnecting() => mState == SOCKET_STATUS.CONNECTING;

    public override bool Isconnected(bool bPrecise)
    {
        if (mSocket is not { Connected: true } socket)
            return false;

        try
        {
            // Readable with nothing to read means that the peer has closed.
            return !bPrecise || !socket.Poll(PollMicroseconds, SelectMode.SelectRead) || socket.Available > 0;
        }
        catch (Exception e) when (e is SocketException or ObjectDisposedException)
        {
            return false;
        }
    }

    public override bool Connect(string host, int port)
    {
        if (Isconnecting() || Isconnected(bPrecise: true) || string.IsNullOrEmpty(host))
            return false;
        if (Domain2IP(host, m_bPriorityIPV6, out IPAddress? address, out _) && StartConnect(address, port))
            return true;

        // The other family may be one that this machine has.
        m_bPriorityIPV6 = !m_bPriorityIPV6;
        ClearSocket(SOCKET_STATUS.NONE);
        Handler?.OnConnectFail(SocketErrorType.ConnectionUnknow);
        return false;
    }

    public override bool Send(byte[] bytes, int length, PacketReliability packageMode)
    {
        if (!IsSendable(length) || mSocket is not { Connected: true } socket)
            return false;

        try
        {
            // Not awaited: a socket that fails to send also fails to receive, and is reported there.
            lock (_gate)
                socket.SendAsync(bytes.AsMemory(0, length)).AsTask().ContinueWith(send => send.Exception);
            Context?.SendBytes(length);
            return true;
        }
        catch (ObjectDisposedException)
        {
            Handler?.OnSocketException();
            return false;
        }
    }

    public override void Disconnect() => Clear();

    public override void Clear() => ClearSocket(SOCKET_STATUS.CLOSED);

    public override void Dispose()
    {
        Clear();
        Context = null;
    }

    private bool StartConnect(IPAddress address, int port)
    {
        ClearSocket(SOCKET_STATUS.CONNECTING);
        try
        {
            var socket = new OsSocket(address.AddressFamily, SocketType.Stream, ProtocolType.Tcp) { NoDelay = true };
            mSocket = socket;
            Handler?.OnStartConnect();
            _ = ProcessConnect(socket, socket.ConnectAsync(new IPEndPoint(address, port)));
            GameInstance.Instance.TimerManager.SetTimer(TIMEOUT, () => OnConnectTimeout(socket));
            return true;
        }
        catch (Exception e) when (e is SocketException or ArgumentException)
        {
            Handler?.OnSocketException();
            return false;
        }
    }

    /// <summary>Awaits the connect, then receives until the socket ends.</summary>
    private async Task ProcessConnect(OsSocket socket, Task connecting)
    {
        try
        {
            // Yields even when the connect is already done, so that the receive loop never runs on the main thread.
            await connecting.ConfigureAwait(ConfigureAwaitOptions.ForceYielding);
            if (!EndConnecting(socket, SOCKET_STATUS.CONNECTED))
                return;

            byte[] buffer = Buffer ??= new byte[bufferLength];
            m_bPriorityIPV6 = true;
            Handler?.OnConnected();
            await ProcessReceive(socket, buffer).ConfigureAwait(false);
        }
        catch (SocketException e)
        {
            _OnSocketError(socket, e.SocketErrorCode);
        }
        catch (ObjectDisposedException)
        {
            // Cleared by the main thread.
        }
    }

    private async Task ProcessReceive(OsSocket socket, byte[] buffer)
    {
        while (true)
        {
            int count = await socket.ReceiveAsync(buffer.AsMemory()).ConfigureAwait(false);
            if (mSocket != socket)
                return;
            if (count == 0)
                break;

            Context?.ReceiveBytes(count);
            Handler?.OnRead(buffer, 0, count);
        }

        m_bPriorityIPV6 = true;
        Handler?.OnDisconnect(SocketErrorType.RemoteClose);
    }

    private void OnConnectTimeout(OsSocket socket)
    {
        if (socket.Connected || !EndConnecting(socket, SOCKET_STATUS.NONE))
            return;

        ClearSocket(SOCKET_STATUS.NONE);
        Handler?.OnTimeout(SocketErrorType.ConnectTimeout);
    }

    /// <summary>True for whichever of success, failure and time-out comes first for the current socket.</summary>
    private bool EndConnecting(OsSocket socket, SOCKET_STATUS outcome)
    {
        lock (_gate)
        {
            if (mSocket != socket || mState != SOCKET_STATUS.CONNECTING)
                return false;

            mState = outcome;
            return true;
        }
    }

    private void _OnSocketError(OsSocket socket, SocketError code)
    {
        if (code == SocketError.WouldBlock)
            return;

        bool wasConnecting = EndConnecting(socket, SOCKET_STATUS.NONE);
        if (!wasConnecting && (mSocket != socket || mState != SOCKET_STATUS.CONNECTED))
            return;

        if (code == SocketError.TimedOut)
        {
            Handler?.OnTimeout(wasConnecting ? SocketErrorType.ConnectTimeout : SocketErrorType.ReceriveTimeout);
        }
        else if (code == SocketError.NotSocket && !wasConnecting)
        {
            Handler?.OnSocketException();
        }
        else
        {
            m_bPriorityIPV6 = !m_bPriorityIPV6;
            Handler?.OnConnectFail(GetErrorType(code));
        }
    }

    private void ClearSocket(SOCKET_STATUS nextState)
    {
        OsSocket? socket;
        lock (_gate)
        {
            socket = mSocket;
            mSocket = null;
            mState = nextState;
        }

        try
        {
            if (socket is { Connected: true })
                socket.Shutdown(SocketShutdown.Both);
        }
        catch (SocketException)
        {
            // The peer has gone already.
        }

        socket?.Dispose();
    }
}
