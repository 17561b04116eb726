namespace GameMsg;

/// <summary>The lobby message ids that the game handles itself; all others belong to Lua.</summary>
public static class LobbyMsg
{
    /// <summary>Ids above this one stand for kinds of package, not for routes.</summary>
    public const ushort MaxRouteID = 10000;

    public const ushort HandShakeSyn = 10001;
    public const ushort HandShakeSynAck = 10002;
    public const ushort HandShakeAck = 10003;
    public const ushort HeartBeat = 10004;
    public const ushort PushBeKicked = 20028;

    /// <summary>A route whose messages count as a kick.</summary>
    public const ushort EntryPing = 2303;
}
