using static EN_BATTLE_DLL_TO_UI;

namespace Varn;

/// <summary>Sets the energy that a melee camp has gathered from kills.</summary>
[LogicCmd(ACT_TYPE_KILL_MONSTER_ENERGY)]
public sealed class CmdModPlayerKillEnergy : BaseCmdProcesser
{
    protected override void OnProcess(List<int> args) => CampSummoner?.SetKillMonsterEnergy(args[Arg.Value]);
}
