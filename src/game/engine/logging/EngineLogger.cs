/*
 * Sends messages to the platform console by level and, separately, appends stamped lines to a
 * local file. The plain and the format helpers all end in DoLog, which picks the console call.
 * LogLocal bypasses DoLog, so its lines do not appear on the console, nor do console messages
 * reach the file. LogRecvMsg reads a received message by reflection and logs it through the same
 * path.
 */
using System.Globalization;
using System.Reflection;
using System.Text.Json;
using Platform;
using Console = Platform.Log;

namespace Engine;

/// <summary>Levelled logging to the console, and the local log file.</summary>
public static class EngineLogger
{
    /// <summary>Keeps the stamps short: they are 0 at 2016-08-27 12:13:20 on the local clock.</summary>
    private const long StampOrigin = 1472300000000;
    /// <summary>
    /// Starts with a slash because it is joined directly to the folder's path.
    /// </summary>
    private const string LocalLogFile = "/local.log";

    /// <summary>
    /// The serializer skips public fields by default, so a message that keeps its data in fields
    /// would be logged without them.
    /// </summary>
    private static readonly JsonSerializerOptions MessageFormat = new() { IncludeFields = true };

    public enum LOG_LEVEL
    {
        INFO,
        WARNING,
        ERROR,
    }

    public static void Log(string? message) => DoLog(LOG_LEVEL.INFO, message);

    public static void LogWarning(string? message) => DoLog(LOG_LEVEL.WARNING, message);

    public static void LogError(string? message) => DoLog(LOG_LEVEL.ERROR, message);

    public static void LogFormat(string format, params object?[] args) => DoLogFormat(LOG_LEVEL.INFO, format, args);

    public static void LogWarningFormat(string format, params object?[] args) =>
        DoLogFormat(LOG_LEVEL.WARNING, format, args);

    public static void LogErrorFormat(string format, params object?[] args) =>
        DoLogFormat(LOG_LEVEL.ERROR, format, args);

    /// <summary>
    /// Network messages go out at warning level.
    /// </summary>
    public static void LogNetMsgFormat(string format, params object?[] args) => LogWarningFormat(format, args);

    public static void DoLog(LOG_LEVEL level, string? message)
    {
        // A level outside the three named ones logs nothing.
        switch (level)
        {
            case LOG_LEVEL.INFO:
                Console.Info(message);
                break;
            case LOG_LEVEL.WARNING:
                Console.Warning(message);
                break;
            case LOG_LEVEL.ERROR:
                Console.Error(message);
                break;
        }
    }

    /// <summary>
    /// The format is parsed even without arguments, so a literal brace must be doubled; a stray one
    /// throws FormatException.
    /// </summary>
    public static void DoLogFormat(LOG_LEVEL level, string format, params object?[] args) =>
        DoLog(level, string.Format(CultureInfo.InvariantCulture, format, args));

    /// <summary>Appends a line to the local log file. File errors reach the caller.</summary>
    public static void LogLocal(string message) => File.AppendAllText(
        Folders.Persistent + LocalLogFile,
        FormattableString.Invariant($"{GetMilliSecond()} {Environment.CurrentManagedThreadId:00} : {message}\n"));

    public static void LogLocalFormat(string format, params object?[] args) =>
        LogLocal(string.Format(CultureInfo.InvariantCulture, format, args));

    /// <summary>The local wall clock in milliseconds since the stamps' origin.</summary>
    public static long GetMilliSecond() =>
        (Time.LocalNow - DateTime.UnixEpoch).Ticks / TimeSpan.TicksPerMillisecond - StampOrigin;

    /// <param name="receiver">Any message receiver with a public member "MsgID" and a public field "msg".</param>
    public static void LogRecvMsg(object receiver, LOG_LEVEL logType)
    {
        Type type = receiver.GetType();
        // Takes a parameterless method MsgID first, else the getter of a property of that name.
        // Both are invoked alike; with neither, the id is logged as empty text.
        MethodInfo? readId = type.GetMethod("MsgID", []) ?? type.GetProperty("MsgID")?.GetMethod;
        DoLogFormat(
            logType,
            "<color=#0293F3>Receiver MsgID:{0},Data:{1},ClientFrame:{2},Time:{3}</color>",
            readId?.Invoke(receiver, null),
            JsonSerializer.Serialize(type.GetField("msg")?.GetValue(receiver), MessageFormat),
            BattleEntity.Instance?.FrameRate ?? 0,
            TimeUtils.GetCurrSystemTime());
    }
}
