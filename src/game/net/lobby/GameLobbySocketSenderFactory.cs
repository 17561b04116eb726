/*
 * Creates a new sender per request, except for the heartbeat, which shares one instance; unlisted
 * ids go to Lua senders.
 */
using NetDriver;

namespace GameMsg;

/// <summary>The senders of the lobby connection.</summary>
public class GameLobbySocketSenderFactory : SocketSenderFactory
{
    protected override ISender _GetSender(int id) => id switch
    {
        LobbyMsg.HandShakeSyn => new HandShakeSynSend(),
        LobbyMsg.HandShakeAck => new HandShakeAckSend(),
        LobbyMsg.HeartBeat => HeartBeatSend.Instance,
        _ => new MsgLuaSender(id),
    };
}
