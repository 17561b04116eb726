/*
 * Runs the merging tutorial from step 15. SetGuideStep goes straight on to the following step,
 * except at step 20, which ends the battle, and step 34, which waits until OnTickFrameRate finds
 * the monsters killed.
 */
namespace Varn;

/// <summary>The second tutorial as a guide mode: merging.</summary>
public class GuideTwoBattle : BaseGuideMode
{
    private const int FirstStep = 15;
    private const int LastStep = 20;
    private const int KillAllStep = 34;

    private static readonly int[] MergeSteps = [19, 30, 31, 32, 33];

    private bool isSend;

    public GuideTwoBattle() => Listen();

    public override void BeginBattle() => GuideStep(GuideStepFlag.StartGame, 0);

    public override void OnGuideEventFlag(int flag) => AnswerBuyOrCompose(flag);

    public override void OnTickFrameRate(int frame) => AdvanceWhenAllKilled(KillAllStep, ref isSend);

    public override void SetGuideStep(int step)
    {
        base.SetGuideStep(step);
        if (step == LastStep)
            EndBattle();
        else if (step != KillAllStep)
            GuideStep(MergeSteps.Contains(step + 1) ? GuideStepFlag.ComposeHero : GuideStepFlag.StepComplete, step + 1);
    }

    public override void GuideStep(GuideStepFlag flag, int id)
    {
        // A merge step, such as 19 after SetGuideStep(18), takes two cells from its event entry to
        // find the one-star heroes to show. With fewer than two cells no step is shown, and the
        // scene is paused instead.
        if (flag != GuideStepFlag.ComposeHero)
            ShowStep(flag == GuideStepFlag.StartGame ? FirstStep : id);
        else if (StaticConfigUtil.GetGuideIntArray(id, GuideItem.Event) is [var firstCell, var secondCell, ..])
            ShowStep(id, GuideBattleScene.OneStarHeroesOn(firstCell, secondCell));
        else
            (Engine.World.Instance?.CurrGame as GuideBattleScene)?.Pause = true;
    }

    public override void EndBattle() => LeaveTutorial();
}
