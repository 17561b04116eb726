/*
 * Turns a count record into an update of the monster's shield display, passing over other actors
 * and states that are no shield.
 */
using static EN_BATTLE_DLL_TO_UI;

namespace Varn;

/// <summary>Shows how much of a monster's shield has been used up.</summary>
[LogicCmd(ACT_TYPE_BUFF_EFFECT_COUNT), LogicCmd(ACT_TYPE_RESET_BUFF_EFFECT_COUNT)]
public sealed class CmdMonsterBuffEffectCount : BaseCmdProcesser
{
    protected override void OnProcess(List<int> args)
    {
        if ((ActorKind)args[Arg.BuffCount.ActorKind] != ActorKind.Monster)
            return;
        if (FindState(args[Arg.BuffCount.StateId]) is not { } state || !Monster.IsShield(state))
            return;

        // A monster that cannot be found is passed over.
        FindMonster(args[Arg.BuffCount.InstanceId])
            ?.PlayShieldHud(args[Arg.BuffCount.Used], args[Arg.BuffCount.Total], isInit: false);
    }
}
