/*
 * Reacts to what the server sends around a running battle. Each receiver ties a message id to its
 * parser; those that override Process filter msg and pass the rest on to the Lua UI, the global
 * event dispatcher, the heartbeat or shared state such as Time.Scale and BattleDataMgr. Actions
 * and error codes that no case names have no effect in these overrides. The last four classes
 * override nothing, so their handling is whatever BattleReceiver provides.
 */
using Engine;
using NetDriver;
using Platform;
using UI;
using Varn;

namespace WebGL.GameMsg;

/// <summary>Follows a change of speed; every other operation is for the battle core.</summary>
public sealed class MsgBattleOptRecv()
    : BattleReceiver<MsgBattleOpt>(BattleMsg._MSG_BATTLE_OPT, NetMsgFactory.ParseMsgBattleOpt)
{
    public override void Process()
    {
        if (msg.Action != MsgBattleOpt.ActionType.actionAccelerate)
            return;

        // Data1 is a whole number on the wire, so only whole speeds can arrive: 2 sets the time
        // scale, the stored speed and the Lua display to 2.
        int speed = (int)msg.Data1;
        Time.Scale = speed;
        BattleDataMgr.Instance.speedNum = speed;
        UIHelper.CallLuaFunc(UIHelper.CmdPveSpeedNum, speed);
    }
}

/// <summary>Sends a dragged hero back to its cell when the server has refused the drop.</summary>
public sealed class MsgErrorCodeRecv()
    : BattleReceiver<MsgErrorCode>(BattleMsg._MSG_ERROR_CODE, NetMsgFactory.ParseMsgErrorCode)
{
    public override void Process()
    {
        // These four refusals share one event that carries no detail, so a listener cannot tell
        // them apart.
        if (msg.ErrorCode is MsgErrorCode.ErrorType.errorComposeFail
            or MsgErrorCode.ErrorType.errorChangeFail
            or MsgErrorCode.ErrorType.errorCopyFail
            or MsgErrorCode.ErrorType.errorSacrificeFail)
        {
            EventDispatcher.Global.DispatchEvent(EventDefine.STR_BATTLE_HERO_DRAG_ERROR);
        }
    }
}

/// <summary>Handles talk, a computer player's surrender, desync notices and the end of catching up.</summary>
public sealed class MsgActionRecv() : BattleReceiver<MsgAction>(BattleMsg._MSG_ACTION, NetMsgFactory.ParseMsgAction)
{
    public override void Process()
    {
        switch (msg.Action)
        {
            case MsgAction.ActionType.actionSendBattleDataOver:
                BattleDataMgr.Instance.reconnectDataOver = true;
                break;
            // With IdData1 at 0 the guard fails and no other case matches, so Lua hears nothing.
            case MsgAction.ActionType.actionMD5Check when msg.IdData1 != 0:
                UIHelper.CallLuaFunc(UIHelper.CmdActionMD5Check, msg.IdData1);
                break;
            case MsgAction.ActionType.actionTalk:
                // IdData2 holds the speaker's camp; comparing it with OwnCamp tells the player's
                // own talk from the other side's.
                Talk(expression: msg.IdData1, own: msg.IdData2 == BattleDataMgr.Instance.OwnCamp);
                break;
            case MsgAction.ActionType.actionAiRetreat:
                UIHelper.CallLuaFunc(UIHelper.CmdShowBattleLife, 0, false);
                break;
        }
    }

    private void Talk(uint expression, bool own)
    {
        UIHelper.CallLuaFunc(UIHelper.CmdReceiveExpression, own, expression, msg.StrData);
        // Lua has been given the talk in either case; only an expression other than 0 from the own
        // camp also goes to the battle simulation as a command.
        if (own && expression != 0)
            AiSimulationPlayMgr.Instance.SetCmdOpt(0, null, (int)expression);
    }
}

/// <summary>Hands the echo of a ping to the heartbeat while the battle runs.</summary>
public sealed class MsgPingRecv() : BattleReceiver<MsgPing>(BattleMsg._MSG_PING, NetMsgFactory.ParseMsgPing)
{
    public override void Process()
    {
        // Outside the Start state the echo is dropped, and a missing connection or heartbeat is
        // skipped by the null checks.
        if (BattleDataMgr.Instance.battleState == MsgBattleState.Start)
            CurrentWorld.BattleConnection?.HeartBeat?.OnHeartBeatRecv(msg.Time);
    }
}

public sealed class MsgSycFrameNumRecv()
    : BattleReceiver<MsgSycFrameNum>(BattleMsg._MSG_SYC_FRAME_NUM, NetMsgFactory.ParseMsgSycFrameNum);

public sealed class MsgPvpInsEndRecv()
    : BattleReceiver<MsgPvpInsEnd>(BattleMsg._MSG_PVP_INS_END, NetMsgFactory.ParseMsgPvpInsEnd);

public sealed class MsgUserReconnectOptRetRecv() : BattleReceiver<MsgUserReconnectOptRet>(
    BattleMsg._MSG_USER_RECONNECT_OPT_RET, NetMsgFactory.ParseMsgUserReconnectOptRet);

public sealed class MsgPMRecv() : BattleReceiver<MsgPM>(BattleMsg._MSG_PM, NetMsgFactory.ParseMsgPM);
