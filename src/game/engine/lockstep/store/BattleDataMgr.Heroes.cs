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

    private readonly Dictionary<(int Camp, int HeroId), int> heroBgIndexDict = [];
    private readonly Dictionary<(int Camp, int HeroId), int> heroStrengthLvDict = [];
    private readonly Dictionary<string, List<Vector2>> heroAttackPosDict = [];
    private readonly Dictionary<int, int> heroCriticalDict = [];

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
        if (!heroBgIndexDict.TryGetValue((OwnCamp, id), out int index))
            heroBgIndexDict[(OwnCamp, id)] = index = heroBgIndexDict.Keys.Count(key => key.Camp == OwnCamp);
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
        heroStrengthLvDict[(camp, heroId)] = strengthLv;

    public int GetHeroStrengthLv(int camp, int heroId) => heroStrengthLvDict.GetValueOrDefault((camp, heroId), 1);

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
}
