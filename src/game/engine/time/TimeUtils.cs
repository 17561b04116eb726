using Platform;

namespace Engine;

/// <summary>A wall-clock stamp for logs and for the Lua interface.</summary>
public static class TimeUtils
{
    private static readonly DateTime _initTime = DateTime.SpecifyKind(DateTime.MinValue, DateTimeKind.Utc);

    public static DateTime initTime => _initTime;

    /// <summary>Milliseconds since 0001-01-01 00:00:00 UTC.</summary>
    public static long GetCurrSystemTime() => (long)Math.Round((Time.UtcNow - _initTime).TotalMilliseconds);
}
