/*
 * Handles what seated clients send during a battle: operations, actions and developer commands.
 * Each handler goes through WithSeat, so it holds the room's lock and ignores a peer without a
 * seat. Operations pass through Publish, which stamps, records and broadcasts them; the recorded
 * list is what Replay later sends to a returning client. End sets the winner, after which
 * IsRunning is false and the clock gives out no more frames.
 */
using System.Globalization;
using Sample.Server.Battles;

namespace Sample.Server.Relay;

// What players send during the battle.
internal sealed partial class Room
{
    private const uint HighestSpeed = 10;

    /// <summary>The winner when the players lose together.</summary>
    private const int MonsterCamp = 2;

    /// <summary>Far beyond any real battle; keeps a flooding client from filling the memory.</summary>
    private const int MostOperations = 200_000;

    private readonly List<Operation> _operations = [];

    public void OnOperation(IPeer peer, Operation operation) => WithSeat(peer, seat =>
    {
        if (!IsRunning || operation.Kind > OperationKind.LastOfClients)
            return;

        // The room must follow the speed too, because it divides the frame interval: with the
        // other factors at 1, speed 2 turns 100 ms into 50 ms. Zero is refused, as it would be a
        // divisor.
        if (operation.Kind == OperationKind.Speed)
        {
            if (operation.Data1 is 0 or > HighestSpeed)
                return;
            _chosenSpeed = operation.Data1;
        }

        Publish(seat.Camp, operation);
    });

    public void OnAction(IPeer peer, BattleAction action) => WithSeat(peer, seat =>
    {
        switch (action.Kind)
        {
            case ActionKind.AskForReplay when seat.State == SeatState.Returning:
                Replay(seat);
                break;
            case ActionKind.Talk:
                // The seat's camp replaces whatever the client put in Data2, so a player cannot
                // talk as another. Talk is not recorded, so a replay does not contain it.
                Broadcast(Frames.Action(action with { Data2 = (uint)seat.Camp }));
                break;
            case ActionKind.Surrender when IsRunning:
                Defeat(seat.Camp);
                break;
            // Data1 names the camp that gives up. A number outside the player list yields null,
            // which fails the pattern just as a human player does.
            case ActionKind.ComputerSurrenders
                when IsRunning && Setup.Players.ElementAtOrDefault((int)action.Data1) is { IsComputer: true }:
                Broadcast(Frames.Action(action));
                Defeat((int)action.Data1);
                break;
        }
    });

    public void OnDeveloperText(IPeer peer, string text) => WithSeat(peer, seat =>
    {
        if (!IsRunning)
            return;

        switch (text.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            case ["win"]:
                End(Setup.Type.IsAgainstMonsters() ? 0 : seat.Camp);
                break;
            case ["lose"]:
                Defeat(seat.Camp);
                break;
            case [var gift and ("addMoney" or "addLife"), var number]
                when uint.TryParse(number, CultureInfo.InvariantCulture, out uint amount):
                OperationKind kind = gift == "addMoney" ? OperationKind.AddEnergy : OperationKind.AddLife;
                Publish(seat.Camp, new Operation(kind, amount));
                break;
        }
    });

    private void Publish(int camp, Operation operation)
    {
        if (_operations.Count == MostOperations)
            return;

        Operation stamped = Stamp(camp, operation);
        _operations.Add(stamped);
        Broadcast(Frames.Operation(stamped));
    }

    /// <summary>
    /// Overwrites the frame and user id that came from the client, so that the room alone decides
    /// when an operation happens and whose it is.
    /// </summary>
    private Operation Stamp(int camp, Operation operation) =>
        operation with { Frame = _frame, UserId = BattleSetup.UserId(camp) };

    private void Defeat(int camp)
    {
        // A melee goes on without the loser, so the defeat is just one more operation. Otherwise
        // the battle ends: against monsters they win, and between two camps the other one does, so
        // a defeat of camp 0 gives 1 - 0 = 1.
        if (Setup.Type == BattleType.Melee)
            Publish(camp, new Operation(OperationKind.Retire));
        else
            End(Setup.Type.IsAgainstMonsters() ? MonsterCamp : 1 - camp);
    }

    private void End(int winner)
    {
        _winner = winner;
        Broadcast(Frames.End(_frame, winner));
    }

    private void Replay(Seat seat)
    {
        // The caller holds the lock throughout, so no operation can fall between the recorded list
        // and the switch to Live. Until that switch, broadcasts skip this seat; what they carried
        // comes from the list, the current frame number and the stored winner.
        seat.Send(Frames.Action(new BattleAction(ActionKind.ReplayStarts, _frame)));
        foreach (byte[] frame in Frames.Replay(_operations))
            seat.Send(frame);
        seat.Send(Frames.Action(new BattleAction(ActionKind.ReplayEnds, _frame)));
        seat.Send(Frames.FrameNumber(_frame));
        seat.State = SeatState.Live;

        // The client's own code does not look into a replay, and the speed may have changed while it was away.
        if (_chosenSpeed is { } speed)
            seat.Send(Frames.Operation(Stamp(seat.Camp, new Operation(OperationKind.Speed, speed))));
        if (_winner is { } winner)
            seat.Send(Frames.End(_frame, winner));
    }
}
