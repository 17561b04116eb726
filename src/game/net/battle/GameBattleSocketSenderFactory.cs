/*
 * Maps the id of a battle message to a new sender for it. BattleSimulateConnection hands its
 * sender factory to the in-process server too, so the table holds the server's answers beside the
 * client's requests. It covers the same ids as GameBattleSocketReceiverFactory.
 */
using NetDriver;
using WebGL.GameMsg;

namespace GameMsg;

/// <summary>The senders of the battle connection and of the in-process battle server.</summary>
public class GameBattleSocketSenderFactory : SocketSenderFactory
{
    /// <summary>
    /// A new message needs an entry here besides its sender class, since an unlisted id gives null.
    /// </summary>
    protected override ISender? _GetSender(int id) => id switch
    {
        BattleMsg._MSG_SIM_CLIENT_APPLY_INS => new MsgSimClientApplyInsSend(),
        BattleMsg._MSG_SIM_CLIENT_APPLY_INS_RET => new MsgSimClientApplyInsRetSend(),
        BattleMsg._MSG_USER_TOKEN => new MsgUserTokenSend(),
        BattleMsg._MSG_LOGINBS_RATE => new MsgLoginBSRateSend(),
        BattleMsg._MSG_HERO => new MsgHeroSend(),
        BattleMsg._MSG_SYC_FRAME_NUM => new MsgSycFrameNumSend(),
        BattleMsg._MSG_BATTLE_OPT => new MsgBattleOptSend(),
        BattleMsg._MSG_ERROR_CODE => new MsgErrorCodeSend(),
        BattleMsg._MSG_PVP_INS_END => new MsgPvpInsEndSend(),
        BattleMsg._MSG_ACTION => new MsgActionSend(),
        BattleMsg._MSG_USER_RECONNECT_OPT_RET => new MsgUserReconnectOptRetSend(),
        BattleMsg._MSG_PM => new MsgPMSend(),
        BattleMsg._MSG_PING => new MsgPingSend(),
        _ => null,
    };
}
