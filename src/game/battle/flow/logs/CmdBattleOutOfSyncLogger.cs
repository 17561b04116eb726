using System.Collections;
using System.Text;
using Platform;
using Platform.Lua;
using Platform.Web;

namespace Engine;

/// <summary>
/// Gathers the battle core's report of having gone out of step, and uploads it. It stays open across battles.
/// </summary>
public static class CmdBattleOutOfSyncLogger
{
    private static bool isBegin;
    private static StringBuilder? logs;
    private static string logFName = "";

    public static string outputDir => Folders.Persistent + "/BattleOutOfSync/";

    public static void Push(ReadOnlySpan<char> record)
    {
        if (!isBegin)
        {
            Log.Warning("开始收集不同步战场日志了...................................");
            isBegin = true;
            Directory.CreateDirectory(outputDir);
            using LuaTable? chief = UserDataMgr.GetChief();
            logFName = $"{chief?.GetText("uid")}_{CmdLogger.GetTimeStamp()}.txt";
            logs = new StringBuilder();
        }

        logs!.Append(record).Append('\n');
    }

    /// <summary>Ends the report and uploads it, if a host is set for that.</summary>
    public static void Dispose()
    {
        Log.Warning("开始上传不同步战场日志了...................................");
        if (!isBegin)
            return;

        isBegin = false;
        if (GameSettings.Current.BattleLogHost is { Length: > 0 } host)
        {
            string url = $"{host.TrimEnd('/')}/BattleLogs/{Uri.EscapeDataString(logFName)}";
            EngineLauncher.Instance?.StartRoutine(Upload(url, Encoding.UTF8.GetBytes(logs!.ToString())));
        }

        logs = null;
    }

    private static IEnumerator Upload(string url, byte[] report)
    {
        using var call = WebCall.Put(url, report, "application/txt;charset=utf-8");
        yield return call.Send();
        Log.Warning(call.Failed ? $"www.error{call.Error}" : "上传成功。。。");
    }
}
