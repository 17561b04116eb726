/*
 * Joins the progression tables to the common lookup, two of them as lists. Switching a container
 * between MapTable and ListTable means changing its schema too, since Rows must have the type of
 * the generated Data.
 */
using Google.Protobuf.Collections;

namespace Config;

public sealed partial class ConfigArea : MapTable<ConfigArea, ConfigAreaUnit>
{
    protected override MapField<int, ConfigAreaUnit> Rows => Data;
}

public sealed partial class ConfigInborn : ListTable<ConfigInborn, ConfigInbornUnit>
{
    /// <summary>
    /// A list, while ConfigInbornSkill is a map: 0 is the first row here but only an ordinary key
    /// there, which may be absent.
    /// </summary>
    protected override RepeatedField<ConfigInbornUnit> Rows => Data;
}

public sealed partial class ConfigInbornSkill : MapTable<ConfigInbornSkill, ConfigInbornSkillUnit>
{
    protected override MapField<int, ConfigInbornSkillUnit> Rows => Data;
}

public sealed partial class ConfigPhalanxBase : MapTable<ConfigPhalanxBase, ConfigPhalanxBaseUnit>
{
    protected override MapField<int, ConfigPhalanxBaseUnit> Rows => Data;
}

public sealed partial class ConfigSoulSkin : MapTable<ConfigSoulSkin, ConfigSoulSkinUnit>
{
    protected override MapField<int, ConfigSoulSkinUnit> Rows => Data;
}

public sealed partial class ConfigSummonerLevel : MapTable<ConfigSummonerLevel, ConfigSummonerLevelUnit>
{
    protected override MapField<int, ConfigSummonerLevelUnit> Rows => Data;
}

public sealed partial class ConfigTalentSkillAttr : ListTable<ConfigTalentSkillAttr, ConfigTalentSkillAttrUnit>
{
    /// <summary>
    /// Keys builds a new list of positions on each call, so a loop over it should fetch it once.
    /// </summary>
    protected override RepeatedField<ConfigTalentSkillAttrUnit> Rows => Data;
}

public sealed partial class ConfigWeaponAttribute : MapTable<ConfigWeaponAttribute, ConfigWeaponAttributeUnit>
{
    protected override MapField<int, ConfigWeaponAttributeUnit> Rows => Data;
}
