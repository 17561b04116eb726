/*
 * Draws the chain of a linked skill from the monster ids in the record, when rendering is on, the
 * camp is in normal view and the skill has a row.
 */
using System.Runtime.InteropServices;
using static EN_BATTLE_DLL_TO_UI;

namespace Varn;

/// <summary>Draws a skill's chain from monster to monster.</summary>
[LogicCmd(ACT_TYPE_SKILL_LINKED_ACTOR)]
public sealed class CmdSkillLinkedTarget : BaseCmdProcesser
{
    protected override void OnProcess(List<int> args)
    {
        if (!Battle.IsPlayRender || !IsNormalView || FindSkill(args[Arg.Chain.SkillId]) is not { } skill)
            return;

        // The ids run from FirstMonster to the end of the list. The span views the list's own
        // storage, so the list must not grow or shrink while it is in use.
        ReadOnlySpan<int> monsters = CollectionsMarshal.AsSpan(args)[Arg.Chain.FirstMonster..];
        if (Data.BattleType.IsPve())
            Battle.Monsters.PlayLinkedEffects(monsters, skill);
        else
            Battle.Monsters.PlayLinkedEffects(Camp, monsters, skill);
    }
}
