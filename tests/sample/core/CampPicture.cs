/*
 * Rebuilds the state of one camp from the numbered commands a client receives, and fails the test
 * when a command contradicts what came before. Apply hands each record to three methods, for the
 * player, the heroes and the path; their command numbers do not overlap, and numbers none of them
 * lists change nothing. States is shared between heroes and monsters, and removing either one
 * clears its entries. ToString turns the whole picture into text that can be compared.
 */
namespace SampleTests.Core;

internal sealed record HeroPicture(int Kind, int Star, int Cell);

internal sealed record MonsterPicture(int Kind, int FullHp, int Hp, int Distance);

/// <summary>What a client knows of one camp. Commands that name something it was never shown fail the test.</summary>
internal sealed class CampPicture(Seat seat)
{
    public Seat Seat { get; } = seat;

    public int Life { get; private set; } = seat.Life;

    public int Energy { get; private set; } = seat.Energy;

    public int Purchases { get; private set; }

    public int Rank { get; private set; }

    public List<(int Talent, int Frame)> Launches { get; } = [];

    /// <summary>
    /// Every hero kind starts at 1. Distinct is needed because ToDictionary throws on a repeated
    /// key, and a seat may list the same id more than once.
    /// </summary>
    public SortedDictionary<int, int> Strength { get; } = new(seat.Heroes.Distinct().ToDictionary(id => id, _ => 1));

    public SortedDictionary<int, HeroPicture> Heroes { get; } = [];

    public SortedDictionary<int, MonsterPicture> Monsters { get; } = [];

    public SortedDictionary<int, int> Traps { get; } = [];

    /// <summary>
    /// Keyed by actor number alone, without saying whether it is a hero or a monster, so the ids of
    /// the two must differ.
    /// </summary>
    public SortedDictionary<(int Actor, int State), int> States { get; } = [];

    /// <summary>
    /// Empties only what stands on the field. Life, energy, purchases, rank, strength and launches
    /// are kept.
    /// </summary>
    public void ClearField()
    {
        Heroes.Clear();
        Monsters.Clear();
        Traps.Clear();
        States.Clear();
    }

    /// <param name="a">The record's values after the frame and the camp.</param>
    public void Apply(int command, int frame, int[] a)
    {
        ApplyToPlayer(command, frame, a);
        ApplyToHeroes(command, a);
        ApplyToPath(command, a);
    }

    /// <summary>
    /// The dictionaries are sorted, so equal contents give equal text whatever order they arrived
    /// in. Launches alone keep their order of arrival.
    /// </summary>
    public override string ToString() => string.Join(
        '\n',
        $"life {Life} energy {Energy} purchases {Purchases} rank {Rank}",
        string.Join(' ', Launches),
        string.Join(' ', Strength),
        string.Join(' ', Heroes),
        string.Join(' ', Monsters),
        string.Join(' ', Traps),
        string.Join(' ', States));

    private void ApplyToPlayer(int command, int frame, int[] a)
    {
        switch (command)
        {
            case 13:
                // Here a[0] is a position in the seat's hero list, whereas command 202 gives the
                // hero id directly.
                Strength[Seat.Heroes[a[0]]] = a[1];
                break;
            case 202:
                Strength[a[0]] = a[1];
                break;
            case 45:
                Launches.Add((a[0], frame));
                break;
            case 61:
                Energy = a[0];
                break;
            case 62:
                Life = a[0];
                break;
            case 67 or 367:
                // A rank is final: once it is other than 0, a second one fails the test.
                Assert.Equal(0, Rank);
                Rank = a[0];
                break;
            case 201:
                (Energy, Life, Purchases) = (a[1], a[2], a[3]);
                break;
        }
    }

    private void ApplyToHeroes(int command, int[] a)
    {
        switch (command)
        {
            case 1 or 2 or 3 or 6 or 9 or 203:
                // Two heroes may not share a cell, and Add throws if the id is already on the
                // field.
                Assert.DoesNotContain(Heroes.Values, hero => hero.Cell == a[3]);
                Heroes.Add(a[1], new HeroPicture(a[0], a[2], a[3]));
                // Only command 1 counts as a purchase; the other ways of gaining a hero leave the
                // number alone.
                Purchases += command == 1 ? 1 : 0;
                break;
            case 12:
                Heroes[a[1]] = Heroes[a[1]] with { Star = a[2] };
                break;
            case 4:
                // Swaps the contents of two cells by subtracting from their sum: for cells 3 and
                // 8, a hero on 3 goes to 11 - 3 = 8 and one on 8 goes to 3. A lone hero simply
                // moves. ToArray takes the matches first, since the dictionary changes in the loop
                // and a moved hero must not match again.
                foreach ((int id, HeroPicture hero) in Heroes.Where(pair => a.Contains(pair.Value.Cell)).ToArray())
                    Heroes[id] = hero with { Cell = a[0] + a[1] - hero.Cell };
                break;
            case 5:
                Assert.True(Heroes.Remove(a[0]));
                ForgetStates(a[0]);
                break;
            case 7 or 206:
                Assert.Contains(a[0], Heroes.Keys);
                // Amounts add up for heroes, so 2 followed by 3 gives 5. For monsters, commands 25
                // and 207 replace the value instead.
                States[(a[0], a[1])] = States.GetValueOrDefault((a[0], a[1])) + a[2];
                break;
            case 8 or 26:
                // Removes the whole entry whatever its amount, and fails if the actor does not
                // have that state.
                Assert.True(States.Remove((a[0], a[1])));
                break;
        }
    }

    private void ApplyToPath(int command, int[] a)
    {
        switch (command)
        {
            case 21 or 204:
                // A monster appears unhurt, so a[2] serves as both its full and its current value.
                Monsters.Add(a[1], new MonsterPicture(a[0], a[2], a[2], a[3]));
                break;
            case 22:
                Assert.True(Monsters.Remove(a[0]));
                ForgetStates(a[0]);
                break;
            case 23:
                // Only two values are used, but the record must have exactly ten, so a change in
                // its layout is noticed here.
                Assert.Equal(10, a.Length);
                Monsters[a[0]] = Monsters[a[0]] with { Hp = a[1] };
                break;
            case 24:
                Monsters[a[0]] = Monsters[a[0]] with { Distance = a[1] };
                break;
            case 25 or 207:
                Assert.Contains(a[0], Monsters.Keys);
                States[(a[0], a[1])] = a[2];
                break;
            case 42:
                // The id comes from a[5] and the value from a[4]; command 205 carries the same
                // pair in a[1] and a[0].
                Traps.Add(a[5], a[4]);
                break;
            case 205:
                Traps.Add(a[1], a[0]);
                break;
            case 43:
                Assert.True(Traps.Remove(a[0]));
                break;
        }
    }

    private void ForgetStates(int actor)
    {
        // The keys are copied first because a sorted dictionary cannot be changed while it is
        // being enumerated. An actor without states is fine, as nothing matches.
        foreach ((int, int) key in States.Keys.Where(key => key.Actor == actor).ToArray())
            States.Remove(key);
    }
}
