using static EN_BATTLE_DLL_TO_UI;

namespace Varn;

/// <summary>Shows a trap going off under a monster.</summary>
[LogicCmd(ACT_TYPE_ENTER_PITFALL)]
public sealed class CmdSkillEnterPitfall : BaseCmdProcesser
{
    protected override void OnProcess(List<int> args)
    {
        if (FindShownTrap(args[Arg.InstanceId]) is { } trap)
            PlayTrapHit(trap, at: trap);
    }
}
