/*
 * Makes the bounty tables readable by map key through MapTable, which works on the generated Data
 * map. When a file repeats a key, protobuf parsing keeps the last entry, so Count can be below the
 * number of entries written.
 */
using Google.Protobuf.Collections;

namespace Config;

public sealed partial class ConfigBountyLv : MapTable<ConfigBountyLv, ConfigBountyLvUnit>
{
    protected override MapField<int, ConfigBountyLvUnit> Rows => Data;
}

public sealed partial class ConfigBountyName : MapTable<ConfigBountyName, ConfigBountyNameUnit>
{
    protected override MapField<int, ConfigBountyNameUnit> Rows => Data;
}

public sealed partial class ConfigBountyPond : MapTable<ConfigBountyPond, ConfigBountyPondUnit>
{
    protected override MapField<int, ConfigBountyPondUnit> Rows => Data;
}

public sealed partial class ConfigBountyPrivilege : MapTable<ConfigBountyPrivilege, ConfigBountyPrivilegeUnit>
{
    protected override MapField<int, ConfigBountyPrivilegeUnit> Rows => Data;
}
