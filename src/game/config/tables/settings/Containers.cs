/*
 * Brings the client settings tables under the lookup by map key.
 */
using Google.Protobuf.Collections;

namespace Config;

public sealed partial class ConfigBase : MapTable<ConfigBase, ConfigBaseUnit>
{
    /// <summary>
    /// Inside this namespace the bare name ConfigBase means this class, so the interface of the
    /// same name must be written Engine.ConfigBase, as Table does.
    /// </summary>
    protected override MapField<int, ConfigBaseUnit> Rows => Data;
}

public sealed partial class ConfigChannelsBase : MapTable<ConfigChannelsBase, ConfigChannelsBaseUnit>
{
    protected override MapField<int, ConfigChannelsBaseUnit> Rows => Data;
}

public sealed partial class ConfigGlobal : MapTable<ConfigGlobal, ConfigGlobalUnit>
{
    protected override MapField<int, ConfigGlobalUnit> Rows => Data;
}
