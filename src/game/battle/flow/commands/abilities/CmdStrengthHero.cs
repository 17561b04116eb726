/*
 * Turns the record's line-up slot into a hero id through the camp's summoner, updates the heroes
 * of that kind on the field with effect and sound, then records the level for the kind.
 */
using Config;
using Engine;
using static EN_BATTLE_DLL_TO_UI;

namespace Varn;

/// <summary>Raises the strengthening level of a kind in the line-up.</summary>
[LogicCmd(ACT_TYPE_STRENGTH)]
public sealed class CmdStrengthHero : BaseCmdProcesser
{
    protected override void OnProcess(List<int> args)
    {
        if (!IsNormalView || CampSummoner is not { } summoner)
            return;

        (int heroId, int level) = (summoner.HeroesTypeId[args[Arg.Strength.LineUpSlot]], args[Arg.Strength.Level]);
        if (Battle.Heroes.FindById(Camp, heroId, out List<Hero>? heroes))
            Strengthen(heroes, level);
        // This runs even when no hero of the kind is on the field.
        SetStrength(heroId, level);
    }

    private void Strengthen(List<Hero> heroes, int level)
    {
        var powers = ConfigDataGroup<ConfigHeroPowerUnit>.Instance;
        bool isHighest = level >= Data.GetSummonerMaxStrengthLv(Camp);
        // Level 3 reads row 2, but a level at or above the camp's maximum reads the last row,
        // whatever its number.
        ConfigHeroPowerUnit? power = powers.Get(isHighest ? powers.Count - 1 : level - 1);
        foreach (Hero hero in heroes)
        {
            hero.StrengthLevel = level;
            BattleEffect.Play(power?.UpConsumeEffect, hero.GetTopViewPos(), withBackground: false);
        }

        SoundManager.Instance.PlayEffectWithoutLoop(power?.UpSound);
    }
}
