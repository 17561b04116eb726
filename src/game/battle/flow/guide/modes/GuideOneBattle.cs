/*
 * Drives a tutorial of steps 1 to 14, where completing one step either shows the next or leaves it
 * to a battle event. SetGuideStep handles the direct successions, and OnTickFrameRate shows steps
 * 5, 9, 10 and 14 once monsters arrive or die. Both go through GuideStep, which displays the step.
 */
using Engine;

namespace Varn;

/// <summary>The first tutorial as a guide mode: the path, the first monsters and buying.</summary>
public class GuideOneBattle : BaseGuideMode
{
    private const int FirstStep = 1;
    private const int PathStartStep = 4;
    private const int FirstMonsterStep = 5;
    private const int FirstKillStep = 9;
    private const int FifthMonsterStep = 10;
    private const int KillAllStep = 13;
    private const int LastStep = 14;

    /// <summary>The own monsters to watch, counted in the order in which they enter.</summary>
    private const int FirstMonster = 1;

    private const int FifthMonster = 5;

    private readonly GuideMonster firstArrival = new(GuideStepFlag.FistMonster, FirstMonsterStep);
    private readonly GuideMonster firstKill = new(GuideStepFlag.KillFistMonster, FirstKillStep);
    private readonly GuideMonster fifthArrival = new(GuideStepFlag.FiveMonster, FifthMonsterStep);

    private BattleEffect fx;
    /// <summary>
    /// Set once step 14 has been shown and not cleared here, so the kill check can't show it again.
    /// </summary>
    private bool isSend;

    public GuideOneBattle()
    {
        // Checked strictly in this order: the fifth monster's arrival isn't looked at until the
        // first one's death has shown its step.
        guideMonsters = [firstArrival, firstKill, fifthArrival];
        Listen();
    }

    public override void BeginBattle() => GuideStep(GuideStepFlag.StartGame, 0);

    public override void OnGuideEventFlag(int flag) => AnswerBuyOrCompose(flag);

    public override void OnChangeMonsters(BaseEntity entity, bool added)
    {
        base.OnChangeMonsters(entity, added);
        if (!added || entity is not Monster { IsOwnCamp: true } monster)
            return;

        // The base call has already counted this monster, so the first one sees 1. Two watches
        // share it, one for its arrival and one for its death.
        if (createMonsterCount == FirstMonster)
            firstArrival.monster = firstKill.monster = monster;
        else if (createMonsterCount == FifthMonster)
            fifthArrival.monster = monster;
    }

    public override void OnTickFrameRate(int frame)
    {
        if (guideMonsters.ElementAtOrDefault(currGuideMonsterIndex) is { } watch &&
            (watch.stepFlag == GuideStepFlag.KillFistMonster ? watch.IsDead : watch.IsArrive))
        {
            // Clears only this watch's reference; the kill watch keeps its own to the same
            // monster.
            watch.monster = null;
            GuideStep(watch.stepFlag, watch.guideId);
            currGuideMonsterIndex++;
        }

        AdvanceWhenAllKilled(KillAllStep, ref isSend);
    }

    public override void SetGuideStep(int step)
    {
        base.SetGuideStep(step);
        if (step == LastStep)
            EndBattle();
        else if (step == PathStartStep - 1)
            GuideStep(GuideStepFlag.Prepare, PathStartStep);
        else if (step == FirstMonsterStep)
            GuideStep(GuideStepFlag.MonsterLine, step + 1);
        else if (step + 1 is not (FirstMonsterStep or FirstKillStep or FifthMonsterStep or LastStep))
            GuideStep(GuideStepFlag.StepComplete, step + 1);
    }

    public override void GuideStep(GuideStepFlag flag, int id)
    {
        // Whatever step follows the path effect switches it off.
        fx.SetEnable(false);
        switch (flag)
        {
            case GuideStepFlag.StartGame:
                ShowStep(FirstStep);
                break;
            case GuideStepFlag.Prepare:
                ShowStep(PathStartStep, [BattleEntity.Current.ToInterface(OwnMap.GetPoint(0).ToVector3())]);
                break;
            case GuideStepFlag.FistMonster:
                ShowStep(id, FrontMonster is { } front ? [BattleEntity.Current.ToInterface(front.ViewPos)] : []);
                break;
            case GuideStepFlag.MonsterLine:
                ShowStep(id);
                fx = BattleEffect.Loop("Fx_luxian", OwnMap.CenterPoint.ToVector3());
                break;
            default:
                ShowStep(id);
                break;
        }
    }

    public override void EndBattle() => LeaveTutorial();
}
