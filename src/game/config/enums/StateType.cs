namespace Varn;

/// <summary>The kinds of buff and debuff that the client tells apart.</summary>
public enum StateType
{
    HeroAttackSpeed = 1001,
    HeroDamage = 2001,
    HeroCritical = 2002,
    AddMoneyRatio = 2003,
    HeroAddStar = 2009,
    MoveSpeed = 3001,
    MonsterDamage = 3002,
    BackOrigin = 3003,
    Fixture = 3006,
    Stand = 3007,
    Boss_Shield = 3013,
    ContinueDamage = 4000,
    ChangeSelectPattern = 30011,
    ForceBackOrigin = 30031,
}
