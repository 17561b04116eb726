/*
 * Writes the record's value as it stands, where CmdUpdateHeroBuff adds to the value held, so
 * repeating a record does not raise it.
 */
using static EN_BATTLE_DLL_TO_UI;

namespace Varn;

/// <summary>Restores a hero's buff after a reconnection.</summary>
[LogicCmd(ACT_TYPE_RESET_HERO_BUFF)]
public sealed class CmdResetHeroBuff : BaseCmdProcesser
{
    protected override void OnProcess(List<int> args)
    {
        if (IsNormalView && FindHero(args[Arg.InstanceId]) is { } hero)
            hero.States.UpdateStateValue(args[Arg.Buff.StateId], args[Arg.Buff.Value], args[Arg.Buff.Layers]);
    }
}
