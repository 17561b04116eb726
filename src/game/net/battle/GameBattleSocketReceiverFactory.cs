/*
 * Maps the id of a battle message to a new receiver for it. BattleSocketEventHandler decodes a
 * frame only if the inherited IsClientMsg accepts its id, so a message needs both that and an
 * entry here before its receiver can run; without them the frame still goes to the battle core.
 */
using NetDriver;
using WebGL.GameMsg;

namespace GameMsg;

/// <summary>The receivers of the battle connection.</summary>
public class GameBattleSocketReceiverFactory : BattleSocketReceiverFactory
{
    /// <summary>
    /// An id without an entry gives null, not an exception.
    /// </summary>
    protected override IReceiver? _GetReceiver(int id) => id switch
    {
        BattleMsg._MSG_SIM_CLIENT_APPLY_INS => new MsgSimClientApplyInsRecv(),
        BattleMsg._MSG_SIM_CLIENT_APPLY_INS_RET => new MsgSimClientApplyInsRetRecv(),
        BattleMsg._MSG_USER_TOKEN => new MsgUserTokenRecv(),
        BattleMsg._MSG_LOGINBS_RATE => new MsgLoginBSRateRecv(),
        BattleMsg._MSG_HERO => new MsgHeroRecv(),
        BattleMsg._MSG_SYC_FRAME_NUM => new MsgSycFrameNumRecv(),
        BattleMsg._MSG_BATTLE_OPT => new MsgBattleOptRecv(),
        BattleMsg._MSG_ERROR_CODE => new MsgErrorCodeRecv(),
        BattleMsg._MSG_PVP_INS_END => new MsgPvpInsEndRecv(),
        BattleMsg._MSG_ACTION => new MsgActionRecv(),
        BattleMsg._MSG_USER_RECONNECT_OPT_RET => new MsgUserReconnectOptRetRecv(),
        BattleMsg._MSG_PM => new MsgPMRecv(),
        BattleMsg._MSG_PING => new MsgPingRecv(),
        _ => null,
    };
}
