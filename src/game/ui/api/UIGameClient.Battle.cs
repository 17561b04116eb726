namespace UI;

// Battle operations and queries.
public sealed partial class UIGameClient
{
    public void SelectAttackPattern(int pattern, int camp = 0) { }

    public bool GetIsBattleSimulation() => false; // TODO
}
