/*
 * Opens the battle mode tables to lookup by map key. All of them hand their generated Data map to
 * MapTable, which derives Keys, Count and Get from it. The first type argument must be the class
 * itself: GetNewConfig parses into that type, and the constraints would also accept another
 * container there, whose message would then be built instead.
 */
using Google.Protobuf.Collections;

namespace Config;

public sealed partial class ConfigAreaWar : MapTable<ConfigAreaWar, ConfigAreaWarUnit>
{
    protected override MapField<int, ConfigAreaWarUnit> Rows => Data;
}

public sealed partial class ConfigLineupJoin : MapTable<ConfigLineupJoin, ConfigLineupJoinUnit>
{
    protected override MapField<int, ConfigLineupJoinUnit> Rows => Data;
}

public sealed partial class ConfigModeActivityBase : MapTable<ConfigModeActivityBase, ConfigModeActivityBaseUnit>
{
    protected override MapField<int, ConfigModeActivityBaseUnit> Rows => Data;
}

public sealed partial class ConfigModeActivityReward : MapTable<ConfigModeActivityReward, ConfigModeActivityRewardUnit>
{
    protected override MapField<int, ConfigModeActivityRewardUnit> Rows => Data;
}

public sealed partial class ConfigModeBase : MapTable<ConfigModeBase, ConfigModeBaseUnit>
{
    /// <summary>
    /// Keys may have gaps. With keys 1, 2 and 1000, Count is 3 and Get(3) is null, so walk the
    /// table through Keys and not from 0 to Count.
    /// </summary>
    protected override MapField<int, ConfigModeBaseUnit> Rows => Data;
}

public sealed partial class ConfigModeDrama : MapTable<ConfigModeDrama, ConfigModeDramaUnit>
{
    protected override MapField<int, ConfigModeDramaUnit> Rows => Data;
}

public sealed partial class ConfigModeSpecialParameter
    : MapTable<ConfigModeSpecialParameter, ConfigModeSpecialParameterUnit>
{
    protected override MapField<int, ConfigModeSpecialParameterUnit> Rows => Data;
}

public sealed partial class ConfigRecommendedLineup : MapTable<ConfigRecommendedLineup, ConfigRecommendedLineupUnit>
{
    protected override MapField<int, ConfigRecommendedLineupUnit> Rows => Data;
}

public sealed partial class ConfigSurvivalModeHpSp : MapTable<ConfigSurvivalModeHpSp, ConfigSurvivalModeHpSpUnit>
{
    protected override MapField<int, ConfigSurvivalModeHpSpUnit> Rows => Data;
}

public sealed partial class ConfigSurvivalModeKo : MapTable<ConfigSurvivalModeKo, ConfigSurvivalModeKoUnit>
{
    protected override MapField<int, ConfigSurvivalModeKoUnit> Rows => Data;
}

public sealed partial class ConfigSurvivalModePhases : MapTable<ConfigSurvivalModePhases, ConfigSurvivalModePhasesUnit>
{
    /// <summary>
    /// Keys come in file order, not sorted, so code that needs ascending keys must sort them
    /// itself.
    /// </summary>
    protected override MapField<int, ConfigSurvivalModePhasesUnit> Rows => Data;
}

public sealed partial class ConfigUrfBase : MapTable<ConfigUrfBase, ConfigUrfBaseUnit>
{
    protected override MapField<int, ConfigUrfBaseUnit> Rows => Data;
}
