/*
 * Begin speeds up time and empties the field, the following records fill it again, and Finish
 * restores the speed and refreshes what the player sees. Values other than the two states are
 * ignored.
 */
using System.Collections;
using Platform;
using Platform.Scene;
using UI;
using static EN_BATTLE_DLL_TO_UI;

namespace Varn;

/// <summary>Starts and ends the catch-up after a reconnection. The records between the two rebuild the field.</summary>
[LogicCmd(ACT_TYPE_PURSUE_FRAME_STATE)]
public sealed class CmdPursueFrame : BaseCmdProcesser
{
    private const int Running = 1, Finished = 2;
    private const float CatchUpTimeScale = 20f;

    protected override void OnProcess(List<int> args)
    {
        if (args[Arg.CamplessValue] == Running)
            Begin();
        else if (args[Arg.CamplessValue] == Finished)
            Finish();
    }

    private static void Begin()
    {
        Log.Warning("断线重连逻中。。。。");
        Time.Scale = CatchUpTimeScale;
        // Without this, heroes and monsters from before the break would stand beside the rebuilt
        // ones. Summoners stay.
        ClearField();
        Battle.SetPlayRender(true);
    }

    private static void Finish()
    {
        Log.Warning("断线重连逻辑跑完");
        UIHelper.CallLuaFunc(UIHelper.CmdPursueFrame, false);
        Time.Scale = Data.speedNum;
        Battle.SetPlayRender(true);
        // CmdWaveBoss reads this flag to reset the clock from a restored wave, so it stays set
        // until the catch-up is over.
        Data.IsClientReconnect = false;
        Battle.Summoners.FindByIdUser(Data.SelfIdUser)?.SkillComp.RefreshOwnerCdUI();
        // Only this kind of creator gets its boss countdown set again.
        if (Battle.Monsters.MonsterCreator is PVPMonsterCreator creator)
        {
            creator.SetBossGenerateTime(PVPMonsterCreator.TimeLeft);
            UIHelper.CallLuaFunc(UIHelper.CmdDisplayBossCd);
        }

        BattleRoutines.Start(ShowHeroBuffsAgain());
    }

    private static IEnumerator ShowHeroBuffsAgain()
    {
        // The buff effects are redrawn one frame later, for both camps' active heroes.
        yield return Wait.NextFrame;
        foreach (int camp in new[] { Data.OwnCamp, Data.OtherCamp })
            Battle.Heroes.Active(camp).ForEach(hero => hero.States.UpdateAllFxByRecorder());
    }
}
