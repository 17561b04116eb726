namespace Varn;

/// <summary>The battle modes; also the keys of the mode table.</summary>
public enum BattleType
{
    PVP = 1,
    PVE = 2,
    INVITE = 3,
    GUIDE1 = 4,
    GUIDE2 = 5,
    FRIEND = 6,
    GUIDE3 = 7,
    PVE_Invite = 8,
    LOCAL = 101,
    MELEE = 1000,
    Mirror = 1001,
    UnLimitFirePower = 1002,
    FixedHero = 1003,
    FixedHero2 = 1004,
    RecommendHero = 1005,
    BOSS = 1006,
}
