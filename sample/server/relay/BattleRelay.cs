/*
 * Opens rooms, keeps the map from room id to seat, and drives each room's clock. OpenRoom
 * registers one id per camp and starts a loop that calls the room's Update until it returns null
 * or the relay is disposed; the loop then removes the ids. FindSeat is how a connection gets from
 * an id to its room.
 */
using System.Collections.Concurrent;
using System.Security.Cryptography;
using System.Text;
using Sample.Server.Battles;

namespace Sample.Server.Relay;

/// <summary>The open rooms, and who may take which seat in them.</summary>
internal sealed class BattleRelay(ServerOptions options) : IDisposable
{
    private const int RoomIdDigits = 24;

    private readonly CancellationTokenSource _stop = new();
    private readonly ConcurrentDictionary<string, (Room Room, int Camp)> _seatsByRoomId = [];

    /// <summary>
    /// Gives each camp a room id of its own: players learn each other's uids, so those prove nothing.
    /// </summary>
    public string[] OpenRoom(BattleSetup setup)
    {
        var room = new Room(setup, options);
        var roomIds = new string[setup.Players.Count];
        for (int camp = 0; camp < roomIds.Length; camp++)
        {
            roomIds[camp] = "r" + RandomNumberGenerator.GetHexString(RoomIdDigits, lowercase: true);
            _seatsByRoomId[roomIds[camp]] = (room, camp);
        }

        // Starts only after the ids are registered, since the loop removes them when it ends. It
        // runs on this thread up to its first pause.
        _ = RunAsync(room, roomIds);
        return roomIds;
    }

    public (Room Room, int Camp)? FindSeat(string uid, string roomId) =>
        _seatsByRoomId.TryGetValue(roomId, out var seat) && seat.Room.Setup.Players[seat.Camp].Uid == uid ? seat : null;

    public bool IsDirectBattleToken(string token) =>
        token.Length > 0 && CryptographicOperations.FixedTimeEquals(
            Encoding.UTF8.GetBytes(token), Encoding.UTF8.GetBytes(options.DirectBattleToken));

    /// <summary>
    /// A room's loop notices the stop when its current pause ends, because the delay itself does
    /// not take the token.
    /// </summary>
    public void Dispose() => _stop.Cancel();

    private async Task RunAsync(Room room, string[] roomIds)
    {
        while (!_stop.IsCancellationRequested && room.Update() is { } pause)
            await Task.Delay(pause).ConfigureAwait(false);

        foreach (string roomId in roomIds)
            _seatsByRoomId.TryRemove(roomId, out _);
    }
}
