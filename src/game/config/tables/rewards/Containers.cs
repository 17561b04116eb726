/*
 * Gives the reward tables their lookup, by map key except for one list. Loading goes through
 * TableType.Parse, which calls the inherited static GetNewConfig; malformed bytes surface there as
 * an InvalidProtocolBufferException and not at the first Get.
 */
using Google.Protobuf.Collections;

namespace Config;

public sealed partial class ConfigBattleReward : MapTable<ConfigBattleReward, ConfigBattleRewardUnit>
{
    protected override MapField<int, ConfigBattleRewardUnit> Rows => Data;
}

public sealed partial class ConfigLiveReward : MapTable<ConfigLiveReward, ConfigLiveRewardUnit>
{
    protected override MapField<int, ConfigLiveRewardUnit> Rows => Data;
}

public sealed partial class ConfigLiveScores : MapTable<ConfigLiveScores, ConfigLiveScoresUnit>
{
    protected override MapField<int, ConfigLiveScoresUnit> Rows => Data;
}

public sealed partial class ConfigOtherReward : MapTable<ConfigOtherReward, ConfigOtherRewardUnit>
{
    protected override MapField<int, ConfigOtherRewardUnit> Rows => Data;
}

public sealed partial class ConfigPveRankReward : ListTable<ConfigPveRankReward, ConfigPveRankRewardUnit>
{
    /// <summary>
    /// The key is the row's place in the file and not a rank: the first row is 0, and a rank has to
    /// be matched against the row's own content.
    /// </summary>
    protected override RepeatedField<ConfigPveRankRewardUnit> Rows => Data;
}

public sealed partial class ConfigUnionBossOutput : MapTable<ConfigUnionBossOutput, ConfigUnionBossOutputUnit>
{
    protected override MapField<int, ConfigUnionBossOutputUnit> Rows => Data;
}

public sealed partial class ConfigUnionBossRank : MapTable<ConfigUnionBossRank, ConfigUnionBossRankUnit>
{
    protected override MapField<int, ConfigUnionBossRankUnit> Rows => Data;
}

public sealed partial class ConfigUnionTaskReward : MapTable<ConfigUnionTaskReward, ConfigUnionTaskRewardUnit>
{
    protected override MapField<int, ConfigUnionTaskRewardUnit> Rows => Data;
}
