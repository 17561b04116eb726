/*
 * Connects the sign-in and testing tables to the common lookup through their Data collections. No
 * registration is needed, because TableType picks up each concrete table class in the assembly.
 */
using Google.Protobuf.Collections;

namespace Config;

public sealed partial class ConfigBetaSign : ListTable<ConfigBetaSign, ConfigBetaSignUnit>
{
    /// <summary>
    /// Found by position from 0, whereas ConfigBetaSignAdd is found by map key.
    /// </summary>
    protected override RepeatedField<ConfigBetaSignUnit> Rows => Data;
}

public sealed partial class ConfigBetaSignAdd : MapTable<ConfigBetaSignAdd, ConfigBetaSignAddUnit>
{
    protected override MapField<int, ConfigBetaSignAddUnit> Rows => Data;
}

public sealed partial class ConfigRaisecardReward : MapTable<ConfigRaisecardReward, ConfigRaisecardRewardUnit>
{
    protected override MapField<int, ConfigRaisecardRewardUnit> Rows => Data;
}

public sealed partial class ConfigTestingAct : MapTable<ConfigTestingAct, ConfigTestingActUnit>
{
    protected override MapField<int, ConfigTestingActUnit> Rows => Data;
}
