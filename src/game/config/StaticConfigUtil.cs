using System.Globalization;
using Config;
using Engine;

/// <summary>Integer-keyed settings, and the table lookups that no key answers. Main thread only.</summary>
public static partial class StaticConfigUtil
{
    /// <summary>A battle setting (see <see cref="Varn.GlobalKey"/>); null when it has no row.</summary>
    public static string? GetGlobal(int key) => ConfigDataGroup<ConfigGlobalUnit>.Instance.Get(key)?.Value;

    /// <summary>A battle setting as a number; 0 when it is missing or not an integer.</summary>
    public static int GetGlobalNum(int key) => Utils.GetInt(GetGlobal(key));

    /// <summary>A client setting (see <see cref="Varn.ClientKey"/>); null when it has no row.</summary>
    public static string? GetClientConfig(int key) => ConfigDataGroup<ConfigBaseUnit>.Instance.Get(key)?.Value;

    /// <summary>The elements of a comma-separated setting; none for a missing or empty one.</summary>
    /// <exception cref="FormatException">An element is not an integer.</exception>
    public static int[] ParseList(string? setting)
    {
        return string.IsNullOrEmpty(setting) ? [] : Array.ConvertAll(setting.Split(','), ParseInt);
    }

    public static ConfigIntensifyUnit? FindIntensifyUnit(int heroId, int level)
    {
        return First<ConfigIntensifyUnit>(row => row.HeroId == heroId && row.Lv == level);
    }

    public static ConfigPveMonsterHpSpUnit? FindPvEMonsterHpSpUnit(int waveId)
    {
        return First<ConfigPveMonsterHpSpUnit>(row => row.Wave == waveId);
    }

    /// <summary>
    /// The row whose span holds <paramref name="time"/> (ms into the wave); past the wave's last span, that last row.
    /// </summary>
    public static ConfigPvpMonsterHpSpUnit? FindPvpMonsterHpSpUnit(int waveId, int time)
    {
        ConfigPvpMonsterHpSpUnit? elapsed = null;
        foreach (ConfigPvpMonsterHpSpUnit row in ConfigDataGroup<ConfigPvpMonsterHpSpUnit>.Instance.Rows)
        {
            if (row.Wave == waveId)
            {
                if (row.Time >= time)
                    return row;

                elapsed = row;
            }
            else if (elapsed is not null && row.Wave > waveId)
            {
                return elapsed;
            }
        }

        return elapsed;
    }

    public static ConfigFxPropertyUnit? GetFXProperty(string? path)
    {
        return First<ConfigFxPropertyUnit>(row => row.Path == path);
    }

    public static ConfigTrajectoryOffsetUnit? GetTrajectoryOffset(string? skin)
    {
        return First<ConfigTrajectoryOffsetUnit>(row => row.Skin == skin);
    }

    /// <summary>
    /// The price of the n-th hero of a battle. Past the table the last price holds; without one it is 0.
    /// </summary>
    public static int GetCostEnergy(int n)
    {
        var prices = ConfigDataGroup<ConfigHeroProduceUnit>.Instance;
        return (prices.Get(n) ?? prices.Get(prices.Count) ?? prices.Rows.LastOrDefault())?.Spend ?? 0;
    }

    /// <summary>An element of the skill's target parameters, or 0. The level does not change it.</summary>
    public static int GetTargetParam(ConfigSkillUnit? skill, int paramId, int addLevel)
    {
        return skill?.TargetParam.ElementAtOrDefault(paramId) ?? 0;
    }

    /// <summary>
    /// Parameter 1 is the state's value per stack, 2 its tick interval. The level does not change them.
    /// </summary>
    public static int GetStateParam(ConfigStateUnit? state, int paramId, int addLevel)
    {
        return paramId switch
        {
            1 => state?.StateParam1.ElementAtOrDefault(0) ?? 0,
            2 => state?.StateParam2.ElementAtOrDefault(1) ?? 0,
            _ => 0,
        };
    }

    private static T? First<T>(Func<T, bool> matches)
        where T : class, Google.Protobuf.IMessage
    {
        return ConfigDataGroup<T>.Instance.Rows.FirstOrDefault(matches);
    }

    private static int ParseInt(string text) => int.Parse(text, CultureInfo.InvariantCulture);
}
