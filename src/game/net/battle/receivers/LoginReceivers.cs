/*
 * Takes a client into a battle, one server message per receiver. Each receiver gives its message
 * id and parser to BattleReceiver, and its Process acts on the parsed msg. For a direct battle, a
 * positive answer makes the client send its token; the verdict on that token sets isCheckToken,
 * and further messages store the line-ups, have the world built and start the battle. The
 * receivers hold no state of their own and share their results through BattleDataMgr.Instance.
 */
using Engine;
using NetDriver;
using Platform;
using UI;
using Varn;

namespace WebGL.GameMsg;

/// <summary>Only a server can answer a request for a direct battle.</summary>
public sealed class MsgSimClientApplyInsRecv() : BattleReceiver<MsgSimClientApplyIns>(
    BattleMsg._MSG_SIM_CLIENT_APPLY_INS, NetMsgFactory.ParseMsgSimClientApplyIns)
{
    public override void Process() => throw new NotSupportedException();
}

/// <summary>Joins the direct battle that the server has set up.</summary>
public sealed class MsgSimClientApplyInsRetRecv() : BattleReceiver<MsgSimClientApplyInsRet>(
    BattleMsg._MSG_SIM_CLIENT_APPLY_INS_RET, NetMsgFactory.ParseMsgSimClientApplyInsRet)
{
    public override void Process()
    {
        if (!msg.Result)
            return;

        // A positive result must bring at least one id, because the last entry is taken as this
        // client's own: of two ids, the second logs in.
        string user = msg.UserPsId[^1];
        BattleDataMgr.Instance.selfPsUser = user;
        MsgUserToken login = MsgUserToken.Request(user, GameSettings.Current.DirectBattleToken);
        CurrentWorld.BattleConnection?.SendMessage(BattleMsg._MSG_USER_TOKEN, login);
    }
}

/// <summary>Takes the server's verdict on the login; a refusal restarts the client.</summary>
public sealed class MsgUserTokenRecv()
    : BattleReceiver<MsgUserToken>(BattleMsg._MSG_USER_TOKEN, NetMsgFactory.ParseMsgUserToken)
{
    public override void Process()
    {
        BattleDataMgr data = BattleDataMgr.Instance;
        switch (msg.Action)
        {
            case MsgUserToken.ACTIONTYPE.ACTION_FAILED:
                data.isCheckToken = false;
                Log.Error("MsgUserTokenRecv Action Failed");
                UIGameClient.Instance.ReStartUp();
                break;
            case MsgUserToken.ACTIONTYPE.ACTION_OK:
                // Only an accepted login empties this; a refusal leaves it as it was.
                data.HeroesInfo.Clear();
                data.isCheckToken = true;
                break;
        }
    }
}

/// <summary>Has the battle scene build its world and, later, start the battle.</summary>
public sealed class MsgLoginBSRateRecv()
    : BattleReceiver<MsgLoginBSRate>(BattleMsg._MSG_LOGINBS_RATE, NetMsgFactory.ParseMsgLoginBSRate)
{
    /// <summary>
    /// A missing world, no current game and a game of another type all end in this one exception.
    /// </summary>
    private static BaseBattleScene Scene =>
        World.Instance?.CurrGame as BaseBattleScene ?? throw new InvalidCastException("No battle scene is running.");

    public override void Process()
    {
        BattleDataMgr data = BattleDataMgr.Instance;
        switch (msg.Action)
        {
            case MsgLoginBSRate.ACTIONTYPE.ACTION_ALL_USER:
                data.isAllUser = true;
                Scene.InitBattleWorld();
                break;
            case MsgLoginBSRate.ACTIONTYPE.ACTION_INS_START_BAT:
                // Only 1 counts as a reconnect; 0 or 2 gives a fresh start.
                bool reconnecting = msg.IsClientReconnect == 1;
                // Both values are stored before StartBattle, so that code it runs can already read
                // them.
                data.pveSpeedFlag = msg.PsFlag;
                data.IsClientReconnect = reconnecting;
                Scene.StartBattle(reconnecting);
                if (reconnecting)
                    UIHelper.CallLuaFunc(UIHelper.CmdPursueFrame, true);
                break;
        }
    }
}

/// <summary>Stores the line-ups and the seed.</summary>
public sealed class MsgHeroRecv() : BattleReceiver<MsgHero>(BattleMsg._MSG_HERO, NetMsgFactory.ParseMsgHero)
{
    /// <summary>
    /// The cast keeps the seed's bits, so a large one turns negative: 4294967295 becomes -1.
    /// </summary>
    public override void Process() => BattleDataMgr.Instance.SetBattleData(msg.Infolist, (int)msg.RndSeed);
}
