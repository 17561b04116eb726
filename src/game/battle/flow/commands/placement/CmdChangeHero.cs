/*
 * Gives each hero the other's cell id, then moves its transformation effects and has its kind's
 * look updated.
 */
using static EN_BATTLE_DLL_TO_UI;

namespace Varn;

/// <summary>Swaps what stands on two cells. Either may be empty.</summary>
[LogicCmd(ACT_TYPE_CHANGE)]
public sealed class CmdChangeHero : BaseCmdProcesser
{
    protected override void OnProcess(List<int> args)
    {
        (int cellA, int cellB) = (args[Arg.Swap.CellA], args[Arg.Swap.CellB]);
        (Hero? first, Hero? second) = (FindHeroOnCell(cellA), FindHeroOnCell(cellB));
        // Both heroes were looked up before either moves, since a later lookup could find the one
        // just moved.
        first?.SetCellId(cellB);
        second?.SetCellId(cellA);
        first?.UpdateTransformSkinFxPosition(first.ViewPos);
        second?.UpdateTransformSkinFxPosition(second.ViewPos);
        SummaryOfJudgment(Camp, first, isCreate: true);
        SummaryOfJudgment(Camp, second, isCreate: true);
    }
}
