using Platform;

/// <summary>Time in seconds that the time scale does not affect.</summary>
public static class RealTime
{
    public static float time => Time.UnscaledElapsed;

    public static float deltaTime => Time.UnscaledDelta;
}
