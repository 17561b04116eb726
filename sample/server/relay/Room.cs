using System.Diagnostics;
using Sample.Server.Battles;

namespace Sample.Server.Relay;

/// <summary>
/// One battle: its seats, its clock and the one order of its operations. It knows no rules. Thread-safe.
/// </summary>
internal sealed partial class Room
{
    private static readonly TimeSpan FrameLength = TimeSpan.FromMilliseconds(100);
    private static readonly TimeSpan ShortestPause = TimeSpan.FromMilliseconds(1);

    /// <summary>A returning client whose battle was never suspended does not report that it has loaded.</summary>
    private static readonly TimeSpan ResumeWait = TimeSpan.FromSeconds(2);

    private readonly Lock _gate = new();
    private readonly ServerOptions _options;
    private readonly Seat[] _seats;
    private readonly Stopwatch _clock = Stopwatch.StartNew();
    private bool _started;
    private uint _frame;
    private TimeSpan _nextFrameAt;
    private TimeSpan _lastOccupiedAt;

    /// <summary>What the players have asked for, once they have.</summary>
    private uint? _chosenSpeed;

    /// <summary>Set when the relay itself has ended the battle, which stops the clock.</summary>
    private int? _winner;

    public Room(BattleSetup setup, ServerOptions options)
    {
        Setup = setup;
        _options = options;
        _seats = [.. setup.Players.Index().Where(at => !at.Item.IsComputer).Select(at => new Seat(at.Index))];
    }

    public BattleSetup Setup { get; }

    private bool IsRunning => _started && _winner is null;

    private TimeSpan FrameInterval => FrameLength / _options.Speed / Setup.Speed / (_chosenSpeed ?? 1);

    /// <summary>
    /// Does what is due. Gives the pause until the next call, or null when the room is to be forgotten.
    /// </summary>
    public TimeSpan? Update()
    {
        lock (_gate)
        {
            TimeSpan now = _clock.Elapsed;
            if (Array.Exists(_seats, seat => seat.Peer is not null))
                _lastOccupiedAt = now;
            else if (now - _lastOccupiedAt > _options.EmptyRoomLife)
                return null;

            StartWhenReady();
            foreach (Seat seat in _seats)
            {
                if (_started && seat.State == SeatState.Loading && now - seat.JoinedAt >= ResumeWait)
                    SendStart(seat, returning: true);
            }

            for (; IsRunning && _nextFrameAt <= now; _nextFrameAt += FrameInterval)
                Broadcast(Frames.FrameNumber(++_frame));
            return (IsRunning ? _nextFrameAt - now : FrameInterval) + ShortestPause;
        }
    }

    /// <summary>Seats a client, in place of a connection that may not have noticed yet that it is dead.</summary>
    public void Join(IPeer peer, int camp)
    {
        lock (_gate)
        {
            Seat seat = _seats.Single(each => each.Camp == camp);
            IPeer? replaced = seat.Peer;
            seat.Peer = peer;
            seat.State = SeatState.Loading;
            seat.JoinedAt = _clock.Elapsed;
            replaced?.Close();
            seat.Send(Frames.Token(TokenStep.Accepted));
            seat.Send(Frames.LineUps(Setup));
            seat.Send(Frames.Progress(ProgressStep.Load, camp));
        }
    }

    public void Leave(IPeer peer) => WithSeat(peer, seat =>
    {
        seat.Peer = null;
        seat.State = SeatState.Empty;
    });

    public void OnLoaded(IPeer peer) => WithSeat(peer, seat =>
    {
        if (seat.State != SeatState.Loading)
            return;

        if (_started)
            SendStart(seat, returning: true);
        else
            seat.State = SeatState.Loaded;
        StartWhenReady();
    });

    /// <summary>Acts under the lock, and not at all for a connection that has lost its seat.</summary>
    private void WithSeat(IPeer peer, Action<Seat> act)
    {
        lock (_gate)
        {
            if (Array.Find(_seats, seat => seat.Peer == peer) is { } seat)
                act(seat);
        }
    }

    private void StartWhenReady()
    {
        if (_started)
            return;

        Seat[] loaded = Array.FindAll(_seats, seat => seat.State == SeatState.Loaded);
        if (loaded.Length < (_clock.Elapsed < _options.LoadWait ? _seats.Length : 1))
            return;

        _started = true;
        _nextFrameAt = _clock.Elapsed + FrameInterval;
        foreach (Seat seat in loaded)
            SendStart(seat, returning: false);
    }

    private void SendStart(Seat seat, bool returning)
    {
        seat.State = returning ? SeatState.Returning : SeatState.Live;
        seat.Send(Frames.Progress(ProgressStep.Start, seat.Camp, returning, offerSpeed: Setup.Type.IsCoop()));
    }

    private void Broadcast(byte[] frame)
    {
        foreach (Seat seat in _seats)
        {
            if (seat.State == SeatState.Live)
                seat.Send(frame);
        }
    }
}
