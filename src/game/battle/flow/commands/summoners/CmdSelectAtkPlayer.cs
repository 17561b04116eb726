using static EN_BATTLE_DLL_TO_UI;

namespace Varn;

/// <summary>Marks the camp that the own one attacks on the melee board.</summary>
[LogicCmd(ACT_TYPE_SELECT_ATK_PLAYER), LogicCmd(ACT_TYPE_RESET_SELECT_ATK_PLAYER)]
public sealed class CmdSelectAtkPlayer : BaseCmdProcesser
{
    protected override void OnProcess(List<int> args)
    {
        if (IsOwnCamp)
            Battle.MeleeCells?.SetSelectedFlag(args[Arg.Value]);
    }
}
