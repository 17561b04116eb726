/*
 * Gives an active trap its cooling look, the counterpart of CmdSkillActivePitfall, with the same
 * condition of a normal view.
 */
using static EN_BATTLE_DLL_TO_UI;

namespace Varn;

/// <summary>Shows a trap as cooling down.</summary>
[LogicCmd(ACT_TYPE_SKILL_COOL_PITFALL)]
public sealed class CmdSkillCoolPitfall : BaseCmdProcesser
{
    protected override void OnProcess(List<int> args) =>
        FindShownTrap(args[Arg.InstanceId])?.RenderComp.SetDisplayState(isCool: true);
}
