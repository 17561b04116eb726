namespace Sample.Core.Tables;

internal enum SkillType
{
    Single = 100,
    Area = 101,
    Chain = 102,
    Beam = 103,
    WholePath = 104,
    Trap = 300,
    Energy = 301,
    Summon = 302,
    HeroState = 304,
    Send = 306,
}

internal enum TargetRule
{
    Front = 10,
    Random = 11,
    Toughest = 12,
}

/// <summary>A hero's, monster's or player's skill, with names for the entries of its parameter lists.</summary>
internal sealed record SkillRow(int Id, SkillType SkillType, TargetRule Target, int ExpendSp, int BallisticSpeed)
{
    public int[] TriggerParam { get; init; } = [];

    public int[] TargetParam { get; init; } = [];

    public int[] Damage { get; init; } = [];

    public int[] DamageBoss { get; init; } = [];

    public int[] DamageHpCeiling { get; init; } = [];

    public int[] CriticalRate { get; init; } = [];

    public int[] State1 { get; init; } = [];

    /// <summary>The time to the first cast; for a hero also the time between casts.</summary>
    public int Interval => TriggerParam.At(0);

    /// <summary>The time between a monster's casts; 0 casts once.</summary>
    public int RepeatInterval => TriggerParam.At(7);

    /// <summary>The radius of an area or trap, the leap of a chain, or how far behind a summons appears.</summary>
    public int Reach => TargetParam.At(0);

    /// <summary>The most monsters or heroes that one cast touches; for heroes, 0 means all.</summary>
    public int MostTargets => TargetParam.At(1);

    public int TrapLifetime => TargetParam.At(2);

    public int BeamGrowthPerHit => TargetParam.At(0);

    public int BeamGrowthHits => TargetParam.At(1);

    /// <summary>The monster that is summoned or sent.</summary>
    public int MonsterId => TargetParam.At(1);

    public int SummonCount => TargetParam.At(3);

    public int CriticalChance => CriticalRate.At(0);

    public int BossDamageRate => DamageBoss.Length > 0 ? DamageBoss[0] : Units.Whole;

    /// <summary>The state that a hit leaves, or 0.</summary>
    public int StateId => State1.At(0);

    /// <summary>The damage, or energy, of a one-star hero.</summary>
    public int Amount(int strength, int level) =>
        Damage.At(0) + Damage.At(1) * (strength - 1) + Damage.At(2) * Math.Max(level - 1, 0);

    /// <summary>The share of a monster's full hit points that a talent takes.</summary>
    public int HpShare(bool boss) => DamageHpCeiling.At(boss ? 1 : 0);

    /// <summary>As the client shows it: talents have level 0 there, and one star for each launch.</summary>
    public int TalentCooldown(int launches) =>
        TriggerParam.At(0) - TriggerParam.At(1) + TriggerParam.At(2) * (launches - 1);

    /// <summary>As the client shows it: the first launch is free, and then the price doubles.</summary>
    public int TalentCost(int launches) => launches == 0 ? 0 : Units.Doubled(ExpendSp, launches - 1);
}
