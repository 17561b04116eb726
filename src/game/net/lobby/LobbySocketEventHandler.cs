/*
 * Takes a lobby socket from connect to close and turns what arrives into messages. OnConnected
 * sends the greeting, the handshake answer moves the state to working, and only then are
 * heartbeats and data packages acted on. ProcessMessage branches on the package type, ProcessData
 * has the connection's MessageProtocol decode the body, and Deliver passes the result on. A failed
 * connect, or a disconnect while working, clears the protocol and reconnects.
 */
using System.Text.Json.Nodes;
using Engine;
using GameMsg;
using Platform;

namespace NetDriver;

/// <summary>The lobby's receive side: runs the handshake and turns packages into queued messages.</summary>
public partial class LobbySocketEventHandler : SocketEventHandler
{
    /// <summary>The "lv" that a handshake answer must carry to be acknowledged.</summary>
    public const int LobbyVersion = 1009;

    /// <summary>The route of a bundle of pushes.</summary>
    public const int PACKAGE_PUSH_ID = 10009;

    private volatile ProtocolState state;

    private LobbyConnection? Conn => Context as LobbyConnection;

    public bool isWorking() => state == ProtocolState.working;

    public override bool Initialize()
    {
        ResetReader();
        return base.Initialize();
    }

    public override void Clear()
    {
        state = ProtocolState.closed;
        base.Clear();
        ResetReader();
    }

    public override void OnConnected()
    {
        // A socket that failed is replaced without a Clear, and may have left half a package.
        ResetReader();
        // Set before the greeting goes out, because ProcessMessage ignores a handshake answer in
        // any other state.
        state = ProtocolState.handshaking;
        var greeting = new HandShakeSyn { Sys = { Type = "unity-socket", Version = "0.3.0" } };
        Conn?.SendMessage(LobbyMsg.HandShakeSyn, greeting);
    }

    public override void OnConnectFail(SocketErrorType type)
    {
        // Responses to requests sent on the old socket will not arrive on the next one, so the
        // open requests are forgotten first.
        Conn?.MessageProtocol.Clear();
        Reconnect(type);
    }

    public override void OnDisconnect(SocketErrorType type)
    {
        Conn?.MessageProtocol.Clear();
        // A kick or a Clear has already set the state to closed, so the disconnect that follows
        // does not bring the connection back.
        if (isWorking())
            Reconnect(type);
    }

    private void Reconnect(SocketErrorType reason)
    {
        Conn?.OnMainThread(() => SDKManager.Instance.disconnectError = reason);
        Conn?.Reconnect();
    }

    private void ProcessMessage(byte[] bytes)
    {
        Package package = PackageProtocol.decode(bytes);
        switch (package.type)
        {
            case PackageType.PKG_HANDSHAKE when state == ProtocolState.handshaking:
                Deliver(LobbyMsg.HandShakeSynAck, JsonText.ParseObject(package.body));
                // A plain write could reopen a protocol that Clear closed while the answer was
                // being delivered; the exchange succeeds only if the state is still handshaking.
                Interlocked.CompareExchange(ref state, ProtocolState.working, ProtocolState.handshaking);
                break;
            case PackageType.PKG_HEARTBEAT when isWorking():
                Conn?.HeartBeat?.OnHeartBeatRecv(0);
                break;
            case PackageType.PKG_DATA when isWorking():
                ProcessData(package.body);
                break;
            case PackageType.PKG_KICK:
                Deliver(LobbyMsg.PushBeKicked, JsonText.ParseObject(package.body));
                state = ProtocolState.closed;
                break;
        }
    }

    private void ProcessData(byte[] body)
    {
        if (Conn?.MessageProtocol.Decode(body) is not { } message)
            return;

        if (message.routeId == PACKAGE_PUSH_ID)
            ProcessBundle(message.rawData ?? "");
        else
            Deliver(message.routeId, message.data, message.rawData);
    }

    private void ProcessBundle(string text)
    {
        Log.Info("....msg....rawData...." + text);
        foreach (JsonNode? item in JsonText.ParseObject(text)["packages"]?.AsArray() ?? [])
        {
            // Both members come in two forms: a route may be 12 or "12", and the data may be an
            // object or a text that holds one, which JsonText.Of reduces to the same JSON text.
            int route = JsonText.ToInt(item?["route"]);
            Deliver(route, JsonText.ParseObject(JsonText.Of(item?["data"])));
            Log.Info($".......ProcessMessage...........{route}");
        }
    }

    private void Deliver(int id, JsonObject? data, string? rawData = null) =>
        Deliver(new BaseStructRecv { iMsgID = id, mObj = data, mRawObj = rawData });
}
