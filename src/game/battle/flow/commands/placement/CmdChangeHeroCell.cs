/*
 * Exchanges the cell ids of two heroes and then sends two global events for the camp.
 */
using Engine;

namespace Varn;

/// <summary>Swaps two heroes without touching their looks. No command is registered for it.</summary>
public sealed class CmdChangeHeroCell : BaseCmdProcesser
{
    protected override void OnProcess(List<int> args)
    {
        (int cellA, int cellB) = (args[Arg.Swap.CellA], args[Arg.Swap.CellB]);
        // Unlike in CmdChangeHero, an empty cell on either side leaves everything as it is.
        if (FindHeroOnCell(cellA) is not { } first || FindHeroOnCell(cellB) is not { } second)
            return;

        first.SetCellId(cellB);
        second.SetCellId(cellA);
        EventDispatcher.Global.DispatchEvent(EventDefine.STR_BATTLE_HERO_CHANGE_ACTIVE, Camp);
        EventDispatcher.Global.DispatchEvent(EventDefine.STR_BATTLE_HERO_CHECK_FOREVER_LINKED_LINE, Camp);
    }
}
