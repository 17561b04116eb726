namespace Engine;

/// <summary>Logs a developer's batch of simulated battles into one file.</summary>
public static class CmdSimulationPMLogger
{
    private static BattleLogFile? _file;

    /// <summary>The developer's switch.</summary>
    public static bool IsBattleSimulation { get; set; }

    /// <summary>The battles of the batch that are still to run.</summary>
    public static int pmBattleCount { get; set; }

    public static bool IsRunning => IsBattleSimulation && pmBattleCount > 0;

    public static void Push(ReadOnlySpan<char> line)
    {
        if (!IsRunning)
            return;

        _file ??= new BattleLogFile(CmdLogger.GetLogPath(
            $"{(int)BattleDataMgr.Instance.BattleType}_pmSimulation_{CmdLogger.GetTimeStamp()}"));
        _file.AppendLine(line);
    }

    public static void EndSimulationBattle()
    {
        _file?.Close();
        _file = null;
    }
}
