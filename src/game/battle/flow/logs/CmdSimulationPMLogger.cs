using System.Text;

namespace Engine;

/// <summary>Logs a developer's batch of simulated battles into one file.</summary>
public static class CmdSimulationPMLogger
{
    private static bool isBegin;
    private static BattleLogFile? fs;
    private static StringBuilder? logs;

    public static string outputDir => CmdLogger.outputDir;

    /// <summary>The developer's switch.</summary>
    public static bool IsBattleSimulation { get; set; }

    /// <summary>The battles of the batch that are still to run.</summary>
    public static int pmBattleCount { get; set; }

    public static bool IsRunning => IsBattleSimulation && pmBattleCount > 0;

    public static void Push(ReadOnlySpan<char> line)
    {
        if (!IsRunning)
            return;

        // A batch that starts while the last one is being written has a file of its own.
        if (!isBegin)
        {
            isBegin = true;
            fs = new BattleLogFile(CmdLogger.GetLogPath(
                $"{(int)BattleDataMgr.Instance.BattleType}_pmSimulation_{CmdLogger.GetTimeStamp()}"));
            logs = new StringBuilder();
        }

        logs!.Append(line).Append('\n');
    }

    public static void EndSimulationBattle()
    {
        if (!isBegin)
            return;

        isBegin = false;
        fs!.Append(logs!.ToString());
        (fs, logs) = (null, null);
    }
}
