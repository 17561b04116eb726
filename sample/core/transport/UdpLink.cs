using System.Buffers.Binary;
using System.Net;
using LiteNetLib;

namespace Sample.Core.Transport;

/// <summary>The values of <c>Raknet_GetConnectState</c>.</summary>
internal enum LinkState
{
    None,
    Connecting,
    Connected,
    ConnectFailed,
    Disconnected,
    TimedOut,
}

/// <summary>The client's functions that a link reports to.</summary>
internal unsafe struct LinkCallbacks
{
    public delegate* unmanaged<byte*, uint, ushort, void> Read;
    public delegate* unmanaged<void> Connected;
    public delegate* unmanaged<int, void> ConnectFailed;
    public delegate* unmanaged<int, void> Disconnected;
}

/// <summary>One reliable-UDP connection to a battle relay. Each message holds one frame.</summary>
internal sealed unsafe class UdpLink : IDisposable
{
    private const int HeadLength = 4;
    private const int PumpPauseMs = 2;
    private const int ShortTimeoutMs = 5_000;
    private const int LongTimeoutMs = 30_000;

    private readonly LinkCallbacks _callbacks;
    private readonly NetManager _manager;
    private volatile NetPeer? _peer;
    private volatile LinkState _state;
    private volatile bool _disposed;

    public UdpLink(LinkCallbacks callbacks, bool ipv6)
    {
        _callbacks = callbacks;
        var events = new EventBasedNetListener();
        events.ConnectionRequestEvent += request => request.Reject();
        events.PeerConnectedEvent += _ => OnConnected();
        events.PeerDisconnectedEvent += (_, end) => OnEnded(end.Reason);
        events.NetworkReceiveEvent += (_, reader, _, _) => OnFrame(reader.GetRemainingBytesSpan());
        _manager =
            new NetManager(events) { AutoRecycle = true, IPv6Enabled = ipv6, DisconnectTimeout = ShortTimeoutMs };
    }

    public LinkState State => _state;

    /// <param name="ownThread">Whether the link calls <see cref="Pump"/> itself.</param>
    public bool Start(bool ownThread)
    {
        if (!_manager.Start())
            return false;

        // A thread apart from the library's, so that a callback that waits for the client does not stall the socket.
        if (ownThread)
            new Thread(PumpUntilDisposed) { Name = "Battle transport", IsBackground = true }.Start();
        return true;
    }

    public bool Connect(IPEndPoint relay)
    {
        _state = LinkState.Connecting;
        _peer = _manager.Connect(relay, key: "");
        if (_peer is null)
            _state = LinkState.ConnectFailed;
        return _peer is not null;
    }

    public void Send(ReadOnlySpan<byte> frame, DeliveryMethod method)
    {
        _peer?.Send(frame, method);
        _manager.TriggerUpdate();
    }

    /// <summary>An end that the client asks for is not reported back to it.</summary>
    public void Disconnect()
    {
        _state = LinkState.Disconnected;
        _peer?.Disconnect();
    }

    public void SetTimeout(bool longTime) => _manager.DisconnectTimeout = longTime ? LongTimeoutMs : ShortTimeoutMs;

    /// <summary>Runs the callbacks for all that has arrived.</summary>
    public void Pump() => _manager.PollEvents();

    /// <summary>Does not wait for a running callback, which may itself be waiting for the caller.</summary>
    public void Dispose()
    {
        _disposed = true;
        _state = LinkState.None;
        _manager.Stop();
    }

    private void PumpUntilDisposed()
    {
        try
        {
            for (; !_disposed; Thread.Sleep(PumpPauseMs))
                Pump();
        }
        catch (Exception) when (_disposed)
        {
            // The library was stopped in the middle of a pass.
        }
    }

    private void OnConnected()
    {
        if (Interlocked.CompareExchange(ref _state, LinkState.Connected, LinkState.Connecting) == LinkState.Connecting)
            _callbacks.Connected();
    }

    private void OnEnded(DisconnectReason reason)
    {
        if (_state == LinkState.Connecting)
        {
            _state = LinkState.ConnectFailed;
            _callbacks.ConnectFailed((int)reason);
        }
        else if (_state == LinkState.Connected)
        {
            _state = reason == DisconnectReason.Timeout ? LinkState.TimedOut : LinkState.Disconnected;
            _callbacks.Disconnected((int)reason);
        }
    }

    private void OnFrame(ReadOnlySpan<byte> frame)
    {
        if (_state != LinkState.Connected || frame.Length < HeadLength)
            return;

        fixed (byte* bytes = frame)
            _callbacks.Read(
                bytes, (uint)frame.Length, BinaryPrimitives.ReadUInt16LittleEndian(frame[sizeof(ushort)..]));
    }
}
