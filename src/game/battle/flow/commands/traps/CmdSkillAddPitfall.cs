/*
 * Creates the trap through LayTrap whether or not the camp is in normal view; only the casting
 * effect depends on that view.
 */
using static EN_BATTLE_DLL_TO_UI;

namespace Varn;

/// <summary>Lays a trap on a camp's path.</summary>
[LogicCmd(ACT_TYPE_SKILL_ADD_PITFALL)]
public sealed class CmdSkillAddPitfall : BaseCmdProcesser
{
    protected override void OnProcess(List<int> args)
    {
        Pitfall? trap = LayTrap(
            args[Arg.NewTrap.SkillId], args[Arg.NewTrap.InstanceId], args[Arg.NewTrap.Distance],
            args[Arg.NewTrap.AttackedCamp]);
        if (trap == null || !IsNormalView)
            return;

        var casterKind = (ActorKind)args[Arg.NewTrap.CasterKind];
        // The cell would matter only for a caster of kind Cell; a Hero is found by its id.
        WeaponSkillSpellEffect(casterKind, args[Arg.NewTrap.CasterId], trap.SkillConfig, casterCell: 0);
    }
}
