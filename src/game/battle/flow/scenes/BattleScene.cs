namespace Varn;

/// <summary>The game mode of a battle on a battle server.</summary>
public class BattleScene : Engine.GameMode; // TODO
