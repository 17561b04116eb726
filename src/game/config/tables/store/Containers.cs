/*
 * Lets the store tables be read by map key. Each class name fixes both the row type's name and the
 * file, so the three must change together.
 */
using Google.Protobuf.Collections;

namespace Config;

public sealed partial class ConfigMonthCardLv : MapTable<ConfigMonthCardLv, ConfigMonthCardLvUnit>
{
    protected override MapField<int, ConfigMonthCardLvUnit> Rows => Data;
}

public sealed partial class ConfigSeasonFund : MapTable<ConfigSeasonFund, ConfigSeasonFundUnit>
{
    protected override MapField<int, ConfigSeasonFundUnit> Rows => Data;
}

public sealed partial class ConfigStoreAddup : MapTable<ConfigStoreAddup, ConfigStoreAddupUnit>
{
    protected override MapField<int, ConfigStoreAddupUnit> Rows => Data;
}
