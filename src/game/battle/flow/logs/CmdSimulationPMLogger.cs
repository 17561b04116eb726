namespace Engine;

// TODO
public static class CmdSimulationPMLogger
{
    public static bool IsBattleSimulation { get; set; }

    public static int pmBattleCount { get; set; }

    public static void Push(ReadOnlySpan<char> line) { }

    public static void EndSimulationBattle() { }
}
