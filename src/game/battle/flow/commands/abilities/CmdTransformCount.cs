/*
 * Stores the counts of each record, then passes them to Lua only for one hero kind of the own
 * camp.
 */
using UI;
using static EN_BATTLE_DLL_TO_UI;

namespace Varn;

/// <summary>Tells the interface how near the own camp's next transformation is.</summary>
[LogicCmd(ACT_TYPE_TRANSFORM_COUNT), LogicCmd(ACT_TYPE_RESET_TRANSFORM_COUNT)]
public sealed class CmdTransformCount : BaseCmdProcesser
{
    private int curCount;
    private int totalCount;

    protected override void OnProcess(List<int> args)
    {
        (curCount, totalCount) = (args[Arg.Kind.Value], args[Arg.Kind.Total]);
        // The total is checked before the remainder is taken, as zero would throw. A count of 7
        // with a total of 5 shows 2.
        if (args[Arg.Kind.HeroId] == HeroId.Tavrin && totalCount > 0 && IsOwnCamp)
            UIHelper.CallLuaFunc(UIHelper.CmdTavrinTransformCount, curCount % totalCount, totalCount);
    }
}
