using System.Text;
using Platform;
using Platform.Lua;
using Varn;

namespace Engine;

/// <summary>Logs every record of one battle's command text, when a client setting asks for that.</summary>
public static class CmdLogger
{
    private static bool isBegin;
    private static BattleLogFile? fs;
    private static StringBuilder? logs;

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

        if (!isBegin)
        {
            Log.Warning("开始打印战场日志了...................................");
            isBegin = true;
            fs = new BattleLogFile(GetLogPath(NameOfThisBattle()));
            logs = new StringBuilder();
        }

        logs!.Append(record).Append('\n');
    }

    /// <summary>
    /// Ends the log even if the setting has been switched off meanwhile, so that the next battle starts a file of its
    /// own.
    /// </summary>
    public static void Dispose()
    {
        if (!isBegin)
            return;

        isBegin = false;
        fs!.Append(logs!.ToString());
        (fs, logs) = (null, null);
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
