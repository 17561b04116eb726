namespace Varn;

/// <summary>The families of <see cref="BattleType"/>.</summary>
public static class BattleTypes
{
    public static bool IsPve(this BattleType type) => type is BattleType.PVE or BattleType.PVE_Invite;

    /// <summary>The server's battles in which camps fight each other.</summary>
    public static bool IsVersus(this BattleType type) =>
        type is BattleType.PVP or (>= BattleType.INVITE and <= BattleType.GUIDE3)
            or (>= BattleType.MELEE and <= BattleType.RecommendHero);
}
