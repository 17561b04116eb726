/*
 * Plays one trap's hit effect and sound at another trap's position. Both are looked up in the
 * record's camp, and if either is missing nothing plays.
 */
using static EN_BATTLE_DLL_TO_UI;

namespace Varn;

/// <summary>Shows a trap going off on another one.</summary>
[LogicCmd(ACT_TYPE_PET_ENTER_PITFALL)]
public sealed class CmdSkillPitEnterPitfall : BaseCmdProcesser
{
    protected override void OnProcess(List<int> args)
    {
        Pitfall? trap = FindShownTrap(args[Arg.TrapPair.Hitting]);
        if (trap != null && FindShownTrap(args[Arg.TrapPair.Entered]) is { } other)
            PlayTrapHit(trap, at: other);
    }
}
