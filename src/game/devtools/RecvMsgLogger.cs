using System.Globalization;
using System.Text;

namespace Engine;

/// <summary>Logs the ids of received messages, one to a line, beside the battle logs.</summary>
public static class RecvMsgLogger
{
    private static bool isBegin;
    private static BattleLogFile? fs;
    private static StringBuilder? logs;

    public static void Push(ushort id)
    {
        if (!isBegin)
        {
            isBegin = true;
            fs = new BattleLogFile(CmdLogger.GetLogPath($"RecvMsg_{CmdLogger.RoomOrTime()}"));
            logs = new StringBuilder();
        }

        logs!.Append(id.ToString(CultureInfo.InvariantCulture)).Append('\n');
    }

    /// <summary>Ends the log, which is then written on another thread.</summary>
    public static void Dispose()
    {
        if (!isBegin)
            return;

        isBegin = false;
        fs!.Append(logs!.ToString());
        (fs, logs) = (null, null);
    }
}
