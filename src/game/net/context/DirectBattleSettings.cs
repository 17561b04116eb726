/// <summary>
/// The two sides of a battle that the battle server simulates on request; "other" names the second side. The lists of
/// levels and bonuses run parallel to their side's heroes.
/// </summary>
public struct DirectBattleSettings
{
    public int insType;

    public List<int>? heroes;
    public List<int>? heroLvs;
    public List<int>? weaponLvs;
    public List<int>? areaLvs;
    public List<int>? soulLvs;

    /// <summary>Each hero's bonus to its critical-hit rate.</summary>
    public List<int>? hero_crit_ids;

    /// <summary>Each hero's bonus to its attack speed.</summary>
    public List<int>? hero_attack_ids;

    /// <summary>The side's base value for critical hits.</summary>
    public int cirt;
    public List<uint>? init_talent_id;
    public List<uint>? passive_talent_id;

    public List<int>? otherheroes;
    public List<int>? otherheroLvs;
    public List<int>? otherweaponLvs;
    public List<int>? otherareaLvs;
    public List<int>? othersoulLvs;
    public List<int>? other_hero_crit_ids;
    public List<int>? other_hero_attack_ids;
    public int other_cirt;
    public List<uint>? otherinit_talent_id;
    public List<uint>? otherpassive_talent_id;

    /// <summary>The side's damage factor.</summary>
    public int jiacheng;
    public int other_jiacheng;
    public int aiLv;
    public int other_ailv;

    /// <summary>The AI level of the side's line-up.</summary>
    public int zhenrong_aiLv;
    public int other_zhenrong_aiLv;

    /// <summary>The difficulty factor.</summary>
    public int nandu;
    public int wavePass;
}
