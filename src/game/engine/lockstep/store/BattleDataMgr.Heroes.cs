using System.Numerics;
using Config;
using Engine;
using Platform;
using Platform.Scene;
using Varn;

// Levels and counters by hero kind and by camp.
public sealed partial class BattleDataMgr
{
    private const int AttackPosCount = 5;

    /// <summary>By camp, then hero id: the order in which the camp's hero kinds were first seen.</summary>
    public readonly Dictionary<int, Dictionary<int, int>> heroBgIndexDict = [];

    /// <summary>By skin: the world points where its attacks leave from.</summary>
    public readonly Dictionary<string, List<Vector2>> heroAttackPosDict = [];

    /// <summary>By camp, then hero id.</summary>
    public readonly Dictionary<int, Dictionary<int, int>> heroStrengthLvDict = [];

    /// <summary>By hero type id.</summary>
    public readonly Dictionary<int, int> heroCriticalDict = [];

    public TransformHeroInfo? TransformHeroInfo { get; set; }

    /// <summary>The continuous-attack count of each camp.</summary>
    public Dictionary<int, int> continueHitTimeDict { get; set; } = [];

    public Dictionary<int, int> MaxStarLvDict { get; set; } = [];

    public Dictionary<int, int> MaxStrengthLvDict { get; set; } = [];

    /// <summary>
    /// Numbers the own camp's hero kinds from 0 in the order in which they are first seen; 0 for other camps.
    /// </summary>
    public int SetHeroLevBg(uint camp, int id)
    {
        if (camp != OwnCamp)
            return 0;
        Dictionary<int, int> seen = ByHeroOf(heroBgIndexDict, OwnCamp);
        if (!seen.TryGetValue(id, out int index))
            seen[id] = index = seen.Count;
        return index;
    }

    /// <summary>Remembers where a skin's five attacks leave from. Only the first complete set counts.</summary>
    public void SetHeroAttackPosList(string heroSkin, Transform[] attackPosVector2s)
    {
        if (attackPosVector2s.Length == AttackPosCount && !heroAttackPosDict.ContainsKey(heroSkin))
            heroAttackPosDict[heroSkin] = [.. attackPosVector2s.Select(point => point.Position.XY())];
    }

    public List<Vector2> GetHeroAttackPos(string heroSkin) =>
        heroAttackPosDict.GetValueOrDefault(heroSkin) ?? [.. new Vector2[AttackPosCount]];

    public void SetHeroStrengthLv(int camp, int heroId, int strengthLv) =>
        ByHeroOf(heroStrengthLvDict, camp)[heroId] = strengthLv;

    public int GetHeroStrengthLv(int camp, int heroId) =>
        heroStrengthLvDict.TryGetValue(camp, out Dictionary<int, int>? levels) ? levels.GetValueOrDefault(heroId, 1) : 1;

    public void SetHeroCriticalCount(int typeId, int critical) => heroCriticalDict[typeId] = critical;

    public int GetHeroCriticalCount(int typeId) => heroCriticalDict.GetValueOrDefault(typeId);

    public void SetSummonerMaxStrengthLv(int camp, int strengthLv) => MaxStrengthLvDict[camp] = strengthLv;

    public int GetSummonerMaxStrengthLv(int camp) =>
        MaxStrengthLvDict.TryGetValue(camp, out int level)
            ? level
            : ConfigDataGroup<ConfigHeroPowerUnit>.Instance.Count;

    public void SetSummonerMaxStarLv(int camp, int starLv) => MaxStarLvDict[camp] = starLv;

    public int GetSummonerMaxStarLv(int camp) =>
        MaxStarLvDict.TryGetValue(camp, out int level) ? level : StaticConfigUtil.GetGlobalNum(GlobalKey.MaxStarLevel);

    private static Dictionary<int, int> ByHeroOf(Dictionary<int, Dictionary<int, int>> byCamp, int camp)
    {
        if (!byCamp.TryGetValue(camp, out Dictionary<int, int>? byHero))
            byCamp[camp] = byHero = [];
        return byHero;
    }
}
