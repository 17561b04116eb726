/*
 * Gives the tables of the activity games their row lookup, by map key for most and by file
 * position for the two lists. The base class does the searching and counting; a container only
 * points it at the Data collection of its generated half. The two halves join only while namespace
 * and class name match the generated ones.
 */
using Google.Protobuf.Collections;

namespace Config;

public sealed partial class ConfigActChessAddUp : MapTable<ConfigActChessAddUp, ConfigActChessAddUpUnit>
{
    protected override MapField<int, ConfigActChessAddUpUnit> Rows => Data;
}

public sealed partial class ConfigActChessBase : MapTable<ConfigActChessBase, ConfigActChessBaseUnit>
{
    protected override MapField<int, ConfigActChessBaseUnit> Rows => Data;
}

public sealed partial class ConfigActChessPond : MapTable<ConfigActChessPond, ConfigActChessPondUnit>
{
    protected override MapField<int, ConfigActChessPondUnit> Rows => Data;
}

public sealed partial class ConfigActChessRank : ListTable<ConfigActChessRank, ConfigActChessRankUnit>
{
    /// <summary>
    /// Inserting or reordering rows in the file changes which key finds them, since a list row has
    /// no key but its position.
    /// </summary>
    protected override RepeatedField<ConfigActChessRankUnit> Rows => Data;
}

public sealed partial class ConfigActFingerGame : ListTable<ConfigActFingerGame, ConfigActFingerGameUnit>
{
    protected override RepeatedField<ConfigActFingerGameUnit> Rows => Data;
}

public sealed partial class ConfigActFingerGameTxt : MapTable<ConfigActFingerGameTxt, ConfigActFingerGameTxtUnit>
{
    /// <summary>
    /// Keyed by map entry although ConfigActFingerGame is a list, so a key for one table does not
    /// by itself fit the other.
    /// </summary>
    protected override MapField<int, ConfigActFingerGameTxtUnit> Rows => Data;
}

public sealed partial class ConfigActTurntableCost : MapTable<ConfigActTurntableCost, ConfigActTurntableCostUnit>
{
    protected override MapField<int, ConfigActTurntableCostUnit> Rows => Data;
}

public sealed partial class ConfigActTurntableMul : MapTable<ConfigActTurntableMul, ConfigActTurntableMulUnit>
{
    protected override MapField<int, ConfigActTurntableMulUnit> Rows => Data;
}

public sealed partial class ConfigActTurntableRecharge
    : MapTable<ConfigActTurntableRecharge, ConfigActTurntableRechargeUnit>
{
    protected override MapField<int, ConfigActTurntableRechargeUnit> Rows => Data;
}
