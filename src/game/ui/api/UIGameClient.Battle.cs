/*
 * Turns the player's choices in a battle into orders along two routes. Buying, strengthening,
 * skills and developer layouts go through Act, which puts the own camp first and calls
 * MainLogic.SendCmdToDll. Surrender, attack pattern, speed and the AI orders go through SendAction
 * or SendOperation, which refill a reused message, stamp it with the current frame and throw if
 * there is no battle connection. Some methods then tell Lua or the event dispatcher at once,
 * without waiting for a reply, so what the interface shows can run ahead of the battle.
 */
using Engine;
using NetDriver;
using Platform.Lua;
using Varn;
using WebGL.GameMsg;
using static EN_BATTLE_UI_TO_DLL;

namespace UI;

// The player's actions in a battle: some go to the battle core as text, others to the server as messages.
public sealed partial class UIGameClient
{
    /// <summary>
    /// It equals 0, as None is the first enum member, and callers get it as a plain int. It says
    /// that the order was handed over, not that it was accepted.
    /// </summary>
    private const int Sent = (int)LuaCallErrorType.None;

    private static BattleDataMgr Battle => BattleDataMgr.Instance;

    /// <summary>
    /// False for BOSS and MELEE. HeroLayoutPMOpt then ignores orders for the other side, and
    /// GetBattleHeroList reports no heroes for it.
    /// </summary>
    private static bool HasSingleOpponent => Battle.BattleType is not (BattleType.BOSS or BattleType.MELEE);

    public int BuyBattleHero()
    {
        Act(ACT_TYPE_UI_BUY);
        // Raised after the order has been handed over, whatever the battle core makes of it.
        EventDispatcher.Global.DispatchEvent(EventDefine.STR_BATTLE_GUIDE_FLAG_ID, GuideFlag.HeroBought);
        return Sent;
    }

    /// <param name="index">The kind's slot in the line-up.</param>
    /// <returns>False, with nothing sent, when no hero of that kind is on the map.</returns>
    public bool StrengthHero(int heroId, int index)
    {
        // The check goes by heroId but the order carries only the slot, so both arguments must
        // mean the same kind. For hero 7 in slot 2, hero 7 is counted and [own camp, 2] is sent.
        if (BattleEntity.Current.Heroes.GetActiveCount(Battle.OwnCamp, heroId) == 0)
            return false;

        Act(ACT_TYPE_UI_STRENGTH, index);
        return true;
    }

    /// <summary>
    /// A level above the limit also counts as the maximum: with a limit of 5, level 4 gives false,
    /// and 5 and 6 give true.
    /// </summary>
    public bool IsMaxStrength(int Camp, int strengthLv) => strengthLv >= Battle.GetSummonerMaxStrengthLv(Camp);

    public int LaunchHeroSkill(int index) => Act(ACT_TYPE_UI_PRE_SUPER_SKILL, index);

    public int LaunchTalentSkill(int index) => Act(ACT_TYPE_UI_TALENT_SKILL, index);

    /// <param name="model">1 shield, 2 star up, 3 call a boss.</param>
    public void MeelSkill(int model)
    {
        // Any other number does nothing and raises no error.
        if (model == 1)
            OnMeelSkillShield();
        else if (model == 2)
            OnMeelSkillUpStar();
        else if (model == 3)
            OnMeleeCallBoss();
    }

    public void OnMeelSkillShield() => Act(ACT_TYPE_UI_SHIELD);

    public void OnMeelSkillUpStar() => Act(ACT_TYPE_UI_UP_CARD_BY_ENERGY);

    public void OnMeleeCallBoss() => Act(ACT_TYPE_UI_CALL_BOSS);

    /// <summary>A developer's way to put a hero on a cell.</summary>
    public void HeroLayoutPMOpt(uint heroId, uint heroStar, uint cellId, bool isMy)
    {
        // Both orders start with the own camp, which Act adds, so the action type alone tells
        // whose cell is meant.
        if (isMy)
            Act(ACT_TYPE_UI_RESET_CARD_SELFBYPM, (int)heroId, (int)heroStar, (int)cellId);
        else if (HasSingleOpponent)
            Act(ACT_TYPE_UI_RESET_CARD_OTHERBYPM, (int)heroId, (int)heroStar, (int)cellId);
    }

