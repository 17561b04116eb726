using Config;
using Engine;
using UI;

namespace Varn;

// Putting a hero on the field, and telling the interface about the own camp's heroes.
public abstract partial class BaseCmdProcesser
{
    // The two bonuses in a skill's attack promotion: where each one's values start, and how long the list is with it.
    private const int FirstBonus = 1, FirstBonusLength = 10;
    private const int SecondBonus = 13, SecondBonusLength = 20;

    /// <summary>Tells the interface how near the next bonus from critical attacks is, and the bonuses so far.</summary>
    public void UpdateCriticalAttackCount(int heroId)
    {
        if (!IsOwnCamp || heroId != HeroId.CriticalCounter || Data.GetHeroCriticalCount(heroId) <= 0)
            return;
        if (SkillHelper.GetHeroSkillList(heroId, Data.BattleType, Camp) is not [var skillId, ..])
            return;

        int cap = StaticConfigUtil.GetGlobalNum(GlobalKey.CriticalCountCap);
        int count = Math.Min(Data.GetHeroCriticalCount(heroId), cap);
        int perStage = StaticConfigUtil.GetGlobalNum(GlobalKey.CriticalCountDivisor);
        int stages = MathEX.DivideOrZero(count, perStage);
        int baseLevel = ConfigDataGroup<ConfigHeroUnit>.Instance.Get(heroId)?.StarLV ?? 0;
        int levels = (CampSummoner?.FindHeroLev(heroId) ?? baseLevel) - baseLevel;
        int strengthenings = Data.GetHeroStrengthLv(Camp, heroId) - 1;
        int[] promotion = [.. FindSkill(skillId)?.AttackPromotion ?? []];

        int Bonus(int start, int length) =>
            promotion.Length >= length &&
            promotion[start..] is [var step, var basic, var perLevel, _, var perStrength, ..]
                ? MathEX.DivideOrZero(stages, step) * (basic + perLevel * levels + perStrength * strengthenings) / 10
                : 0;

        UIHelper.CallLuaFunc(
            UIHelper.CmdBDZSCriticalCount, count - stages * perStage, perStage,
            Bonus(FirstBonus, FirstBonusLength), Bonus(SecondBonus, SecondBonusLength));
    }

    /// <summary>A new list of the camp's active heroes of a kind.</summary>
    protected static List<Hero> HeroesOfKind(int camp, int heroId) =>
        Battle.Heroes.FindActiveEntities(camp, heroId, out List<Hero>? heroes) ? heroes : [];

    /// <summary>Creates and starts the hero of a record; null for a kind without a row.</summary>
    protected Hero? SpawnHero(List<int> args)
    {
        (int heroId, int instanceId) = (args[Arg.NewHero.HeroId], args[Arg.NewHero.InstanceId]);
        (int star, int cellId) = (args[Arg.NewHero.Star], args[Arg.NewHero.Cell]);
        Hero? hero = Hero.Create(heroId, Camp, instanceId, cellId, star);
        if (IsNormalView)
            hero?.RefreshSelfRisingSkillCd();
        return hero;
    }

    /// <summary>Shows what a new hero changes for the others of its kind.</summary>
    protected void AnnounceHero(Hero hero)
    {
        SendTotalStars();
        if (hero.Id == HeroId.Cross)
            PlayFullLineEffects(hero);
        SummaryOfJudgment(Camp, hero, isCreate: true);
    }

    /// <summary>For the own camp, tells the interface the sum of the stars of each kind in the line-up.</summary>
    protected void SendTotalStars()
    {
        if (!IsOwnCamp || CampSummoner is not { } summoner)
            return;

        List<int> totals = [.. summoner.HeroesTypeId.Select(id => Battle.Heroes.GetActiveHeroTotalLv(Camp, id))];
        UIHelper.CallLuaFunc(UIHelper.CmdMyBattleHeroTotalLv, totals);
    }

    /// <summary>Stores a kind's strengthening level and tells the interface.</summary>
    protected void SetStrength(int heroId, int level)
    {
        Data.SetHeroStrengthLv(Camp, heroId, level);
        UIHelper.CallLuaFunc(UIHelper.CmdBattleHeroStrength, heroId, level, IsOwnCamp);
        UpdateCriticalAttackCount(heroId);
    }

    private void PlayFullLineEffects(Hero hero)
    {
        List<Hero> heroes = HeroesOfKind(Camp, hero.Id);
        if (IsSameRowSameHeroTypeID(Camp, hero.Pos.y, hero.Id, heroes))
            PlayGlobalEffect(GlobalKey.RowResetEffect, GetMiddlePos(Camp, isRow: true, hero.CellId));
        if (IsSameColSameHeroTypeID(Camp, hero.Pos.x, hero.Id, heroes))
            PlayGlobalEffect(GlobalKey.ColumnResetEffect, GetMiddlePos(Camp, isRow: false, hero.CellId));
    }
}
