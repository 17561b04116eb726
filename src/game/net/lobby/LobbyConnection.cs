/*
 * Sends lobby messages and runs the lobby's reconnection policy. Reconnect only sets the state,
 * and a later tick leads to ReconnectInner, which makes up to reconnectMax attempts before GiveUp.
 * Lua is told when attempts start and end, and isReconnect lets OnConnected tell a regained
 * connection from a first one.
 */
using System.Text.Json.Nodes;
using Engine;
using UI;

namespace NetDriver;

/// <summary>The long-lived connection that carries the messages between Lua and the lobby server.</summary>
public class LobbyConnection : Connection
{
    /// <summary>How the reconnection commands name this connection to Lua.</summary>
    private const int LuaSocketType = 0;

    private const float LaterReconnectDelay = 2f;

    private readonly LobbyMessageProtocol messageProtocol = new();

    public LobbyConnection(World world)
        : base(world)
    {
        reconnectMax = 5;
    }

    public LobbyMessageProtocol MessageProtocol => messageProtocol;

    public void InitProtocol(JsonObject? serverProtos, JsonObject? clientProtos) =>
        messageProtocol.InitProtocol(serverProtos, clientProtos);

    /// <param name="context">Comes back as the member "context" of the response.</param>
    public bool SendMessageEx(ISender? sender, object? data, JsonNode? context)
    {
        if (sender is null || WriteMessage(sender, data) is not { } sendBuffer)
            return false;

        // The local copy keeps the transport usable here even if the main thread clears the field
        // meanwhile.
        if (socket is not { } transport)
        {
            // The heartbeat sends from its own thread, so the prompt has to be moved to the main
            // one.
            OnMainThread(() => UIHelper.ReconnectFail(LuaSocketType, RetryConnect));
            return false;
        }

        bool sent = CheckConnected(transport)
            && sendBuffer.lobbyPackage(messageProtocol, context)
            && transport.Send(sendBuffer.buffer, sendBuffer.buffer.Length, PacketReliability.RELIABLE_ORDERED);
        Recycle(sendBuffer);
        return sent;
    }

    public override void Reconnect() => state = ConnectionState.Reconnect;

    public override void DisconnectServer()
    {
        // The state stays Disconnect, so the next tick runs the overridden DisconnectInner, which
        // tells Lua, and then goes Idle.
        state = ConnectionState.Disconnect;
        base.DisconnectInner();
    }

    protected override bool _SendMessage(ISender sender, object? data) => SendMessageEx(sender, data, null);

    protected override void OnConnected()
    {
        base.OnConnected();
        UIHelper.CallLuaFunc(UIHelper.CmdReconnect, LuaSocketType, false);
        if (isReconnect)
            ReconnectAnalytics.Succeeded(scene: null);
        isReconnect = false;
    }

    protected override void DisconnectInner()
    {
        base.DisconnectInner();
        UIHelper.CallLuaFunc(UIHelper.CmdReconnect, LuaSocketType, false);
    }

    protected override void ReconnectInner()
    {
        base.ReconnectInner();
        timeToReconnect = LaterReconnectDelay;
        isReconnect = true;
        // Only the first attempt of a series finds zero here, so the start is logged once.
        if (reconnectCount == 0)
            ReconnectAnalytics.Started(ReconnectAnalytics.LobbyScene);

        // With a maximum of 5, counts 0 to 4 each make an attempt and a count of 5 gives up.
        if (reconnectCount >= reconnectMax)
        {
            GiveUp();
            return;
        }

        // A count above zero makes the base OnConnected restart the heartbeat before it resets the
        // count.
        reconnectCount++;
        Connect();
        if (CurrentWorld.Type == WorldType.Lobby)
            UIHelper.CallLuaFunc(UIHelper.CmdReconnect, LuaSocketType, true, reconnectCount);
    }

    private void GiveUp()
    {
        DisconnectNow();
        // Cleared so that a later connection is not reported as a successful reconnection.
        isReconnect = false;
        switch (CurrentWorld.Type)
        {
            case WorldType.Lobby:
                UIHelper.ReconnectFail(LuaSocketType, OnReConnectFailAndRetry);
                ReconnectAnalytics.Failed(ReconnectAnalytics.LobbyScene);
                break;
            // Connect builds a new transport and replaces the Disconnect state, which would
            // otherwise drop it on the next tick.
            case WorldType.Battle:
                // A prompt would interrupt the battle, so the lobby keeps trying quietly.
                Connect();
                break;
        }
    }
}
