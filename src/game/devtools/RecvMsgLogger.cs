using System.Globalization;
using System.Text;

namespace Engine;

/// <summary>Logs the ids of received messages, one to a line, beside the battle logs.</summary>
public static class RecvMsgLogger
{
    private static readonly StringBuilder _text = new();
    private static BattleLogFile? _file;

    public static void Push(ushort id)
    {
        _file ??= new BattleLogFile(CmdLogger.GetLogPath($"RecvMsg_{CmdLogger.RoomOrTime()}"));
        _text.Append(id.ToString(CultureInfo.InvariantCulture)).Append('\n');
    }

    /// <summary>Ends the log, which is then written on another thread.</summary>
    public static void Dispose()
    {
        _file?.Append(_text.ToString());
        _text.Clear();
        _file = null;
    }
}
