/*
 * Clears the cooling look of an active trap, while its camp is in normal view; otherwise does
 * nothing.
 */
using static EN_BATTLE_DLL_TO_UI;

namespace Varn;

/// <summary>Shows a trap as ready again.</summary>
[LogicCmd(ACT_TYPE_SKILL_ACTIVE_PITFALL)]
public sealed class CmdSkillActivePitfall : BaseCmdProcesser
{
    protected override void OnProcess(List<int> args) =>
        FindShownTrap(args[Arg.InstanceId])?.RenderComp.SetDisplayState(isCool: false);
}
