using Engine;
using Platform;

namespace NetDriver;

/// <summary>
/// One connection to a server: a state machine, stepped on the main thread, that owns a transport, a receive side, two
/// message factories and a heartbeat. Transports never retry; each subclass has its own reconnection policy.
/// </summary>
public abstract partial class Connection : IDisposable
{
    protected World? world;
    protected Type? socketType;
    protected volatile Socket? socket;
    protected volatile SocketEventHandler? eventHandler;
    protected HeartBeatBase? heartbeat;

    /// <summary>Transport threads write it too, to ask for a reconnection.</summary>
    protected volatile ConnectionState state;

    private readonly Runtime _runtime = Runtime.Current;
    private string? host;
    private int port;
    private Type? eventHandlerType;
    private Type? recvFactoryType;
    private Type? sendFactoryType;
    private SocketReceiverFactory? receiverFactory;
    private SocketSenderFactory? senderFactory;
    private ConnectionInfo? info;

    protected Connection(World world)
    {
        this.world = world;
        host = world.Context.fURL.host;
        port = world.Context.fURL.port;
    }

    public ConnectionState State => state;

    public HeartBeatBase? HeartBeat => heartbeat;

    public SocketEventHandler? EventHandler => eventHandler;

    public SocketReceiverFactory? ReceiverFactory => receiverFactory;

    public SocketSenderFactory? SenderFactory => senderFactory;

    public ConnectionInfo? ConnectionInfo => info;

    /// <summary>Timers and prompts can outlive a connection, and must not bring it back.</summary>
    protected bool IsDisposed { get; private set; }

    internal bool IsMainThread => _runtime.IsMainThread;

    public virtual void Init(
        Type? socketType,
        Type? eventHandlerType,
        Type? recvFactoryType,
        Type? sendFactoryType,
        Type? heartbeatType,
        ConnectionInfo? info)
    {
        this.info = info;
        this.socketType = socketType;
        this.eventHandlerType = eventHandlerType;
        this.recvFactoryType = recvFactoryType;
        this.sendFactoryType = sendFactoryType;
        socket = Instantiate<Socket>(socketType);
        receiverFactory = Instantiate<SocketReceiverFactory>(this.recvFactoryType);
        senderFactory = Instantiate<SocketSenderFactory>(this.sendFactoryType);
        heartbeat = heartbeatType is null ? null : Instantiate<HeartBeatBase>(heartbeatType, this);
    }

    public void PostInit()
    {
        if (socket is not { } transport)
            return;

        transport.Context = this;
        transport.Init();
    }

    public void SetOwner(World world) => this.world = world;

    public bool BelongTo(World world) => this.world == world;

    public bool IsConnected() => socket?.Isconnected(bPrecise: false) ?? false;

    public virtual bool Connect()
    {
        if (IsDisposed)
            return false;

        Socket transport = EnsureSocket();
        EnsureEventHandler();
        if (string.IsNullOrEmpty(host) || port == 0)
        {
            state = ConnectionState.Idle;
            return false;
        }

        if (state == ConnectionState.Connecting || (state == ConnectionState.Connected && IsConnected()))
            return true;

        state = ConnectionState.Connecting;
        return transport.Connect(host, port);
    }

    /// <summary>Connects to a server inside this process, where the connection has one.</summary>
    public virtual void ConnectClient()
    {
    }

    /// <summary>Moves to another server on the next tick.</summary>
    public void Switch(string host, int port)
    {
        ChangeAddr(host, port);
        state = ConnectionState.Switching;
    }

    public void ChangeAddr(string host, int port)
    {
        this.host = host;
        this.port = port;
    }

    /// <summary>Drops the transport on the next tick.</summary>
    public virtual void Disconnect() => state = ConnectionState.Disconnect;

    /// <summary>Drops the transport at once, where the connection offers that.</summary>
    public virtual void DisconnectServer()
    {
    }

    /// <summary>Drops the transport at once and leaves the receive side alone; for the end of a battle.</summary>
    public void ActiveClose()
    {
        DropSocket();
        heartbeat?.Stop(release: false);
    }

    public virtual void Tick(float seconds)
    {
        switch (state)
        {
            case ConnectionState.Connecting:
                TickConnecting();
                break;
            case ConnectionState.Disconnect:
                DisconnectInner();
                state = ConnectionState.Idle;
                return;
            case ConnectionState.Switching:
                TickSwitching();
                break;
            case ConnectionState.Reconnect:
                TickReconnect(seconds);
                return;
        }

        // Each of these can end in a handler that disposes the connection.
        socket?.OnUpdate(seconds);
        eventHandler?.OnUpdate(seconds);
        heartbeat?.OnUpdate(seconds);
    }

    public virtual void Dispose()
    {
        IsDisposed = true;
        DropSocket();
        DropEventHandler();
        receiverFactory?.Dispose();
        receiverFactory = null;
        heartbeat?.Stop(release: true);
        heartbeat = null;
        world = null;
        state = ConnectionState.Idle;
    }

    /// <summary>Runs an action now on the main thread, and from any other at the start of the next frame.</summary>
    internal void OnMainThread(Action action)
    {
        if (IsMainThread)
        {
            action();
            return;
        }

        _runtime.Post(() =>
        {
            if (!IsDisposed)
                action();
        });
    }

    protected virtual void OnConnected()
    {
        // A heartbeat that never ran has no interval yet, and would beat on every frame.
        if (reconnectCount > 0 && heartbeat is { WasStarted: true })
            heartbeat.Start();
        reconnectCount = 0;
    }

    protected virtual void DisconnectInner()
    {
        // First: a beat from the heartbeat's thread that finds no transport would raise the retry prompt.
        heartbeat?.Stop(release: false);
        DropSocket();
        eventHandler?.Clear();
    }

    /// <summary>Disconnects, and drops the transport at once instead of at the next tick.</summary>
    protected void DisconnectNow()
    {
        Disconnect();
        DisconnectInner();
    }

    protected void EnsureEventHandler()
    {
        if (eventHandler is not null)
            return;

        var handler = Instantiate<SocketEventHandler>(eventHandlerType);
        handler.Context = this;
        handler.Initialize();
        eventHandler = handler;
    }

    protected void DropEventHandler()
    {
        eventHandler?.Dispose();
        eventHandler = null;
    }

    private static T Instantiate<T>(Type? type, params object[] arguments) where T : class =>
        (type is null ? null : Activator.CreateInstance(type, arguments) as T)
        ?? throw new InvalidOperationException($"The world context names no {typeof(T).Name} class.");

    private Socket EnsureSocket()
    {
        if (socket is { } existing)
            return existing;

        var created = Instantiate<Socket>(socketType);
        socket = created;
        PostInit();
        return created;
    }

    private void DropSocket()
    {
        socket?.Dispose();
        socket = null;
    }

    private void TickConnecting()
    {
        // A loss that the transport's thread reports just now must not be overwritten.
        const ConnectionState expected = ConnectionState.Connecting;
        if (IsConnected() && Interlocked.CompareExchange(ref state, ConnectionState.Connected, expected) == expected)
            OnConnected();
    }

    private void TickSwitching()
    {
        if (IsConnected() || (socket?.Isconnecting() ?? false))
            DisconnectInner();
        Connect();
    }
}
