namespace Sample.Server.Battles;

/// <summary>The kinds of battle that the servers set up.</summary>
internal enum BattleType
{
    Duel = 1,
    Coop = 2,
    Invitation = 3,
    FirstTutorial = 4,
    SecondTutorial = 5,
    Friend = 6,
    ThirdTutorial = 7,
    InvitedCoop = 8,
    Melee = 1000,
    Mirror = 1001,
    UnlimitedFirePower = 1002,
    FixedHeroes = 1003,
    OtherFixedHeroes = 1004,
    RecommendedHeroes = 1005,
    Boss = 1006,
}

/// <summary>What the servers must know about each kind of battle.</summary>
internal static class BattleTypeRules
{
    private const int MeleeCamps = 25;

    public static bool IsCoop(this BattleType type) => type is BattleType.Coop or BattleType.InvitedCoop;

    /// <summary>Whether the players win and lose together.</summary>
    public static bool IsAgainstMonsters(this BattleType type) => type.IsCoop() || type == BattleType.Boss;

    public static int CampCount(this BattleType type) => type switch
    {
        BattleType.Melee => MeleeCamps,
        BattleType.Boss => 1,
        _ => 2,
    };
}
