/*
 * Finds the hero by instance id and passes the count on in the form its kind needs: one takes the
 * total, the other the skill id. Heroes of other kinds ignore the record.
 */
using static EN_BATTLE_DLL_TO_UI;

namespace Varn;

/// <summary>Shows how many attacks a hero has made towards its skill.</summary>
[LogicCmd(ACT_TYPE_HERO_SKILL_COUNT)]
public sealed class CmdHeroSkillCount : BaseCmdProcesser
{
    protected override void OnProcess(List<int> args)
    {
        if (!IsNormalView || FindHero(args[Arg.InstanceId]) is not { } hero)
            return;

        if (hero.Id == HeroId.Charger)
            hero.LBWSZAttackSkillCount(args[Arg.SkillCount.Count], args[Arg.SkillCount.Total]);
        else if (hero.Id == HeroId.Swk)
            hero.RefreshSelfAttackSkillCount(args[Arg.SkillCount.Count], args[Arg.SkillCount.SkillId]);
    }
}
