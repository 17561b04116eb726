namespace Engine;

/// <summary>The place for state that a game mode shares; no mode has any.</summary>
public class GameState;
