/*
 * Holds what a battle's parts share, and advances it one frame per Step. The constructor builds
 * the camps, the rule objects and the mode, each of which keeps a reference back to this object.
 * Step applies due operations, lets computer players act, runs delayed actions from the agenda,
 * then ticks the mode, the horde and each camp's skills. Dice are shared too, so changing this
 * order changes the draws and the outcome for a seed.
 */
using Sample.Core.Commands;
using Sample.Core.Modes;
using Sample.Core.Tables;
using Sample.Core.Wire;

namespace Sample.Core.Rules;

/// <summary>The state of a battle and the order of its 100 ms frame.</summary>
internal sealed class Battle
{
    /// <summary>
    /// The queue does not keep the order of equal priorities, so the turn number settles ties
    /// within a frame.
    /// </summary>
    private readonly PriorityQueue<Action, (int Frame, int Turn)> _agenda = new();
    private readonly ComputerPlayer[] _computers;
    private int _turns;
    private int _lastInstanceId;

    public Battle(GameTables tables, BattleSetup setup, Presenter show, int clientCamp)
    {
        Tables = tables;
        Setup = setup;
        Show = show;
        Dice = new Dice(setup.Seed);
        Camps = [.. setup.LineUps.Select(lineUp => new Camp(tables, lineUp))];
        Orders = new Orders(this);
        Horde = new Horde(this);
        Combat = new Combat(this);
        Skills = new HeroSkills(this);
        // An index without a camp, negative ones included, falls back to the first camp.
        Camp viewer = CampAt(clientCamp) ?? Camps[0];
        Mode = tables.BattleType switch
        {
            BattleType.Local => new LocalMode(this),
            BattleType.Coop or BattleType.InvitedCoop => new CoopMode(this),
            BattleType.Boss => new BossMode(this, viewer),
            BattleType.Melee => new MeleeMode(this, viewer),
            _ => new DuelMode(this, viewer),
        };
        // Comes after Mode, because the mode decides which camps take part.
        _computers = [.. Mode.Players.Where(camp => camp.LineUp.AiLevel > 0).Select(c => new ComputerPlayer(this, c))];
    }

    public GameTables Tables { get; }

    public BattleSetup Setup { get; }

    public Presenter Show { get; }

    public Dice Dice { get; }

    public Camp[] Camps { get; }

    public Mode Mode { get; }

    public Orders Orders { get; }

    public Horde Horde { get; }

    public Combat Combat { get; }

    public HeroSkills Skills { get; }

    public int Frame { get; private set; }

    public int ElapsedMs => Frame * Units.FrameMs;

    public int? Winner { get; private set; }

    /// <summary>Runs the next frame, with those of the waiting operations that were stamped before it.</summary>
    public void Step(Queue<Operation> operations)
    {
        Frame++;
        if (Frame == 1)
            Mode.Begin();
        // An operation stamped 4 runs in frame 5. The loop stops at the first one not yet due, so
        // any behind it wait as well.
        while (operations.TryPeek(out Operation operation) && operation.Frame < Frame)
            Orders.Apply(operations.Dequeue());
        foreach (ComputerPlayer computer in _computers)
            computer.Tick();
        // An action may add others; one added here with no delay still runs in this frame.
        while (_agenda.TryPeek(out _, out var due) && due.Frame <= Frame)
            _agenda.Dequeue()();

        Mode.Tick();
        Horde.Tick();
        foreach (Camp camp in Camps)
            Skills.Tick(camp);
    }

    /// <summary>Does something later, such as landing a shot. Things due together keep their order.</summary>
    public void After(int frames, Action action) => _agenda.Enqueue(action, (Frame + frames, _turns++));

    public int NewInstanceId() => ++_lastInstanceId;

    public Camp? CampAt(int index) => Camps.ElementAtOrDefault(index);

    public Camp? CampOfUser(int userId) => Array.Find(Camps, camp => camp.LineUp.UserId == userId);

    /// <summary>
    /// With two camps each gets the other; a lone camp gets itself.
    /// </summary>
    public Camp RivalOf(Camp camp) => Camps[(camp.Index + 1) % Camps.Length];

    public void AddEnergy(Camp camp, int amount)
    {
        // Adding as long keeps the sum from overflowing before it is capped.
        camp.Energy = Units.Cap((long)camp.Energy + amount);
        Show.Energy(camp);
    }

    public bool TryPay(Camp camp, int price)
    {
        if (price > camp.Energy)
            return false;
        AddEnergy(camp, -price);
        return true;
    }

    public void SetLife(Camp camp, long life)
    {
        // Compares the capped value, so a change that the cap swallows is not shown.
        if (camp.Life == Units.Cap(life))
            return;
        camp.Life = Units.Cap(life);
        Show.Life(camp);
    }

    /// <summary>The losers end with no life, which is how the client's interface tells who won.</summary>
    public void End(int winner)
    {
        // The first winner stands; later calls change nothing.
        if (Winner is not null)
            return;
        Winner = winner;
        foreach (Camp camp in Camps.Where(camp => !Mode.Wins(camp, winner)))
            SetLife(camp, 0);
    }

    public void ReplaceLineUps(BattleSetup setup)
    {
        // Life, energy, heroes and strength levels stay; only the line-up and the kinds drawn from
        // it change.
        foreach ((Camp camp, LineUp lineUp) in Camps.Zip(setup.LineUps))
            camp.Replace(lineUp);
    }
}
