namespace Sample.Server.Relay;

/// <summary>The place of one person in a room, and the connection that holds it now.</summary>
internal sealed class Seat(int camp)
{
    public int Camp => camp;

    public IPeer? Peer { get; set; }

    public SeatState State { get; set; }

    /// <summary>On the room's clock.</summary>
    public TimeSpan JoinedAt { get; set; }

    public void Send(byte[] frame) => Peer?.Send(frame);
}

internal enum SeatState
{
    Empty,
    Loading,

    /// <summary>Waits for the others before the start.</summary>
    Loaded,

    /// <summary>Has been told to resume, and is expected to ask for the replay.</summary>
    Returning,

    /// <summary>The only state that gets frame numbers, operations and talk.</summary>
    Live,
}
