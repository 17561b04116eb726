/*
 * Turns battle requests into relay rooms and tells each session where to connect. A request for a
 * one-camp type, or one that finds a waiting partner of its type, opens a room at once; otherwise
 * it waits in the list while a delayed task runs, which then opens a room for that candidate
 * alone. The list is the shared state and also the lock that guards each step.
 */
using Sample.Server.Battles;
using Sample.Server.Relay;

namespace Sample.Server.Lobby;

/// <summary>
/// Pairs two players who want the same kind of battle, or gives one who has waited long enough the computer.
/// </summary>
internal sealed class Matchmaker(BattleRelay relay, int relayPort, TimeSpan wait)
{
    /// <summary>
    /// Holds at most one candidate per type, because a second one is paired with the first instead
    /// of being added.
    /// </summary>
    private readonly List<Candidate> _waiting = [];

    public void Enqueue(LobbySession session, BattleType type, Player player)
    {
        var candidate = new Candidate(session, type, player);
        lock (_waiting)
        {
            // Runs before the search, so that a session is not paired with its own earlier
            // request. The lock may be taken again by the thread that holds it.
            Cancel(session);
            if (type.CampCount() == 1)
            {
                OpenRoom(candidate);
            }
            else if (_waiting.Find(other => other.Type == type) is { } partner)
            {
                _waiting.Remove(partner);
                OpenRoom(partner, candidate);
            }
            else
            {
                _waiting.Add(candidate);
                _ = StopWaitingLaterAsync(candidate);
            }
        }
    }

    /// <summary>False when the session was not waiting.</summary>
    public bool Cancel(LobbySession session)
    {
        lock (_waiting)
            return _waiting.RemoveAll(candidate => candidate.Session == session) > 0;
    }

    private async Task StopWaitingLaterAsync(Candidate candidate)
    {
        await Task.Delay(wait);
        lock (_waiting)
        {
            // Nothing cancels the delay, so this removal decides: it fails for a candidate that
            // was paired, cancelled or replaced meanwhile, and no second room opens.
            if (_waiting.Remove(candidate))
                OpenRoom(candidate);
        }
    }

    private void OpenRoom(params Candidate[] people)
    {
        BattleType type = people[0].Type;
        List<Player> players = Cast.Fill(type, people.Select(person => person.Player));
        string[] roomIds = relay.OpenRoom(new BattleSetup(type, players));
        for (int camp = 0; camp < people.Length; camp++)
        {
            LobbySession session = people[camp].Session;
            session.Push(Route.Room, new
            {
                roomId = roomIds[camp],
                host = session.LocalHost,
                port = relayPort,
                battleType = type,
                isAi = people.Length == 1,
                camp,
                players =
                    players.Select((player, at) => new { camp = at, name = player.Name, isAi = player.IsComputer }),
            });
        }
    }

    /// <summary>Not a record: a repeated request must not equal the one that it replaces.</summary>
    private sealed class Candidate(LobbySession session, BattleType type, Player player)
    {
        public LobbySession Session => session;

        public BattleType Type => type;

        public Player Player => player;
    }
}
