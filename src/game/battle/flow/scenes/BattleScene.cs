using UI;

namespace Varn;

/// <summary>The game mode of a battle on a battle server, which survives a lost connection.</summary>
public class BattleScene : BaseBattleScene
{
    private const float PingSeconds = 2f;
    private const float PingTimeoutSeconds = 0.5f;

    private CheckSecondGuide? checkGuide;

    /// <summary>The connection is lost: the server must accept the token and report all players again.</summary>
    public override void ResetWhenPaused()
    {
        if (state != BattleState.Play)
            return;

        state = BattleState.Suspend;
        Data.battleState = MsgBattleState.Suspend;
        Data.isCheckToken = Data.isAllUser = false;
    }

    public override void StartBattle(bool isReconnect)
    {
        base.StartBattle(isReconnect);
        CheckSecondGuide();
        if (isReconnect)
            MainLogic.SendCmdToDll(EN_BATTLE_UI_TO_DLL.ACT_TYPE_RECONNECT_QUERY_INPUT, Data.OwnCamp);

        if (GetWorld()?.NetSystem?.BattleConnection?.HeartBeat is not { } heartbeat)
            return;

        heartbeat.Init(PingSeconds, PingTimeoutSeconds);
        heartbeat.Start();
    }

    public void CheckSecondGuide() => UIHelper.CallLuaFunc(UIHelper.CmdInSecondBattle, call =>
    {
        if (call.Result<object>() is true)
            checkGuide ??= new CheckSecondGuide();
    });

    public override void Dispose()
    {
        checkGuide?.Dispose();
        checkGuide = null;
        base.Dispose();
    }
}
