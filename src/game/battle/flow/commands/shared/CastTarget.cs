using Engine;

namespace Varn;

/// <summary>What a skill is aimed at.</summary>
/// <param name="Value">An instance id, a path distance or a cell, by the kind.</param>
public readonly record struct CastTarget(int Camp, ActorKind Kind, int Value)
{
    /// <summary>The place of a path distance or a cell; null for an actor, or a cell that is not there.</summary>
    public FVector2? FindPlace()
    {
        if (Kind == ActorKind.Cell)
            return BattleEntity.Current.GetCampMap(Camp).GetCell(Value)?.Pos;
        if (Kind != ActorKind.PathDistance)
            return null;

        BattleEntity.Current.GetCampMap(Camp).GetOffsetPoint(Value, out FVector2 point);
        return point;
    }
}
