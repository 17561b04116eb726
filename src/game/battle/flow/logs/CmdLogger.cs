using Platform;
using Platform.Lua;
using Varn;

namespace Engine;

/// <summary>Logs every record of one battle's command text, when a client setting asks for that.</summary>
public static class CmdLogger
{
    private static BattleLogFile? _file;

    public static string outputDir => Folders.Persistent + "/BattleLogs/";

    /// <summary>Milliseconds since 1970, in UTC.</summary>
    public static long GetTimeStamp() => (long)Math.Round((Time.UtcNow - DateTime.UnixEpoch).TotalMilliseconds);

    /// <summary>The path of a log file, whose folder it creates.</summary>
    public static string GetLogPath(string name)
    {
        Directory.CreateDirectory(outputDir);
        return $"{outputDir}{name}.txt";
    }

    public static void Push(ReadOnlySpan<char> record)
    {
        if (StaticConfigUtil.GetClientConfig(ClientKey.CommandLog) != "1")
            return;

        if (_file == null)
        {
            Log.Warning("开始打印战场日志了...................................");
            _file = new BattleLogFile(GetLogPath(NameOfThisBattle()));
        }

        _file.AppendLine(record);
    }

    public static void Dispose()
    {
        _file?.Close();
        _file = null;
    }

    /// <summary>The battle's type and its room id or, without a room, the time.</summary>
    public static string NameOfThisBattle() => $"{(int)BattleDataMgr.Instance.BattleType}_{RoomOrTime()}";

    /// <summary>The room id, made safe for a file name, or the time when there is no room.</summary>
    public static string RoomOrTime()
    {
        using LuaTable? room = RoomDataMgr.GetData();
        return room?.GetText("curRoomId") is { } id and not "0" ? BattleLogFile.Clean(id) : $"{GetTimeStamp()}";
    }
}