    /// <summary>Tells the interface the cells, kinds and stars of the heroes of both camps.</summary>
    public void GetBattleHeroList()
    {
        // The three lists run in parallel: entry i of each describes the same hero, so none may be
        // filtered or sorted alone.
        static IEnumerable<List<int>> Describe(List<Hero> heroes) =>
        [
            heroes.ConvertAll(hero => hero.CellId),
            heroes.ConvertAll(hero => hero.Id),
            heroes.ConvertAll(hero => hero.StarLevel),
        ];

        HeroCollection all = BattleEntity.Current.Heroes;
        List<Hero> own = all.Active(Battle.OwnCamp);
        List<Hero> other = HasSingleOpponent ? all.Active(Battle.OtherCamp) : [];
        UIHelper.CallLuaFunc(UIHelper.CmdHeroLayoutPM, [.. Describe(own), .. Describe(other)]);
    }

    public int SurrenderBattle()
    {
        // This throws without a battle connection, and then the interface isn't told of a lost
        // life.
        SendAction(MsgAction.ActionType.actionRetreat);
        UIHelper.CallLuaFunc(UIHelper.CmdShowBattleLife, 0, true);
        return Sent;
    }

    /// <summary>
    /// Unlike SendAction, this builds a new message, sets no frame number and does nothing when
    /// there is no battle connection.
    /// </summary>
    public void SendExpression(int expressionId, string? chatJson) => BattleConnection?.SendMessage(
        BattleMsg._MSG_ACTION,
        new MsgAction { Action = MsgAction.ActionType.actionTalk, IdData1 = (uint)expressionId, StrData = chatJson });

    /// <param name="camp">Counts only for the pattern that names a camp.</param>
    public void SelectAttackPattern(int pattern, int camp = 0)
    {
        // For any other pattern the server gets 0, whatever camp the caller passed.
        int chosenCamp = pattern == AttackPattern.ChosenCamp ? camp : 0;
        SendOperation(MsgBattleOpt.ActionType.actionSelectTargetType, pattern, chosenCamp);
        UIHelper.CallLuaFunc(UIHelper.CmdTargetTypeChange, pattern);
    }

    public void PveSpeedUp(int speedNum) => SendOperation(MsgBattleOpt.ActionType.actionAccelerate, speedNum);

    [LuaHidden]
    public int SendAiRetreat(int camp, int aiId) => SendAction(MsgAction.ActionType.actionAiRetreat, camp, aiId);

    [LuaHidden]
    public int SendAiUndo(int camp, int aiId, int delay) =>
        SendAction(MsgAction.ActionType.actionAiUndo, camp, aiId, delay);

    private static int Act(EN_BATTLE_UI_TO_DLL action, params int[] arguments)
    {
        // With own camp 1, Act(action, 5) sends [1, 5], and Act(action) sends [1].
        MainLogic.SendCmdToDll(action, [Battle.OwnCamp, .. arguments]);
        return Sent;
    }

    private int SendAction(MsgAction.ActionType action, int data1 = 0, int data2 = 0, int data3 = 0)
    {
        // The message object is reused, so without Clear a field that isn't set below would keep
        // its value from an earlier action.
        msgAction.Clear();
        msgAction.Action = action;
        msgAction.FrameNum = (uint)BattleEntity.Current.FrameRate;
        msgAction.IdData1 = (uint)data1;
        msgAction.IdData2 = (uint)data2;
        msgAction.IdData3 = (uint)data3;
        SendToBattleServer(BattleMsg._MSG_ACTION, msgAction);
        return Sent;
    }

    private void SendOperation(MsgBattleOpt.ActionType action, int data1, int data2 = 0)
    {
        // Cleared for the same reason as in SendAction; this message also names the user, which
        // SendAction leaves out.
        msgBattleOpt.Clear();
        msgBattleOpt.Action = action;
        msgBattleOpt.FrameNum = (uint)BattleEntity.Current.FrameRate;
        msgBattleOpt.IdUser = (uint)Battle.SelfIdUser;
        msgBattleOpt.Data1 = (uint)data1;
        msgBattleOpt.Data2 = (uint)data2;
        SendToBattleServer(BattleMsg._MSG_BATTLE_OPT, msgBattleOpt);
    }

    private static void SendToBattleServer(int id, object message)
    {
        Connection connection =
            BattleConnection ?? throw new InvalidOperationException("There is no battle connection.");
        connection.SendMessage(id, message);
    }
}
