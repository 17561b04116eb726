using Sample.Core.Rules;
using Sample.Core.Tables;

namespace Sample.Core.Modes;

/// <summary>One player must fell a giant boss in time, on the energy that the monsters around it give.</summary>
internal sealed class BossMode(Battle battle, Camp hunter) : Mode(battle)
{
    private WaveSpawner? _spawner;

    public override Camp[] Players { get; } = [hunter];

    /// <summary>Monsters grow by the mode's coefficient at each of its increments.</summary>
    protected override (int Hp, int Reward) Strength
    {
        get
        {
            ModeRow mode = Tables.Mode;
            int hp = Grown(mode.MonsterHpDefault, mode.Coefficient, Battle.ElapsedMs / Math.Max(mode.Increment, 1));
            return (hp, Array.Find(Tables.BossRewards, row => row.EndTime >= Battle.ElapsedMs)?.Sp ?? 0);
        }
    }

    private int BossId => Tables[Setting.BossBattleMonster];

    private int LengthMs => Tables[Setting.BossBattleLength];

    public override void Begin()
    {
        base.Begin();
        _spawner = OpeningWave(repeats: true);
        ShowCountdown(restoring: false);
        if (Tables.Monsters.TryGetValue(BossId, out MonsterRow? boss))
            Battle.Horde.Spawn(hunter, boss);
    }

    public override void Tick()
    {
        if (Battle.ElapsedMs >= LengthMs)
            Battle.End(TheMonsters);
        else
            _spawner?.Tick();
    }

    public override void Restore() => ShowCountdown(restoring: true);

    /// <summary>The boss leads the way but is in no hurry, so heroes deal with its followers first.</summary>
    public override int Urgency(Monster monster) => monster.Row.IsBoss ? -1 : monster.Distance;

    public override void OnKill(Monster monster)
    {
        if (monster.Row.Id == BossId)
            Battle.End(hunter.Index);
    }

    public override void Hurt(Camp camp, int damage, Camp? sender)
    {
        Battle.SetLife(camp, camp.Life - damage);
        if (!camp.IsAlive)
            Battle.End(TheMonsters);
    }

    private void ShowCountdown(bool restoring) =>
        Battle.Show.BossCountdown(hunter, BossId, Math.Max(LengthMs - Battle.ElapsedMs, 0), LengthMs, restoring);
}
