/*
 * Changes a buff in the state list of an active hero, and ignores heroes that are not found.
 */
using static EN_BATTLE_DLL_TO_UI;

namespace Varn;

/// <summary>Adds to the value of a hero's buff, or ends the buff.</summary>
[LogicCmd(ACT_TYPE_ADD_HERO_BUFF), LogicCmd(ACT_TYPE_DEL_HERO_BUFF)]
public sealed class CmdUpdateHeroBuff : BaseCmdProcesser
{
    protected override void OnProcess(List<int> args)
    {
        if (!IsNormalView || FindHero(args[Arg.InstanceId]) is not { States: var states })
            return;

        (int stateId, int added) = (args[Arg.Buff.StateId], args[Arg.Buff.Value]);
        // The record holds an increase: 5 held and 3 added gives 8. The layers are passed on as
        // given, not summed.
        if (Command == ACT_TYPE_ADD_HERO_BUFF)
            states.UpdateStateValue(stateId, states.GetStateByStateId(stateId) + added, args[Arg.Buff.Layers]);
        else
            states.UpdateStateValue(stateId, value: 0, layerNum: 0);
    }
}
