/*
 * Supplies the guide tables with their row lookup: the function guide and its steps by file
 * position, the rest by map key.
 */
using Google.Protobuf.Collections;

namespace Config;

public sealed partial class ConfigFunctionGuide : ListTable<ConfigFunctionGuide, ConfigFunctionGuideUnit>
{
    protected override RepeatedField<ConfigFunctionGuideUnit> Rows => Data;
}

public sealed partial class ConfigFunctionGuideStep : ListTable<ConfigFunctionGuideStep, ConfigFunctionGuideStepUnit>
{
    /// <summary>
    /// Positions run through the whole step table from 0; they do not restart for each guide.
    /// </summary>
    protected override RepeatedField<ConfigFunctionGuideStepUnit> Rows => Data;
}

public sealed partial class ConfigFunctionSwitch : MapTable<ConfigFunctionSwitch, ConfigFunctionSwitchUnit>
{
    protected override MapField<int, ConfigFunctionSwitchUnit> Rows => Data;
}

public sealed partial class ConfigGuideEvents : MapTable<ConfigGuideEvents, ConfigGuideEventsUnit>
{
    /// <summary>
    /// Get answers null for an absent event key, so callers must check before reading the row.
    /// </summary>
    protected override MapField<int, ConfigGuideEventsUnit> Rows => Data;
}

public sealed partial class ConfigNoviceGuideChapter : MapTable<ConfigNoviceGuideChapter, ConfigNoviceGuideChapterUnit>
{
    protected override MapField<int, ConfigNoviceGuideChapterUnit> Rows => Data;
}
