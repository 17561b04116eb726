using static EN_BATTLE_DLL_TO_UI;

namespace Varn;

/// <summary>Puts a trap back on its own camp's path after a reconnection.</summary>
[LogicCmd(ACT_TYPE_RESET_PET)]
public sealed class CmdResetPet : BaseCmdProcesser
{
    protected override void OnProcess(List<int> args) =>
        LayTrap(args[Arg.ResetTrap.SkillId], args[Arg.ResetTrap.InstanceId], args[Arg.ResetTrap.Distance], Camp)
            ?.RenderComp.SetDisplayState(isCool: false);
}
