/*
 * Hands the record's energy value to the camp's summoner; without a summoner nothing happens.
 */
using static EN_BATTLE_DLL_TO_UI;

namespace Varn;

/// <summary>Sets a camp's in-play energy.</summary>
[LogicCmd(ACT_TYPE_MOD_PLAYER_ENERGY)]
public sealed class CmdModPlayerEnergy : BaseCmdProcesser
{
    protected override void OnProcess(List<int> args) => CampSummoner?.SetPlayEnergy(args[Arg.Value]);
}
