namespace Engine;

/// <summary>The controller of a player's pawn.</summary>
public class PlayerController : Actor; // TODO: derive from Controller; camera manager and possession
