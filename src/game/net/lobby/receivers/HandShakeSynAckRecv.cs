/*
 * Handles the lobby's handshake answer in two steps that share one reused message: Read clears and
 * refills it, then Process acts on it. A failing code, or a missing lobby connection, ends Process
 * before anything is installed or Lua is told.
 */
using System.Text.Json.Nodes;
using NetDriver;
using UI;

namespace GameMsg;

/// <summary>Completes the handshake: installs the descriptions, starts the heartbeat and tells Lua.</summary>
public sealed class HandShakeSynAckRecv : IReceiver
{
    private const float HeartBeatTimeout = 5f;

    private readonly HandShakeSynAck msg = new();

    public int MsgID() => LobbyMsg.HandShakeSynAck;

    public bool Read(BaseStructRecv mRev)
    {
        msg.Clear();
        HandShakeSynAck.Deserialize(mRev.mObj.Members(), msg);
        return true;
    }

    public void Process()
    {
        if (msg.Code != (int)HANDSHAKE_RES.RES_OK || CurrentWorld.LobbyConnection is not LobbyConnection lobby)
            return;

        // Comes before the acknowledgement, so the descriptions are in place when the client next
        // sends.
        lobby.InitProtocol(Description(msg.Sys.Protos.Server), Description(msg.Sys.Protos.Client));
        if (msg.HasUser && msg.User is { HasLv: true, Lv: LobbySocketEventHandler.LobbyVersion })
        {
            // An interval of 0 is still passed to Init but starts nothing; 30 does both.
            if (msg.Sys.HasHeartbeat)
                lobby.HeartBeat?.Init(msg.Sys.Heartbeat, HeartBeatTimeout);
            if (msg.Sys.Heartbeat > 0)
                lobby.HeartBeat?.Start();
            lobby.SendMessage(LobbyMsg.HandShakeAck, new HandShakeAck());
        }

        // Reached even when the lobby version differs and no acknowledgement was sent.
        UIHelper.CallLuaFunc(UIHelper.CmdLoginHandShakeComplete);
    }

    private static JsonObject? Description(string? text) =>
        string.IsNullOrEmpty(text) ? null : JsonText.ParseObject(text);
}
