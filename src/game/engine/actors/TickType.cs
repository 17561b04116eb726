namespace Engine;

/// <summary>The tick kinds of a <see cref="TickFunction"/>.</summary>
public static class TickType
{
    public const byte Tick_None = 0;
    public const byte Tick_EveryFrame = 1;
    public const byte Tick_Interval = 2;
}
