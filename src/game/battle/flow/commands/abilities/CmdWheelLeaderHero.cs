/*
 * Serves three pairs of commands, treating each reset id like its plain one. Records that name a
 * cell mark its hero as leader or take the mark away, and the closing record makes the group turn
 * through LookAtWheelLeader, so it has to come after them.
 */
using static EN_BATTLE_DLL_TO_UI;

namespace Varn;

/// <summary>Says which heroes of a linked group lead it; when all are known, the others turn to them.</summary>
[LogicCmd(ACT_TYPE_WHEEL_LEADER_HERO), LogicCmd(ACT_TYPE_RESET_WHEEL_LEADER_HERO)]
[LogicCmd(ACT_TYPE_WHEEL_LEADER_HERO_NOT_ATTACK), LogicCmd(ACT_TYPE_RESET_WHEEL_LEADER_HERO_NOT_ATTACK)]
[LogicCmd(ACT_TYPE_WHEEL_LEADER_HERO_PROCESS_OVER), LogicCmd(ACT_TYPE_RESET_WHEEL_LEADER_HERO_PROCESS_OVER)]
public sealed class CmdWheelLeaderHero : BaseCmdProcesser
{
    private int attackCellId;
    private int layerNum;

    protected override void OnProcess(List<int> args)
    {
        if (!IsNormalView)
            return;

        // Handled before the cell is read, since this step concerns the whole group and not one
        // hero.
        if (Command is ACT_TYPE_WHEEL_LEADER_HERO_PROCESS_OVER or ACT_TYPE_RESET_WHEEL_LEADER_HERO_PROCESS_OVER)
        {
            LookAtWheelLeader(Camp, HeroId.WheelLeader);
            return;
        }

        attackCellId = args[Arg.Layers.Cell];
        if (FindHeroOnCell(attackCellId) is not { } hero)
            return;

        if (Command is ACT_TYPE_WHEEL_LEADER_HERO or ACT_TYPE_RESET_WHEEL_LEADER_HERO)
        {
            layerNum = args[Arg.Layers.Count];
            Lead(hero);
        }
        else
        {
            // Both the mark and the layers go, undoing what Lead shows.
            hero.IsWheelLeaderAtk = false;
            HideLayers(hero);
        }
    }

    private void Lead(Hero hero)
    {
        hero.SetContinueHitTime(layerNum);
        hero.IsWheelLeaderAtk = true;
        // Below the first stage the hero leads without a skin effect.
        if (StageReached(GlobalKey.WheelLeaderThresholds, layerNum) is { } stage)
            hero.HeroChangeSkinFollowEffect(true, stage);
    }
}
