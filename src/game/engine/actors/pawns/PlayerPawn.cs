namespace Engine;

/// <summary>A player's pawn, which wants a tick in every frame.</summary>
public class PlayerPawn : Pawn
{
    public PlayerPawn() => SetTick(TickType.Tick_EveryFrame);
}
