namespace Util;

/// <summary>One pending timer of the <see cref="TimerManager"/>.</summary>
public sealed class TimerData
{
    /// <summary>Always false: every timer fires once.</summary>
    public bool bLoop;

    /// <summary>In seconds on the timer manager's clock.</summary>
    public float expireTime;

    public Action? callback;
    public Action<object>? callback1;
    public object? param;
}
