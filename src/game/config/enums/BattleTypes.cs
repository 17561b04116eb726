namespace Varn;

/// <summary>The families of <see cref="BattleType"/>.</summary>
public static class BattleTypes
{
    public static bool IsPve(this BattleType type) => type is BattleType.PVE or BattleType.PVE_Invite;
}
