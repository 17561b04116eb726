namespace UI;

// Battle operations and queries.
public sealed partial class UIGameClient
{
    public bool GetIsBattleSimulation() => false; // TODO
}
