using System.Globalization;

namespace Engine;

/// <summary>Logs the ids of received messages, one to a line, beside the battle logs.</summary>
public static class RecvMsgLogger
{
    private static BattleLogFile? _file;

    public static void Push(ushort id)
    {
        _file ??= new BattleLogFile(CmdLogger.GetLogPath($"RecvMsg_{CmdLogger.RoomOrTime()}"));
        _file.AppendLine(id.ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>Ends the log, which is then written on another thread.</summary>
    public static void Dispose()
    {
        _file?.Close();
        _file = null;
    }
}
