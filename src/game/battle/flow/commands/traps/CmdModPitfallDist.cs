/*
 * Sets a shown trap's path distance, raising a negative one to 0; a trap that FindShownTrap does
 * not return stays put.
 */
using static EN_BATTLE_DLL_TO_UI;

namespace Varn;

/// <summary>Moves a trap along the path.</summary>
[LogicCmd(ACT_TYPE_MOD_PITFALL_DIST)]
public sealed class CmdModPitfallDist : BaseCmdProcesser
{
    protected override void OnProcess(List<int> args) =>
        FindShownTrap(args[Arg.InstanceId])?.SetDist(Math.Max(0, args[Arg.Move.Distance]));
}
