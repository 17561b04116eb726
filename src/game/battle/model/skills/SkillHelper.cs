using System.Globalization;
using System.Numerics;
using Config;
using Engine;

namespace Varn;

/// <summary>What the skill tables say about a hero in this battle. Of several matching rows the first counts.</summary>
public static partial class SkillHelper
{
    // A condition: the operation, the kind of level, the comparison and the value.
    private const int ConditionLength = 4;
    private const int ConditionLevelKind = 1;
    private const int ConditionComparison = 2;
    private const int ConditionValue = 3;

    private enum LevelKind
    {
        Hero = 1,
        Weapon,
        Area,
        Soul,
    }

    /// <summary>How a condition's value must stand to the hero's level.</summary>
    private enum Comparison
    {
        Equal = 1,
        Less,
        LessOrEqual,
        Greater,
        GreaterOrEqual,
        NotEqual,
    }

    public static ConfigAreaWarUnit? GetAreaUnit(int heroId, int areaLv)
    {
        foreach (ConfigAreaWarUnit row in ConfigDataGroup<ConfigAreaWarUnit>.Instance.Rows)
        {
            if (row.Hero == heroId && row.Star == areaLv)
                return row;
        }

        return null;
    }

    public static ConfigSkillEffectUnit? GetSkillEffect(int skillId, SkillEffectType effectType)
    {
        foreach (ConfigSkillEffectUnit row in ConfigDataGroup<ConfigSkillEffectUnit>.Instance.Rows)
        {
            if (row.SkillId == skillId && row.EffectType == (int)effectType)
                return row;
        }

        return null;
    }

    /// <summary>The id under which the hero is drawn at its soul level; -1 when that level has no row.</summary>
    public static int GetSoulHeroId(int heroId, int camp)
    {
        int soulLv = SummonerOf(camp)?.GetSoulLv(heroId) ?? 0;
        foreach (ConfigSoulUnit row in ConfigDataGroup<ConfigSoulUnit>.Instance.Rows)
        {
            if (row.Hero == heroId && row.SoulLv == soulLv)
                return row.Skin != 0 ? row.Skin : heroId;
        }

        return -1;
    }

    /// <summary>The looks of a transformation; without a row, the skin "0" and no effects.</summary>
    public static (string Skin, string AppearEffect, string FollowEffect) GetHeroTransformEffList(
        int heroId, BattleType battleType, int transformType)
    {
        int mode = ModeIndex(battleType);
        foreach (ConfigHeroTransformUnit row in ConfigDataGroup<ConfigHeroTransformUnit>.Instance.Rows)
        {
            if (row.HeroId != heroId || row.TransformType != transformType || !row.ModeType.Contains(mode))
                continue;

            string skin = row.TransformSkin.ToString(CultureInfo.InvariantCulture);
            return (skin, row.TransformAppearEffert, row.TransformFollowEffert);
        }

        return ("0", "", "");
    }

    /// <summary>Whether a hero has an ability at its levels in the summoner's line-up.</summary>
    /// <param name="conditions">Groups of four: ability, kind of level, comparison, value.</param>
    public static bool HasOperation(Summoner? summoner, int heroId, IList<int> conditions, HeroOperationType operation)
    {
        for (int i = 0; i + ConditionLength <= conditions.Count; i += ConditionLength)
        {
            if (conditions[i] != (int)operation)
                continue;

            int level = LevelOf(summoner, heroId, (LevelKind)conditions[i + ConditionLevelKind]);
            return Holds(conditions[i + ConditionValue], (Comparison)conditions[i + ConditionComparison], level);
        }

        return false;
    }

    public static void PlayEffect(string? path, Vector3 position) => BattleEffect.Play(path, position);

    /// <summary>Where the Tesla trap's lightning starts; the origin where the settings name no place.</summary>
    public static Vector3 GetTeslaElectricPos(int camp)
    {
        BattleDataMgr battle = BattleDataMgr.Instance;
        bool own = camp == battle.OwnCamp;
        int key = battle.BattleType switch
        {
            BattleType.BOSS => ClientKey.TeslaPositionBoss,
            BattleType.PVE or BattleType.PVE_Invite =>
                own ? ClientKey.TeslaPositionPveOwn : ClientKey.TeslaPositionPveOther,
            var type when type.IsVersus() => own ? ClientKey.TeslaPositionPvpOwn : ClientKey.TeslaPositionPvpOther,
            _ => 0,
        };

        return StaticConfigUtil.GetClientConfig(key)?.Split(',') is [var x, var y, ..]
            ? new Vector3(float.Parse(x, CultureInfo.InvariantCulture), float.Parse(y, CultureInfo.InvariantCulture), 0)
            : Vector3.Zero;
    }

    /// <summary>What the tables' <c>ModeType</c> lists call a battle type.</summary>
    private static int ModeIndex(BattleType battleType) => battleType switch
    {
        BattleType.PVE or BattleType.PVE_Invite => 2,
        BattleType.BOSS => 3,
        _ => 1,
    };

    private static Summoner? SummonerOf(int camp) => BattleEntity.Instance?.Summoners.FindByCamp(camp);

    private static int LevelOf(Summoner? summoner, int heroId, LevelKind kind) => kind switch
    {
        LevelKind.Hero => summoner?.FindHeroLev(heroId),
        LevelKind.Weapon => summoner?.GetWeaponLv(heroId),
        LevelKind.Area => summoner?.GetAreaLv(heroId),
        LevelKind.Soul => summoner?.GetSoulLv(heroId),
        _ => null,
    } ?? 0;

    private static bool Holds(int value, Comparison comparison, int level) => comparison switch
    {
        Comparison.Equal => value == level,
        Comparison.Less => value < level,
        Comparison.LessOrEqual => value <= level,
        Comparison.Greater => value > level,
        Comparison.GreaterOrEqual => value >= level,
        Comparison.NotEqual => value != level,
        _ => false,
    };
}
