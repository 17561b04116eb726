using Sample.Core.Rules;
using Sample.Core.Tables;
using Sample.Core.Wire;

namespace Sample.Core.Modes;

/// <summary>What differs between battle types: where monsters come from, and who wins.</summary>
internal abstract class Mode(Battle battle)
{
    /// <summary>The winning "camp" when the players of a co-op or boss battle lose.</summary>
    protected const int TheMonsters = 2;

    /// <summary>The camps that take part.</summary>
    public virtual Camp[] Players => Battle.Camps;

    protected Battle Battle { get; } = battle;

    protected GameTables Tables => Battle.Tables;

    /// <summary>The hit points and the reward of an ordinary monster that comes now.</summary>
    protected abstract (int Hp, int Reward) Strength { get; }

    /// <summary>Runs first in frame 1.</summary>
    public virtual void Begin()
    {
        foreach (Camp camp in Players)
        {
            camp.Talents.StartCooldowns();
            Battle.Show.Limits(camp);
            if (Tables.Mode.InitialEnergy > camp.Energy)
                Battle.AddEnergy(camp, Tables.Mode.InitialEnergy - camp.Energy);
            if (Tables.Mode.InitialIntensify > 1)
                StrengthenAll(camp, Tables.Mode.InitialIntensify);
        }
    }

    public abstract void Tick();

    /// <summary>Tells a client that has caught up how the mode stands, before it is shown the field.</summary>
    public virtual void Restore()
    {
    }

    /// <summary>The winner, once the battle is over for this camp's player.</summary>
    public virtual int? WinnerFor(int camp) => Battle.Winner;

    public virtual bool Wins(Camp camp, int winner) => camp.Index == winner;

    /// <summary>The monsters that a camp can hit. The list is good until the next call.</summary>
    public virtual List<Monster> Reachable(Camp camp) => camp.Monsters;

    /// <summary>Heroes that aim at the front take the most urgent monster.</summary>
    public virtual int Urgency(Monster monster) => monster.Distance;

    public virtual void OnKill(Monster monster)
    {
    }

    /// <summary>A monster got through; <paramref name="sender"/> is the camp that sent it, if one did.</summary>
    public virtual void Hurt(Camp camp, int damage, Camp? sender)
    {
        Battle.SetLife(camp, camp.Life - damage);
        if (!camp.IsAlive)
            Battle.End(camp.Index == 0 ? 1 : 0);
    }

    public virtual void AddLife(Camp camp, int life) => Battle.SetLife(camp, (long)camp.Life + life);

    /// <summary>An operation that only some modes know.</summary>
    public virtual void Apply(Camp camp, Operation operation)
    {
    }

    /// <summary>Lets a computer player use what only this mode offers.</summary>
    public virtual void PlayForComputer(Camp camp, bool inDanger)
    {
    }

    public (int Hp, int Reward) StrengthOf(MonsterRow row)
    {
        (int hp, int reward) = Strength;
        long extra = (long)Tables[Setting.HpPerDifficulty] * Math.Max(Battle.Setup.Difficulty - 1, 0);
        hp = Units.Scale(hp, Units.Whole + Units.Cap(extra));
        return (Units.Scale(hp, row.HpBase), Units.Scale(reward, row.SpBase));
    }

    /// <summary>The hit points after growing by a per-mille share a number of times.</summary>
    protected static int Grown(int hp, int share, int times)
    {
        for (int i = 0; i < times && hp < Units.Most; i++)
            hp = Units.Scale(hp, Units.Whole + share);
        return hp;
    }

    /// <summary>The first monsters, which wait while the players buy their first heroes.</summary>
    protected WaveSpawner OpeningWave(bool repeats, int wave = 1) =>
        new(Battle, Tables.Wave(wave), repeats, Tables[Setting.FirstMonsterDelay]);

    private void StrengthenAll(Camp camp, int level)
    {
        foreach (int slot in camp.Kinds.Select(kind => kind.Slot).OfType<int>())
        {
            camp.Strength[slot] = level;
            Battle.Show.Strengthened(camp, slot);
        }
    }
}
