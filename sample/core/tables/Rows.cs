namespace Sample.Core.Tables;

// The columns that the rules read, under the names that the client serves them by. Times are in milliseconds,
// distances in thousandths of a world unit and rates per mille.

internal sealed record GlobalRow(int Id, string Value = "");

/// <summary><see cref="Operation"/> holds groups of (ability, level kind, comparison, value).</summary>
internal sealed record HeroRow(int Id)
{
    public int[] Operation { get; init; } = [];
}

/// <summary><see cref="NormalSkill"/> holds pairs of (1, skill id).</summary>
internal sealed record HeroSkillsRow(int HeroId)
{
    public int[] ModeType { get; init; } = [];

    public int[] NormalSkill { get; init; } = [];
}

internal sealed record PriceRow(int Id, int Spend);

/// <summary><paramref name="UpConsume"/> is the price of reaching this strength level.</summary>
internal sealed record StrengthRow(int PowerLv, int UpConsume);

internal sealed record StateRow(int Id, StateType StateType, int CompositionNum)
{
    /// <summary>[0]: the value of one layer.</summary>
    public int[] StateParam1 { get; init; } = [];

    /// <summary>[0]: how long it lasts; 0 for ever.</summary>
    public int[] StateTime { get; init; } = [];
}

/// <summary>
/// <paramref name="HpBase"/> and <paramref name="SpBase"/> scale the wave's hit points and reward. In a local battle
/// there is no wave: <paramref name="HpBase"/> and <paramref name="Energy"/> are the amounts themselves.
/// </summary>
internal sealed record MonsterRow(
    int Id, int HpBase, int SpBase, int Energy, int Speed, int Damage, int DamageReduction, int Type, int PopProgress,
    int BossEnergy)
{
    private const int BossType = 3;

    public int[] Skill { get; init; } = [];

    public bool IsBoss => Type == BossType;
}

/// <summary>
/// <paramref name="WaveId"/> is 100 × the mode's monster group + the wave. The row's monster comes once for each
/// number from <c>SerialNumber[0]</c> to <c>SerialNumber[1]</c>, each followed by the interval.
/// </summary>
internal sealed record WaveRow(int WaveId, int MonsterId, int IntervalTime)
{
    public int[] SerialNumber { get; init; } = [];
}

/// <summary>How strong monsters are in a wave, up to a time; the three curve tables share this shape.</summary>
internal sealed record CurveRow(int Wave, int Time, int Hp, int Sp);

internal sealed record BossRewardRow(int EndTime, int Sp);

internal sealed record BossScheduleRow(int BossGroupId, int Id, int Interval)
{
    public int[] Boss { get; init; } = [];
}

internal sealed record ModeRow(
    int Id, int InitialEnergy, int InitialIntensify, int Increment, int Coefficient, int MonsterHpDefault,
    int MonsterGroupId);

internal sealed record ModeLimitsRow(int Mode, int MaxStarLev, int MaxIntensifyLev);

/// <summary>A melee phase, which begins when at most <c>Population[0]</c> camps are left.</summary>
internal sealed record PhaseRow(int Id, int PopTrigger, int BossTrigger, int KillRewardSp)
{
    public int[] Population { get; init; } = [];

    public int[] Boss { get; init; } = [];

    /// <summary>The monsters that a full kill bar sends.</summary>
    public int[] PopType2 { get; init; } = [];
}

internal enum StateType
{
    AttackInterval = 1001,
    HeroDamage = 2001,
    MoveSpeed = 3001,
    Held = 3006,
}
