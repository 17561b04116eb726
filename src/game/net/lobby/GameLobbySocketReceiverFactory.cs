/*
 * Builds built-in receivers for three lobby ids and a Lua receiver for any other, so no id yields
 * null.
 */
using NetDriver;

namespace GameMsg;

/// <summary>The receivers of the lobby connection.</summary>
public class GameLobbySocketReceiverFactory : SocketReceiverFactory
{
    /// <summary>
    /// Must exclude exactly the ids that _GetReceiver handles itself.
    /// </summary>
    public static bool IsLuaMsg(int id) =>
        id is not (LobbyMsg.EntryPing or LobbyMsg.PushBeKicked or LobbyMsg.HandShakeSynAck);

    protected override IReceiver _GetReceiver(int id) => id switch
    {
        LobbyMsg.EntryPing or LobbyMsg.PushBeKicked => new PushBeKickedRecv(),
        LobbyMsg.HandShakeSynAck => new HandShakeSynAckRecv(),
        _ => new MsgLuaReceriver(id),
    };
}
