using UI;
using static EN_BATTLE_DLL_TO_UI;

namespace Varn;

/// <summary>Hands the battle core's note on a death to the interface.</summary>
[LogicCmd(ACT_TYPE_DIE_INFO)]
public sealed class CmdDieInfo : BaseCmdProcesser
{
    protected override void OnProcess(List<int> args) => UIHelper.CallLuaFunc(UIHelper.CmdDieInfo, args[Arg.Value]);
}
