namespace NetDriver;

/// <summary>A heartbeat that only counts.</summary>
public class BattleSyncBeat(Connection context) : HeartBeatBase(context)
{
    protected override void _OnTimeout()
    {
    }
}
