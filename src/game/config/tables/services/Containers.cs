/*
 * Makes the service tables, from broadcasts to server names, readable by map key. Each container
 * is the small half of a partial class: the generated half owns Data and the parsing, this one
 * selects MapTable. Callers that hold a table only as Engine.ConfigBase get the same rows as
 * IMessage, because the interface's Get forwards to the typed one.
 */
using Google.Protobuf.Collections;

namespace Config;

public sealed partial class ConfigBroadcast : MapTable<ConfigBroadcast, ConfigBroadcastUnit>
{
    protected override MapField<int, ConfigBroadcastUnit> Rows => Data;
}

public sealed partial class ConfigDataReporting : MapTable<ConfigDataReporting, ConfigDataReportingUnit>
{
    protected override MapField<int, ConfigDataReportingUnit> Rows => Data;
}

public sealed partial class ConfigHeadPortrait : MapTable<ConfigHeadPortrait, ConfigHeadPortraitUnit>
{
    protected override MapField<int, ConfigHeadPortraitUnit> Rows => Data;
}

public sealed partial class ConfigItemAudio : MapTable<ConfigItemAudio, ConfigItemAudioUnit>
{
    protected override MapField<int, ConfigItemAudioUnit> Rows => Data;
}

public sealed partial class ConfigServerBase : MapTable<ConfigServerBase, ConfigServerBaseUnit>
{
    protected override MapField<int, ConfigServerBaseUnit> Rows => Data;
}

public sealed partial class ConfigServerName : MapTable<ConfigServerName, ConfigServerNameUnit>
{
    /// <summary>
    /// Read from its own file and not tied to ConfigServerBase by the lookup, so a key present in
    /// one table may be missing from the other.
    /// </summary>
    protected override MapField<int, ConfigServerNameUnit> Rows => Data;
}

public sealed partial class ConfigSocialApp : MapTable<ConfigSocialApp, ConfigSocialAppUnit>
{
    protected override MapField<int, ConfigSocialAppUnit> Rows => Data;
}

public sealed partial class ConfigStatutoryHoliday : MapTable<ConfigStatutoryHoliday, ConfigStatutoryHolidayUnit>
{
    protected override MapField<int, ConfigStatutoryHolidayUnit> Rows => Data;
}

public sealed partial class ConfigTalkingData : MapTable<ConfigTalkingData, ConfigTalkingDataUnit>
{
    protected override MapField<int, ConfigTalkingDataUnit> Rows => Data;
}
