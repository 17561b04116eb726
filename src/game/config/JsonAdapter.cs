using System.Text;
using Config;
using Engine;
using Google.Protobuf;
using Platform;

namespace Varn;

/// <summary>Answers the battle core's requests for tables and battle maps with JSON text.</summary>
public static class JsonAdapter
{
    private const string MapFolder = "Configs/Terrain/";
    private const string BattleFolder = "Configs/Terrain/Battle/";

    private static readonly HashSet<string> Maps = new(StringComparer.OrdinalIgnoreCase)
    {
        "bossmap.json", "pvemap.json", "pvpmap.json",
    };

    private static readonly Dictionary<string, Func<string?>> Tables = new(StringComparer.OrdinalIgnoreCase)
    {
        ["aipersonification.json"] = Serve<ConfigAIpersonificationUnit>,
        ["aipersonpro.json"] = Serve<ConfigAIpersonProUnit>,
        ["exclusiveweapon.json"] = Serve<ConfigExclusiveWeaponUnit>,
        ["global.json"] = Serve<ConfigGlobalUnit>,
        ["hero.json"] = Serve<ConfigHeroUnit>,
        ["heropower.json"] = Serve<ConfigHeroPowerUnit>,
        ["heroproduce.json"] = Serve<ConfigHeroProduceUnit>,
        ["heroskillindex.json"] = Serve<ConfigHeroSkillIndexUnit>,
        ["herotransform.json"] = Serve<ConfigHeroTransformUnit>,
        ["intensify.json"] = Serve<ConfigIntensifyUnit>,
        ["modebase.json"] = Serve<ConfigModeBaseUnit>,
        ["modespecialparameter.json"] = Serve<ConfigModeSpecialParameterUnit>,
        ["monster.json"] = Serve<ConfigMonsterUnit>,
        ["monstergroup.json"] = Serve<ConfigMonsterGroupUnit>,
        ["monsterwave.json"] = Serve<ConfigMonsterWaveUnit>,
        ["pvemonsterhpsp.json"] = Serve<ConfigPveMonsterHpSpUnit>,
        ["pvpboss.json"] = Serve<ConfigPvpBossUnit>,
        ["pvpbossgroup.json"] = Serve<ConfigPvpBossGroupUnit>,
        ["pvpmonsterhpsp.json"] = Serve<ConfigPvpMonsterHpSpUnit>,
        ["runesbase.json"] = Serve<ConfigRunesBaseUnit>,
        ["skill.json"] = Serve<ConfigSkillUnit>,
        ["state.json"] = Serve<ConfigStateUnit>,
        ["survivalmodehpsp.json"] = Serve<ConfigSurvivalModeHpSpUnit>,
        ["survivalmodeko.json"] = Serve<ConfigSurvivalModeKoUnit>,
        ["survivalmodephases.json"] = Serve<ConfigSurvivalModePhasesUnit>,
        ["talentskillmodelid.json"] = Serve<ConfigTalentSkillModelIdUnit>,
        ["unionboss_sp.json"] = Serve<ConfigUnionBossSpUnit>,
    };

    /// <summary>Answers tables from ready-made JSON files in place of the loaded tables.</summary>
    public static bool bReadCfgByJson { get; set; }

    /// <summary>The answer for a requested file name; null when it is not served or cannot be read.</summary>
    public static string? GetJsonContent(string name)
    {
        try
        {
            if (Maps.Contains(name))
                return LoadMapConfig(name);

            if (!Tables.TryGetValue(name, out Func<string?>? serve))
                return null;

            return bReadCfgByJson ? LoadBattleConfig(name) : serve();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The caller is the core's callback, which no exception may cross. A parse error is an IOException too.
            return null;
        }
    }

    /// <summary>The text of a battle map. The name keeps its letter case in the path.</summary>
    public static string? LoadMapConfig(string name) => ReadText(MapFolder + name);

    public static string? LoadBattleConfig(string name)
    {
        string? text = ReadText(BattleFolder + name);
        if (text is null)
            Log.Info("配置表找不到:" + name);

        return text;
    }

    private static string? ReadText(string path)
    {
        return VersionManager.Instance.ReadFileAllBytes(path) is { } bytes ? Encoding.UTF8.GetString(bytes) : null;
    }

    private static string? Serve<T>()
        where T : class, IMessage
    {
        return ConfigDataGroup<T>.Instance.Configs is { } table ? TableJson.Write(table) : null;
    }
}
