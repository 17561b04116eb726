/*
 * Stands in for the server in the tests. Clients leave operations in their outboxes; Collect
 * stamps them with the room's frame, and Relay records them and passes them to the connected
 * clients. Run then sends the clock that lets the clients play the frame. The recorded operations
 * are what Rejoin replays to a client that was cut off or comes late.
 */
using Sample.Core;

namespace SampleTests.Core;

/// <summary>A battle server without a network: it relays operations and counts frames when told to.</summary>
internal sealed class FakeRoom(BattleType type, int seed, params Seat[] seats)
{
    private const int OperationsPerHistoryFrame = 100;

    private readonly List<FakeClient> _connected = [];
    /// <summary>
    /// Whole operation frames in the order relayed. Clocks and verdicts go through Broadcast alone
    /// and are not kept.
    /// </summary>
    private readonly List<byte[]> _history = [];

    public int Frame { get; private set; }

    /// <summary>A room as the sample's lobby fills it for one person, who has camp 0.</summary>
    public static FakeRoom AgainstComputers(BattleType type, int seed)
    {
        // Rivals rotate with seed and camp: seed 2 and camp 1 give (2 + 1) % 3, the first line-up.
        Seat Computer(int camp, int level) => new(level) { Heroes = Cast.Rivals[(seed + camp) % Cast.Rivals.Length] };

        Seat[] others = type switch
        {
            BattleType.Boss => [],
            BattleType.Coop => [Computer(1, 3)],
            BattleType.Melee => [.. Enumerable.Range(1, 24).Select(camp => Computer(camp, 1 + camp % 3))],
            _ => [Computer(1, 2)],
        };
        return new FakeRoom(type, seed, [new Seat(), .. others]);
    }

    public FakeClient NewClient(int camp = 0) => new(type, camp, seats);

    /// <summary>
    /// Replays no history, so it suits a battle that has not begun; Rejoin serves later arrivals.
    /// </summary>
    public FakeClient Join(int camp = 0)
    {
        FakeClient client = NewClient(camp);
        client.Core.Receive(Frames.LineUps(seed, seats));
        client.Core.Start(reconnecting: false);
        _connected.Add(client);
        return client;
    }

    public void Cut(FakeClient client)
    {
        _connected.Remove(client);
        // Actions not yet collected are lost with the connection.
        client.Outbox.Clear();
        client.Core.Disconnect();
    }

    /// <param name="cutAgain">Loses the connection once more, after the history and before its end.</param>
    public void Rejoin(FakeClient client, bool cutAgain = false)
    {
        client.Core.Receive(Frames.LineUps(seed, seats));
        client.Core.Start(reconnecting: true);
        // Notice 3 opens the history and notice 4 closes it. The single clock after that brings
        // the client to the room's present frame.
        client.Core.Receive(Frames.Notice(3));
        // 250 operations go out as 100, 100 and 50; an empty history sends none.
        foreach (byte[][] operations in _history.Chunk(OperationsPerHistoryFrame))
            client.Core.Receive(Frames.History(operations));
        if (cutAgain)
        {
            Cut(client);
            return;
        }
        client.Core.Receive(Frames.Notice(4));
        client.Core.Receive(Frames.Clock(Frame));
        _connected.Add(client);
    }

    /// <summary>
    /// Goes round the checks that a client's Act makes, so a test can relay operations no client
    /// would send.
    /// </summary>
    public void Relay(int kind, int camp, int data1 = 0, int data2 = 0, int data3 = 0) =>
        Relay(Frames.Operation(kind, Frame, camp, data1, data2, data3));

    public void Broadcast(byte[] frame) => _connected.ForEach(client => client.Core.Receive(frame));

    /// <summary>Stamps and relays what the clients have sent.</summary>
    public void Collect()
    {
        foreach (FakeClient client in _connected)
        {
            while (client.Outbox.TryDequeue(out byte[]? frame))
            {
                // Length and id take two bytes each and the kind one, so the stamp of an operation
                // starts at byte 5.
                BitConverter.TryWriteBytes(frame.AsSpan(5), Frame);
                Relay(frame);
            }
        }
    }

    public void Run(int frames = 1, Action? eachFrame = null)
    {
        // Stops early once each connected client has a winner. With nobody connected that holds at
        // once, and no frame passes.
        for (int i = 0; i < frames && !_connected.TrueForAll(client => client.Winner is not null); i++)
        {
            eachFrame?.Invoke();
            Collect();
            // The clock comes after the operations: one stamped 0 is delivered before clock 1 and
            // takes effect in frame 1.
            Broadcast(Frames.Clock(++Frame));
        }
    }

    private void Relay(byte[] operation)
    {
        _history.Add(operation);
        Broadcast(operation);
    }
}
