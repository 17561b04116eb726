/*
 * Lets both AI tables be read by map key, with null for a key that the file does not hold.
 */
using Google.Protobuf.Collections;

namespace Config;

public sealed partial class ConfigAIpersonPro : MapTable<ConfigAIpersonPro, ConfigAIpersonProUnit>
{
    protected override MapField<int, ConfigAIpersonProUnit> Rows => Data;
}

public sealed partial class ConfigAIpersonification : MapTable<ConfigAIpersonification, ConfigAIpersonificationUnit>
{
    protected override MapField<int, ConfigAIpersonificationUnit> Rows => Data;
}
