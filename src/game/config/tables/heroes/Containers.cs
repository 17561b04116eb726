/*
 * Attaches the hero, rune and soul tables to the lookup in MapTable and ListTable. Row and
 * container names must stay paired, because TableType also goes from a row type to its table: it
 * strips "Unit" from ConfigHeroUnit, finds ConfigHero and reads Configs/ConfigHero.bin.
 */
using Google.Protobuf.Collections;

namespace Config;

public sealed partial class ConfigExclusiveWeapon : MapTable<ConfigExclusiveWeapon, ConfigExclusiveWeaponUnit>
{
    protected override MapField<int, ConfigExclusiveWeaponUnit> Rows => Data;
}

public sealed partial class ConfigHero : MapTable<ConfigHero, ConfigHeroUnit>
{
    protected override MapField<int, ConfigHeroUnit> Rows => Data;
}

public sealed partial class ConfigHeroPower : ListTable<ConfigHeroPower, ConfigHeroPowerUnit>
{
    /// <summary>
    /// The one list among these maps, so a hero's key in ConfigHero is not a valid way to address a
    /// row here; Get expects a position below Count.
    /// </summary>
    protected override RepeatedField<ConfigHeroPowerUnit> Rows => Data;
}

public sealed partial class ConfigHeroProduce : MapTable<ConfigHeroProduce, ConfigHeroProduceUnit>
{
    protected override MapField<int, ConfigHeroProduceUnit> Rows => Data;
}

public sealed partial class ConfigHeroSkillIndex : MapTable<ConfigHeroSkillIndex, ConfigHeroSkillIndexUnit>
{
    protected override MapField<int, ConfigHeroSkillIndexUnit> Rows => Data;
}

public sealed partial class ConfigHeroTransform : MapTable<ConfigHeroTransform, ConfigHeroTransformUnit>
{
    protected override MapField<int, ConfigHeroTransformUnit> Rows => Data;
}

public sealed partial class ConfigIntensify : MapTable<ConfigIntensify, ConfigIntensifyUnit>
{
    protected override MapField<int, ConfigIntensifyUnit> Rows => Data;
}

public sealed partial class ConfigRunesBase : MapTable<ConfigRunesBase, ConfigRunesBaseUnit>
{
    protected override MapField<int, ConfigRunesBaseUnit> Rows => Data;
}

public sealed partial class ConfigSoul : MapTable<ConfigSoul, ConfigSoulUnit>
{
    protected override MapField<int, ConfigSoulUnit> Rows => Data;
}
