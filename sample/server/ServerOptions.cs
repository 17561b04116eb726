namespace Sample.Server;

/// <summary>Where the sample servers listen and how patient they are.</summary>
public sealed record ServerOptions
{
    /// <summary>An IPv4 address of this machine, or a name for one; "0.0.0.0" stands for all of them.</summary>
    public string Host { get; init; } = "127.0.0.1";

    /// <summary>0 takes a free port.</summary>
    public int LobbyPort { get; init; }

    /// <summary>
    /// The relay's port as the lobby names it, for clients that reach the relay through a forwarder; 0 names the port
    /// that the relay listens on.
    /// </summary>
    public int PublishedRelayPort { get; init; }

    /// <summary>How many times as fast as normal every battle runs.</summary>
    public int Speed { get; init; } = 1;

    /// <summary>What a client must present to join a direct battle; empty refuses them all.</summary>
    public string DirectBattleToken { get; init; } = "";

    /// <summary>How long a player waits for another before the computer steps in.</summary>
    public TimeSpan MatchWait { get; init; } = TimeSpan.FromSeconds(1);

    /// <summary>How long a room waits for its last player before it starts without them.</summary>
    public TimeSpan LoadWait { get; init; } = TimeSpan.FromSeconds(30);

    /// <summary>How long a room with nobody in it is kept for a player's return.</summary>
    public TimeSpan EmptyRoomLife { get; init; } = TimeSpan.FromMinutes(2);
}
