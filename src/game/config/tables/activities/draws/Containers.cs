/*
 * Binds the generated messages of the draw activities to the shared table lookup. The base class
 * of each container decides whether Get takes a map key or a file position, and Rows hands that
 * base the generated Data collection, whose type must agree. TableType finds the containers by
 * reflection and builds the file path from the class name, so a renamed class reads another file.
 */
using Google.Protobuf.Collections;

namespace Config;

public sealed partial class ConfigActCloudBuy : MapTable<ConfigActCloudBuy, ConfigActCloudBuyUnit>
{
    protected override MapField<int, ConfigActCloudBuyUnit> Rows => Data;
}

public sealed partial class ConfigActDraw : MapTable<ConfigActDraw, ConfigActDrawUnit>
{
    protected override MapField<int, ConfigActDrawUnit> Rows => Data;
}

public sealed partial class ConfigActDrawPond : MapTable<ConfigActDrawPond, ConfigActDrawPondUnit>
{
    protected override MapField<int, ConfigActDrawPondUnit> Rows => Data;
}

public sealed partial class ConfigActOptionalBox : ListTable<ConfigActOptionalBox, ConfigActOptionalBoxUnit>
{
    /// <summary>
    /// A list, unlike its neighbours: with three rows, Get finds keys 0 to 2 and gives null for 3
    /// or -1.
    /// </summary>
    protected override RepeatedField<ConfigActOptionalBoxUnit> Rows => Data;
}

public sealed partial class ConfigActOptionalCost : MapTable<ConfigActOptionalCost, ConfigActOptionalCostUnit>
{
    protected override MapField<int, ConfigActOptionalCostUnit> Rows => Data;
}

public sealed partial class ConfigActOptionalNum : MapTable<ConfigActOptionalNum, ConfigActOptionalNumUnit>
{
    protected override MapField<int, ConfigActOptionalNumUnit> Rows => Data;
}

public sealed partial class ConfigActOptionalReplay : MapTable<ConfigActOptionalReplay, ConfigActOptionalReplayUnit>
{
    protected override MapField<int, ConfigActOptionalReplayUnit> Rows => Data;
}

public sealed partial class ConfigActWishWall : MapTable<ConfigActWishWall, ConfigActWishWallUnit>
{
    protected override MapField<int, ConfigActWishWallUnit> Rows => Data;
}
