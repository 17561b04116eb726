using System.Collections;
using System.Numerics;
using Platform.Scene;

namespace Varn;

// The kinds of hero whose look depends on how many of them stand where.
public abstract partial class BaseCmdProcesser
{
    public const int HERO_ROW_NUM_MAX = 5;
    public const int HERO_COL_NUM_MAX = 3;

    private static readonly int[] RolPosVec = [2, 7, 12];
    private static readonly int[] ColPosVec = [5, 6, 7, 8, 9];

    /// <summary>The world position of the middle of a cell's row or column.</summary>
    public static Vector3 GetMiddlePos(int camp, bool isRow, int cellId)
    {
        int middle = isRow ? RolPosVec[cellId / HERO_ROW_NUM_MAX] : ColPosVec[cellId % HERO_ROW_NUM_MAX];
        return Battle.GetCampMap(camp).GetCell(middle)?.Pos.ToVector3() ?? Vector3.Zero;
    }

    /// <summary>Updates the look of a hero's kind, once this frame's records have all been applied.</summary>
    public static void SummaryOfJudgment(int camp, Hero? hero, bool isCreate)
    {
        if (hero != null && Data.GetCampState(camp) == CampState.Normal)
            BattleRoutines.Start(SummaryOfJudge(camp, hero));
    }

    public static IEnumerator SummaryOfJudge(int camp, Hero hero)
    {
        yield return Wait.NextFrame;
        switch (hero.Id)
        {
            case HeroId.Cross:
                YDNCrossState(camp, hero.Id);
                break;
            case HeroId.StarSumSkin:
                BdzsChangeSkinByTotalStar(camp, hero.Id);
                break;
            case HeroId.SingleStarSkin:
                LBHChangeSkinBySingleStar(camp, hero.Id);
                break;
            case HeroId.HeadCountSkin:
                LBChangeSkinByPLMXS(camp, hero.Id);
                break;
            case HeroId.SharedCombo when Data.continueHitTimeDict.TryGetValue(camp, out int count):
                ShowContinueHits(camp, hero.Id, count);
                break;
            case HeroId.Water:
                Data.GGZCallWaterState(camp);
                break;
        }
    }

    /// <summary>Marks the heroes whose row and column are both full of their kind.</summary>
    /// <returns>Whether that has changed for any of them.</returns>
    public static bool YDNCrossState(int camp, int heroId)
    {
        List<Hero> heroes = HeroesOfKind(camp, heroId);
        bool changed = false;
        foreach (Hero hero in heroes)
        {
            bool crossed = IsSameRowSameHeroTypeID(camp, hero.Pos.y, heroId, heroes) &&
                           IsSameColSameHeroTypeID(camp, hero.Pos.x, heroId, heroes);
            int state = crossed ? On : 0;
            changed |= hero.YDNCrossState != state;
            hero.YDNCrossState = state;
            hero.HeroChangeSkinFollowEffect(crossed, 0);
        }

        return changed;
    }

    public static bool IsSameRowSameHeroTypeID(int camp, int y, int heroId, List<Hero> heroes) =>
        heroes.Count(hero => hero.Pos.y == y && hero.Id == heroId) == HERO_ROW_NUM_MAX;

    public static bool IsSameColSameHeroTypeID(int camp, int x, int heroId, List<Hero> heroes) =>
        heroes.Count(hero => hero.Pos.x == x && hero.Id == heroId) == HERO_COL_NUM_MAX;

    /// <summary>Transforms all of a kind by the stage that the sum of their stars has reached.</summary>
    public static void BdzsChangeSkinByTotalStar(int camp, int heroId)
    {
        int thresholds = Battle.Summoners.FindByCamp(camp)?.GetAreaLv(heroId) switch
        {
            3 or 4 => GlobalKey.StarSumSkinThresholdsArea3,
            5 => GlobalKey.StarSumSkinThresholdsArea5,
            _ => GlobalKey.StarSumSkinThresholds,
        };
        List<Hero> heroes = HeroesOfKind(camp, heroId);
        int? stage = StageReached(thresholds, heroes.Sum(hero => hero.StarLevel));
        heroes.ForEach(hero => ShowTransformed(hero, stage != null, stage ?? 0));
    }

    /// <summary>Transforms each hero of a kind that has enough stars of its own.</summary>
    public static void LBHChangeSkinBySingleStar(int camp, int heroId)
    {
        int threshold = StaticConfigUtil.GetGlobalNum(GlobalKey.SingleStarSkinThreshold);
        HeroesOfKind(camp, heroId).ForEach(hero => ShowTransformed(hero, hero.StarLevel >= threshold));
    }

    /// <summary>Transforms all of a kind while there are exactly so many of them.</summary>
    public static void LBChangeSkinByPLMXS(int camp, int heroId)
    {
        int counts = Battle.Summoners.FindByCamp(camp)?.IsAcitiveWeapon(heroId) == true
            ? GlobalKey.HeroCountSkinThresholdsWithWeapon
            : GlobalKey.HeroCountSkinThresholds;
        List<Hero> heroes = HeroesOfKind(camp, heroId);
        bool transformed = GlobalList(counts).Contains(heroes.Count);
        for (int i = heroes.Count - 1; i >= 0; i--)
            ShowTransformed(heroes[i], transformed);
    }

    protected static int[] GlobalList(int key) => StaticConfigUtil.ParseList(StaticConfigUtil.GetGlobal(key));

    /// <summary>The position of the last threshold of a global list that a value has reached, if any.</summary>
    protected static int? StageReached(int thresholdsKey, int value) =>
        Array.FindLastIndex(GlobalList(thresholdsKey), threshold => threshold <= value) is >= 0 and var stage
            ? stage
            : null;

    protected static void ShowTransformed(Hero hero, bool transformed, int effectIndex = 0)
    {
        int skin = transformed && hero.Config is { } row ? row.TransformSkin : ISkinComponent.NormalSkin;
        hero.AnimComp?.SwitchSkin(skin);
        hero.HeroChangeSkinFollowEffect(transformed, effectIndex);
    }

    protected static void ShowContinueHits(int camp, int heroId, int count) =>
        HeroesOfKind(camp, heroId).ForEach(hero => hero.SetContinueHitTime(count));

    /// <summary>Takes away a hero's layer count and the effect that goes with it.</summary>
    protected static void HideLayers(Hero hero)
    {
        hero.SetContinueHitTime(Hero.NoLayers);
        hero.HeroChangeSkinFollowEffect(false, 0);
    }
}
