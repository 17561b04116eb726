namespace Platform;

/// <summary>The console. It prints nothing itself; whoever wants the messages listens. Safe on any thread.</summary>
public static class Log
{
    [ThreadStatic]
    private static bool _notifying;

    /// <summary>Raised on the thread that logs. What a listener logs in turn is dropped.</summary>
    public static event Action<LogEntry>? Received;

    public static void Info(string? message) => Write(LogKind.Info, message);

    public static void Warning(string? message) => Write(LogKind.Warning, message);

    public static void Error(string? message) => Write(LogKind.Error, message);

    public static void Exception(Exception exception)
    {
        string trace = exception.StackTrace ?? "";
        if (exception.InnerException is { } cause)
            trace += $"\nCaused by {cause}";
        Write(LogKind.Exception, $"{exception.GetType().Name}: {exception.Message}", trace);
    }

    /// <summary>Runs an action, if there is one, and logs its exception instead of passing it on.</summary>
    public static void Guard(Action? action)
    {
        try
        {
            action?.Invoke();
        }
        catch (Exception exception)
        {
            Exception(exception);
        }
    }

    private static void Write(LogKind kind, string? message, string stackTrace = "")
    {
        if (_notifying)
            return;

        _notifying = true;
        try
        {
            Received?.Invoke(new LogEntry(kind, message ?? "", stackTrace));
        }
        finally
        {
            _notifying = false;
        }
    }
}
