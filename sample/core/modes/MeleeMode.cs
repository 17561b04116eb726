/*
 * Keeps the course of a melee: who is standing, which phase applies and how strong monsters are.
 * Begin sets the phase, starts the spawner and gives everyone a target. Later changes come through
 * Hurt, which knocks out a camp without life; KnockOut then clears its field, rewards the killer
 * and either ends the battle or updates the phase and aims again. The targeting half of the class
 * reads the phase and the standing list kept here.
 */
using Sample.Core.Rules;
using Sample.Core.Tables;

namespace Sample.Core.Modes;

/// <summary>Camps send monsters at each other until one is left. Phases follow the number standing.</summary>
internal sealed partial class MeleeMode : Mode
{
    /// <summary>In this phase the last rival moves to the main map, and the client empties the field.</summary>
    private const int FinalDuel = 4;

    /// <summary>
    /// Indexed by camp index and never shortened, so a fallen camp can still be looked up. The
    /// standing list holds the same objects but loses each loser.
    /// </summary>
    private readonly Contender[] _contenders;
    private readonly List<Contender> _standing;
    private readonly Contender _viewer;
    private WaveSpawner? _spawner;
    private PhaseRow _phase = new(0, Units.Most, Units.Most, 0);

    public MeleeMode(Battle battle, Camp viewer) : base(battle)
    {
        _contenders = [.. battle.Camps.Select(camp => new Contender(camp))];
        _standing = [.. _contenders];
        _viewer = _contenders[viewer.Index];
        foreach (Camp camp in battle.Camps)
            camp.IsShownInFull = camp == viewer;
    }

    /// <summary>Past the end of the curve monsters grow by the mode's coefficient at each of its increments.</summary>
    protected override (int Hp, int Reward) Strength
    {
        get
        {
            // Takes the first row whose time hasn't passed, or else the last row.
            CurveRow? row = Array.Find(Tables.MeleeCurve, span => span.Time >= Battle.ElapsedMs)
                ?? Tables.MeleeCurve.LastOrDefault();
            if (row is null)
                return (1, 0);
            // Whole increments since the row's time: with a last row at 60,000 ms and an increment
            // of 10,000, 85,000 ms gives 2. The lower bound of 1 avoids a division by zero.
            int increments = (Battle.ElapsedMs - row.Time) / Math.Max(Tables.Mode.Increment, 1);
            return (Grown(row.Hp, Tables.Mode.Coefficient, increments), row.Sp);
        }
    }

    public override void Begin()
    {
        // Must come before anyone aims, because the shield rule depends on the phase.
        UpdatePhase();
        base.Begin();
        _spawner = OpeningWave(repeats: true);
        foreach (Contender contender in _standing)
            Aim(contender);
    }

    public override void Tick() => _spawner?.Tick();

    public override void Restore()
    {
        // Only the viewer's bars and target are sent, as the client shows no others.
        Battle.Show.Phase(_phase.Id, restoring: true);
        Battle.Show.KillEnergy(_viewer.Camp, _viewer.KillEnergy);
        Battle.Show.BossEnergy(_viewer.Camp, _viewer.BossEnergy, restoring: true);
        if (_viewer.Target is { } target)
            Battle.Show.TargetChosen(_viewer.Camp, target.Camp, restoring: true);
    }

    /// <summary>A player who is knocked out leaves while the others fight on.</summary>
    public override int? WinnerFor(int camp) =>
        Battle.Winner ?? (Battle.CampAt(camp) is { IsAlive: false } ? _standing[0].Camp.Index : null);

    public override void Hurt(Camp camp, int damage, Camp? sender)
    {
        // Once the battle is decided, further damage must not knock out anyone else.
        if (Battle.Winner is not null)
            return;
        Battle.SetLife(camp, camp.Life - damage);
        if (camp.IsAlive)
            return;
        Contender loser = _contenders[camp.Index];
        // Damage without a sender is credited to whoever attacked the loser last, who may be
        // nobody.
        KnockOut(loser, sender is null ? loser.LastAttacker : _contenders[sender.Index]);
    }

    private void KnockOut(Contender loser, Contender? killer)
    {
        Battle.Horde.Clear(loser.Camp);
        // Takes heroes from the end until none is left, and ends only because Remove shortens this
        // same list.
        while (loser.Camp.Heroes is [.., var hero])
            Battle.Orders.Remove(hero);
        loser.Camp.Traps.ForEach(trap => Battle.Show.TrapRemoved(loser.Camp, trap));
        loser.Camp.Traps.Clear();

        if (killer is { Camp.IsAlive: true })
        {
            killer.KnockOuts++;
            Battle.AddEnergy(killer.Camp, _phase.KillRewardSp);
        }
        // With no killer, the record names the loser in both places. A killer who has fallen is
        // still named, but got no reward above.
        killer ??= loser;
        // Has to precede the removal, since the count still including the loser is the rank: with
        // five standing, the loser comes fifth.
        Battle.Show.KnockedOut(loser.Camp, _standing.Count, killer.Camp, _phase.KillRewardSp, killer.KnockOuts);
        _standing.Remove(loser);

        if (_standing.Count <= 1)
        {
            Battle.End(_standing is [var last] ? last.Camp.Index : TheMonsters);
            return;
        }
        UpdatePhase();
        // Runs after the phase update, so the new targets obey the new phase's shield rule.
        foreach (Contender contender in _standing.Where(contender => contender.Target == loser))
            Aim(contender);
    }

    private void UpdatePhase()
    {
        // With population limits of 10, 6 and 3 in that order, five standing camps select the row
        // of 6.
        PhaseRow? phase = Array.FindLast(Tables.Phases, row => _standing.Count <= row.Population.At(0));
        if (phase is null || phase.Id == _phase.Id)
            return;
        // Read before the phase changes, so the end of shields is announced only when this step
        // crosses it.
        bool hadShields = HasShields;
        _phase = phase;
        Battle.Show.Phase(phase.Id, restoring: false);
        if (hadShields && !HasShields)
            Battle.Show.ShieldsDisabled();
        if (phase.Id != FinalDuel)
            return;

        // The flags come first, because the full picture leaves out the details of a camp that
        // isn't shown in full.
        foreach (Contender contender in _standing)
            contender.Camp.IsShownInFull = true;
        Battle.Show.Everything([.. _standing.Select(contender => contender.Camp)]);
    }
}
