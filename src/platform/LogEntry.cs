namespace Platform;

public enum LogKind
{
    Info,
    Warning,
    Error,
    Exception,
}

/// <summary>One console message. <paramref name="StackTrace"/> is empty except for exceptions.</summary>
public readonly record struct LogEntry(LogKind Kind, string Message, string StackTrace)
{
    public bool IsError => Kind >= LogKind.Error;

    public override string ToString() => StackTrace.Length == 0 ? Message : $"{Message}\n{StackTrace}";
}
