/*
 * Runs waves for two camps that win or lose together. Begin announces the opening wave, and Tick
 * then drives its spawner until it is spent and both fields are empty, when the next wave is
 * announced or the battle ends. Announce sets spawner and curve row together, because Strength and
 * the growth in Tick read the row of the current wave.
 */
using Sample.Core.Rules;
using Sample.Core.Tables;

namespace Sample.Core.Modes;

/// <summary>Two camps share their life and clear a series of waves. Their paths join at the first corner.</summary>
internal sealed class CoopMode(Battle battle) : Mode(battle)
{
    private const int TheTeam = 0;
    private const int RestBetweenWavesMs = 1500;

    /// <summary>
    /// Reused by each call of Reachable, so a result holds only until the next call, even one for
    /// the other camp.
    /// </summary>
    private readonly List<Monster> _reachable = [];
    private WaveSpawner? _spawner;
    private CurveRow? _curve;
    private int _wave = battle.Setup.WavesPassed + 1;
    /// <summary>
    /// Carries over from wave to wave; only the step added to it changes.
    /// </summary>
    private int _hp = battle.Tables.Mode.MonsterHpDefault;

    /// <summary>Every monster is a little tougher than the one before, by its wave's step.</summary>
    protected override (int Hp, int Reward) Strength => (_hp, _curve?.Sp ?? 0);

    public override void Begin()
    {
        base.Begin();
        Announce(OpeningWave(repeats: false, _wave));
    }

    public override void Tick()
    {
        if (_spawner is { IsSpent: false })
        {
            // The step is added after the tick, so whatever reads Strength during it still gets
            // the old value.
            if (_spawner.Tick())
                _hp += _curve?.Hp ?? 0;
        }
        else if (Array.TrueForAll(Players, camp => camp.Monsters.Count == 0))
        {
            // The wave number rises before the lookup. A wave without rows means that the series
            // is over and the team has won.
            if (Tables.Wave(++_wave) is { Length: > 0 } rows)
                Announce(new WaveSpawner(Battle, rows, repeats: false, RestBetweenWavesMs));
            else
                Battle.End(TheTeam);
        }
    }

    public override bool Wins(Camp camp, int winner) => winner != TheMonsters;

    public override List<Monster> Reachable(Camp camp)
    {
        _reachable.Clear();
        foreach (Camp side in Players)
        {
            foreach (Monster monster in side.Monsters)
            {
                // A camp reaches its own monsters anywhere, but its partner's only beyond the
                // corner where the paths join.
                if (side == camp || monster.Distance > Tables.Terrain.FirstCorner)
                    _reachable.Add(monster);
            }
        }
        return _reachable;
    }

    public override void Hurt(Camp camp, int damage, Camp? sender)
    {
        // Goes through AddLife so that both camps lose the same amount; testing one of them is
        // then enough.
        AddLife(camp, -damage);
        if (!camp.IsAlive)
            Battle.End(TheMonsters);
    }

    public override void AddLife(Camp camp, int life)
    {
        foreach (Camp side in Players)
            base.AddLife(side, life);
    }

    private void Announce(WaveSpawner spawner)
    {
        _spawner = spawner;
        // With rows for waves 1, 5 and 10, wave 7 uses the row of 5. Without a match, reward and
        // growth are 0.
        _curve = Array.FindLast(Tables.CoopCurve, row => row.Wave <= _wave);
        Battle.Show.Wave(_wave, bossId: 0, bossGroup: 0);
    }
}
