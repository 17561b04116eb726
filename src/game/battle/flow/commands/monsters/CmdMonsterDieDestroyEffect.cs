/*
 * Plays the trigger effect of the record's state where the monster stands, provided the camp is in
 * normal view.
 */
using static EN_BATTLE_DLL_TO_UI;

namespace Varn;

/// <summary>Shows a buff going off on a monster.</summary>
[LogicCmd(ACT_TYPE_CAN_RANGE_BANG)]
public sealed class CmdMonsterDieDestroyEffect : BaseCmdProcesser
{
    protected override void OnProcess(List<int> args)
    {
        if (IsNormalView && FindMonster(args[Arg.InstanceId]) is { } monster)
            BattleEffect.Play(FindState(args[Arg.Buff.StateId])?.TriggerEffect, monster.ViewPos);
    }
}
