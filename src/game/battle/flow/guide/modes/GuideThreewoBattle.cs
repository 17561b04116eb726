/*
 * Leads the player through tutorial steps 36 to 67. BeginBattle shows the first; after that
 * SetGuideStep shows the next one itself unless something must happen first. Steps 46 to 48 wait
 * in OnTickFrameRate for the front monster, 50 and 51 run on timers, and 59 and 66 wait for the
 * monsters to be killed. GuideStep puts the chosen step on screen.
 */
using Engine;
using UI;
using Util;

namespace Varn;

/// <summary>The third tutorial as a guide mode: talents.</summary>
public class GuideThreewoBattle : BaseGuideMode
{
    private const int FirstStep = 36;

    /// <summary>This step and the next two show when the front monster has come far enough.</summary>
    private const int FirstAdvanceStep = 46;

    private const int RivalTalentStep = 50;
    private const int AfterRivalTalentStep = 51;
    private const int OwnTalentStep = 58;
    private const int FirstKillAllStep = 59;
    private const int SecondKillAllStep = 66;
    private const int LastStep = 67;
    private const float DefaultWaitSeconds = 3f;

    /// <summary>
    /// The index is the offset from step 46, so order matters: TalentSkill, at index 1, is step 47.
    /// The length also sets how many event values are read and which steps IsAdvanceStep accepts.
    /// </summary>
    private static readonly GuideStepFlag[] AdvanceFlags =
        [GuideStepFlag.FrontMonster20, GuideStepFlag.TalentSkill, GuideStepFlag.FrontMonster99];

    /// <summary>The share of the path, in percent, that the front monster must have come for each of those steps.</summary>
    private readonly int[] _frameRate = [.. Enumerable.Range(FirstAdvanceStep, AdvanceFlags.Length).Select(EventValue)];

    /// <summary>The length of the own path.</summary>
    private readonly int totalDist = OwnMap.TotalDist;

    /// <summary>The next of those steps.</summary>
    private int _curFrameRate;

    /// <summary>
    /// Shared by both kill-all checks; SetGuideStep clears it between them.
    /// </summary>
    private bool _isSend;

    public GuideThreewoBattle() => Listen();

    private static TimerManager Timers => GameInstance.Instance.TimerManager;

    public override void BeginBattle() => GuideStep(GuideStepFlag.StartGame, 0);

    public override void OnGuideEventFlag(int flag)
    {
        if (flag == GuideFlag.HeroBought)
            AnswerBuyOrCompose(flag);
        else if (flag == GuideFlag.TalentLaunched && curId == OwnTalentStep)
            GuideStep(GuideStepFlag.StepComplete, GuideBattleScene.StepDone);
    }

    public override void OnTickFrameRate(int frame)
    {
        // Without a front monster the comparison is false, so no stage starts.
        if (_curFrameRate < _frameRate.Length &&
            FrontMonster?.offsetDist >= totalDist * _frameRate[_curFrameRate] / PercentOfWhole)
        {
            // Counted up before the step is shown, so a stage fires once although the monster
            // stays beyond its mark.
            int stage = _curFrameRate++;
            if (AdvanceFlags[stage] == GuideStepFlag.TalentSkill)
                LaunchRivalTalent(0);
            GuideStep(AdvanceFlags[stage], FirstAdvanceStep + stage);
        }

        AdvanceWhenAllKilled(SecondKillAllStep, ref _isSend);
        if (AdvanceWhenAllKilled(FirstKillAllStep, ref _isSend))
            createMonsterCount = 0;
    }

    /// <summary>
    /// Given 44 it shows 45, but given 45 it shows nothing, because 46 belongs to the tick; given
    /// 48 it shows 49 at once.
    /// </summary>
    public override void SetGuideStep(int step)
    {
        base.SetGuideStep(step);
        _isSend = false;
        if (step == RivalTalentStep)
            Timers.SetTimer(WaitOf(RivalTalentStep), OnTimeOut);
        else if (step == AfterRivalTalentStep)
            Timers.SetTimer(WaitOf(AfterRivalTalentStep + 1), OnSecondTimeOut);
        else if (step == LastStep)
            EndBattle();
        else if (!IsAdvanceStep(step + 1) && step is not (FirstKillAllStep or SecondKillAllStep))
            GuideStep(GuideStepFlag.StepComplete, step + 1);
    }

    public override void GuideStep(GuideStepFlag flag, int id)
    {
        // The Lua call is made only when step 66 comes with a flag outside this set, such as the
        // StepComplete from SetGuideStep(65).
        bool isPlain = flag is GuideStepFlag.StartGame or GuideStepFlag.BuySuccess || AdvanceFlags.Contains(flag);
        if (id == SecondKillAllStep && !isPlain)
            UIHelper.CallLuaFunc(UIHelper.CmdSecondBattleGuide, CheckSecondGuide.GuideStepFlag.TalentSkill);
        ShowStep(flag == GuideStepFlag.StartGame ? FirstStep : id);
    }

    public override void EndBattle() => (World.Instance?.CurrGame as BaseBattleScene)?.EndBattle(OwnCamp);

    private static bool IsAdvanceStep(int step) =>
        step >= FirstAdvanceStep && step < FirstAdvanceStep + AdvanceFlags.Length;

    /// <summary>
    /// An event value of 1500 gives 1.5 seconds; zero or less gives 3. Step 51 takes its wait from
    /// the entry of step 52.
    /// </summary>
    private static float WaitOf(int guideId) =>
        EventValue(guideId) is > 0 and var milliseconds ? Milliseconds.ToSeconds(milliseconds) : DefaultWaitSeconds;

    private static void LaunchRivalTalent(int slot) =>
        MainLogic.SendCmdToDll(EN_BATTLE_UI_TO_DLL.ACT_TYPE_UI_TALENT_SKILL, SimulateServer.AI_ID, [OwnCamp, slot]);

    private void OnTimeOut()
    {
        Timers.ClearTimer(OnTimeOut);
        LaunchRivalTalent(1);
        GuideStep(GuideStepFlag.StepComplete, curId + 1);
    }

    private void OnSecondTimeOut()
    {
        // Keeps a late timer from pulling the tutorial back to step 52 once it has moved on.
        if (curId != AfterRivalTalentStep)
            return;

        Timers.ClearTimer(OnSecondTimeOut);
        GuideStep(GuideStepFlag.StepComplete, AfterRivalTalentStep + 1);
    }
}
