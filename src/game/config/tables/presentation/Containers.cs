/*
 * Offers the effect, sound and trajectory tables by map key; the key is the one stored in the map
 * entry, whatever the row itself says.
 */
using Google.Protobuf.Collections;

namespace Config;

public sealed partial class ConfigFxProperty : MapTable<ConfigFxProperty, ConfigFxPropertyUnit>
{
    protected override MapField<int, ConfigFxPropertyUnit> Rows => Data;
}

public sealed partial class ConfigSound : MapTable<ConfigSound, ConfigSoundUnit>
{
    protected override MapField<int, ConfigSoundUnit> Rows => Data;
}

public sealed partial class ConfigTrajectoryOffset : MapTable<ConfigTrajectoryOffset, ConfigTrajectoryOffsetUnit>
{
    protected override MapField<int, ConfigTrajectoryOffsetUnit> Rows => Data;
}
