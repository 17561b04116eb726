/*
 * Exposes the theme activity tables to the common lookup, five as lists and three as maps. The
 * numbered classes are tables of their own, not later parts of one: each parses its own file and
 * counts its rows from 0 again.
 */
using Google.Protobuf.Collections;

namespace Config;

public sealed partial class ConfigAcGetWord : MapTable<ConfigAcGetWord, ConfigAcGetWordUnit>
{
    /// <summary>
    /// Differs by one letter from ConfigActGetWord below. The two load from
    /// Configs/ConfigAcGetWord.bin and Configs/ConfigActGetWord.bin, so neither name can be tidied
    /// without moving its file.
    /// </summary>
    protected override MapField<int, ConfigAcGetWordUnit> Rows => Data;
}

public sealed partial class ConfigActAreaCome : ListTable<ConfigActAreaCome, ConfigActAreaComeUnit>
{
    protected override RepeatedField<ConfigActAreaComeUnit> Rows => Data;
}

public sealed partial class ConfigActAreaCome2 : ListTable<ConfigActAreaCome2, ConfigActAreaCome2Unit>
{
    protected override RepeatedField<ConfigActAreaCome2Unit> Rows => Data;
}

public sealed partial class ConfigActGetWord : MapTable<ConfigActGetWord, ConfigActGetWordUnit>
{
    protected override MapField<int, ConfigActGetWordUnit> Rows => Data;
}

public sealed partial class ConfigActHeroTheme : ListTable<ConfigActHeroTheme, ConfigActHeroThemeUnit>
{
    protected override RepeatedField<ConfigActHeroThemeUnit> Rows => Data;
}

public sealed partial class ConfigActHeroTheme2 : ListTable<ConfigActHeroTheme2, ConfigActHeroTheme2Unit>
{
    protected override RepeatedField<ConfigActHeroTheme2Unit> Rows => Data;
}

public sealed partial class ConfigActHeroTheme3 : ListTable<ConfigActHeroTheme3, ConfigActHeroTheme3Unit>
{
    protected override RepeatedField<ConfigActHeroTheme3Unit> Rows => Data;
}

public sealed partial class ConfigActNewbieHero : MapTable<ConfigActNewbieHero, ConfigActNewbieHeroUnit>
{
    protected override MapField<int, ConfigActNewbieHeroUnit> Rows => Data;
}
