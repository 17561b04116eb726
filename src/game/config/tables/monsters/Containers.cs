/*
 * Puts the monster and boss tables behind the common lookup. MapTable and ListTable do the work
 * and reach the rows only through the Rows property that each container overrides. A file of zero
 * bytes parses to an empty table, for which Count is 0 and Get gives null.
 */
using Google.Protobuf.Collections;

namespace Config;

public sealed partial class ConfigMonster : MapTable<ConfigMonster, ConfigMonsterUnit>
{
    protected override MapField<int, ConfigMonsterUnit> Rows => Data;
}

public sealed partial class ConfigMonsterGroup : MapTable<ConfigMonsterGroup, ConfigMonsterGroupUnit>
{
    protected override MapField<int, ConfigMonsterGroupUnit> Rows => Data;
}

public sealed partial class ConfigMonsterWave : MapTable<ConfigMonsterWave, ConfigMonsterWaveUnit>
{
    protected override MapField<int, ConfigMonsterWaveUnit> Rows => Data;
}

public sealed partial class ConfigPveMonsterHpSp : MapTable<ConfigPveMonsterHpSp, ConfigPveMonsterHpSpUnit>
{
    protected override MapField<int, ConfigPveMonsterHpSpUnit> Rows => Data;
}

public sealed partial class ConfigPvpBoss : ListTable<ConfigPvpBoss, ConfigPvpBossUnit>
{
    /// <summary>
    /// Rows go by position here but by map key in ConfigPvpBossGroup, so the same number passed to
    /// both tables selects by different rules.
    /// </summary>
    protected override RepeatedField<ConfigPvpBossUnit> Rows => Data;
}

public sealed partial class ConfigPvpBossGroup : MapTable<ConfigPvpBossGroup, ConfigPvpBossGroupUnit>
{
    protected override MapField<int, ConfigPvpBossGroupUnit> Rows => Data;
}

public sealed partial class ConfigPvpMonsterHpSp : MapTable<ConfigPvpMonsterHpSp, ConfigPvpMonsterHpSpUnit>
{
    protected override MapField<int, ConfigPvpMonsterHpSpUnit> Rows => Data;
}

public sealed partial class ConfigUnionBossSp : MapTable<ConfigUnionBossSp, ConfigUnionBossSpUnit>
{
    protected override MapField<int, ConfigUnionBossSpUnit> Rows => Data;
}
