using Engine;
using static EN_BATTLE_DLL_TO_UI;

namespace Varn;

/// <summary>Ends the battle. The record's camp is the winner.</summary>
[LogicCmd(ACT_TYPE_END)]
public sealed class CmdInsEnd : BaseCmdProcesser
{
    protected override void OnProcess(List<int> args) => World.Instance?.EndBattle(args[Arg.Camp]);
}
