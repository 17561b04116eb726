/*
 * Chooses the transport for a battle, sends its messages and recovers it after a loss. Init picks
 * the socket types before any connecting; a client-mode world takes ConnectClient instead of
 * Connect and gets a simulated success. ReconnectInner chooses the next step from reconnectCount,
 * while isReconnect marks a recovery under way until OnConnected or the final failure clears it.
 * Lua hears of progress through UIHelper, and the battle core hears of a loss through Harnel.
 */
using Engine;
using UI;

namespace NetDriver;

/// <summary>A battle world's connection to the battle server.</summary>
public class BattleConnection(World world) : Connection(world)
{
    /// <summary>How the reconnection commands name this connection to Lua.</summary>
    private const int LuaSocketType = 1;

    private const float ConnectClientDelay = 0.5f;

    private readonly WorldContext _context = world.Context;

    /// <summary>Forces the WebSocket transport and switches whole-frame deliveries off.</summary>
    public static bool bEnableTCPConnect { get; set; }

    public void Init()
    {
        Socket.IsWss = true;
        WorldSettings settings = _context.settings;
        // The flag is read once here, so changing it later leaves the chosen socket type alone.
        Init(
            bEnableTCPConnect ? typeof(BattleWebSocket) : settings.battleSocketType,
            settings.battleEventHandlerType,
            settings.battleSocketReceiverType,
            settings.battleSocketSenderType,
            typeof(BattleHeartBeat),
            _context.conInfo);
    }

    /// <summary>
    /// Opens no socket: after half a second the timer callback declares the connection made.
    /// </summary>
    public override void ConnectClient()
    {
        EnsureEventHandler();
        GameInstance.Instance.TimerManager.SetTimer(ConnectClientDelay, ConnectClientSuccess);
    }

    /// <summary>Starts over on a fresh WebSocket, whatever the transport was. The count of attempts stays.</summary>
    public override void RetryConnect()
    {
        // The failure dialog holds this method as a callback and may call it after the connection
        // has been disposed.
        if (IsDisposed)
            return;

        DisconnectNow();
        DropEventHandler();
        socketType = typeof(BattleWebSocket);
        Connect();
    }

    public override void Disconnect()
    {
        base.Disconnect();
        Harnel.MainLogic_OnDisconnect();
    }

    public override bool SendMessageRaw(byte[] bytes, int length) =>
        socket is { } transport
        && transport.Isconnected(bPrecise: false)
        && transport.Send(bytes, length, PacketReliability.RELIABLE_ORDERED);

    /// <summary>
    /// The message is written and packaged before the transport is checked, so the sender's work is
    /// done even when the result is false.
    /// </summary>
    protected override bool _SendMessage(ISender sender, object? data)
    {
        if (WriteMessage(sender, data) is not { } sendBuffer)
            return false;

        sendBuffer.package();
        byte[] frame = sendBuffer.buffer;
        Recycle(sendBuffer);
        return socket is { } transport
            && CheckConnected(transport)
            && transport.Send(frame, frame.Length, sender.GetPackageMode());
    }

    protected override void OnConnected()
    {
        base.OnConnected();
        UIHelper.CallLuaFunc(UIHelper.CmdReconnect, LuaSocketType, false);
        // Only a connection that follows ReconnectInner is reported as a recovery; a first connect
        // is not.
        if (isReconnect)
            ReconnectAnalytics.Succeeded(ReconnectAnalytics.BattleScene);
        isReconnect = false;
    }

    protected override void DisconnectInner()
    {
        UIHelper.CallLuaFunc(UIHelper.CmdReconnect, LuaSocketType, false);
        base.DisconnectInner();
    }

    /// <summary>Attempts 1 and 4 pause the world and keep the transport; attempts 2 and 3 build a fresh one.</summary>
    protected override void ReconnectInner()
    {
        base.ReconnectInner();
        timeToReconnect = FirstReconnectDelay;
        isReconnect = true;
        // Counting from 0 with a maximum of 4, the losses run: pause and connect (1), fresh socket
        // (2), fresh socket (3), pause and connect (4), then failure.
        if (reconnectCount == 0)
        {
            ReconnectAnalytics.Started(ReconnectAnalytics.BattleScene);
            Harnel.MainLogic_OnDisconnect();
        }

        // Tested ahead of the maximum, so counts 1 and 2 retry even if reconnectMax is lower.
        if (reconnectCount is 1 or 2)
        {
            RetryConnect();
            reconnectCount++;
            UIHelper.CallLuaFunc(UIHelper.CmdReconnect, LuaSocketType, true, reconnectCount);
        }
        else if (reconnectCount >= reconnectMax)
        {
            DisconnectNow();
            UIHelper.ReconnectFail(LuaSocketType, OnReConnectFailAndRetry);
            ReconnectAnalytics.Failed(ReconnectAnalytics.BattleScene);
            isReconnect = false;
        }
        else if (CurrentWorld.Type == WorldType.Battle_Direct)
        {
            // A direct battle leaves the retry to the failure dialog and does not raise the count.
            DisconnectNow();
            UIHelper.ReconnectFail(LuaSocketType, RetryConnect);
        }
        else
        {
            reconnectCount++;
            World.Instance?.PauseWorld();
            Connect();
            UIHelper.CallLuaFunc(UIHelper.CmdReconnect, LuaSocketType, true, reconnectCount, reconnectMax);
        }
    }

    private void ConnectClientSuccess()
    {
        // The world may have been cleaned up during the timer's delay.
        if (IsDisposed)
            return;

        // No transport reports success here, so the state is set by hand before the callbacks that
        // may read it.
        state = ConnectionState.Connected;
        OnConnected();
        eventHandler?.OnConnected();
    }
}
