using Sample.Core.Rules;
using Sample.Core.Tables;

namespace Sample.Core.Modes;

/// <summary>
/// Two camps face the same monsters until one falls. Each wave counts down to a boss and ends when both bosses are
/// gone. Kills send extra monsters to the rival.
/// </summary>
internal sealed class DuelMode(Battle battle, Camp viewer) : Mode(battle)
{
    private const int RestAfterBossMs = 4000;

    /// <summary>Past the end of the curve monsters double with every wave.</summary>
    private const int OvertimeGrowth = Units.Whole;

    private readonly int[] _kills = new int[battle.Camps.Length];
    private WaveSpawner? _spawner;
    private MonsterRow? _boss;
    private int _wave = battle.Setup.WavesPassed;
    private int _waveFrame;
    private int _bossFrame;

    protected override (int Hp, int Reward) Strength
    {
        get
        {
            int time = (Battle.Frame - _waveFrame) * Units.FrameMs;
            CurveRow? row = Array.Find(Tables.DuelCurve, span => span.Wave == _wave && span.Time >= time)
                ?? Array.FindLast(Tables.DuelCurve, span => span.Wave <= _wave);
            return row is null ? (1, 0) : (Grown(row.Hp, OvertimeGrowth, _wave - row.Wave), row.Sp);
        }
    }

    /// <summary>A guided duel hides the rival's monsters, so a show there would never be cleared.</summary>
    private bool HidesRival =>
        Tables.BattleType is BattleType.GuidedDuel1 or BattleType.GuidedDuel2 or BattleType.GuidedDuel3;

    public override void Begin()
    {
        base.Begin();
        _spawner = OpeningWave(repeats: true);
        AnnounceWave();
    }

    public override void Tick()
    {
        if (Battle.Frame == _bossFrame && _boss is not null)
            SummonBosses(_boss);
        else if (Battle.Frame > _bossFrame + Horde.BossEntranceFrames && !Array.Exists(Players, camp => camp.HasBoss))
            AnnounceWave();
        _spawner?.Tick();
    }

    public override void OnKill(Monster monster)
    {
        Camp camp = monster.Camp;
        if (monster.Sender is not null || ++_kills[camp.Index] < Tables[Setting.DuelKillsPerSend])
            return;
        _kills[camp.Index] = 0;
        if (Tables.Skills.TryGetValue(Tables[Setting.SendSkill], out SkillRow? skill))
            Battle.Horde.Send(camp, Battle.RivalOf(camp), skill, [skill.MonsterId]);
    }

    /// <summary>A wave without a row of its own repeats the last one, as the client's countdown does.</summary>
    private void AnnounceWave()
    {
        _wave++;
        _waveFrame = Battle.Frame;
        _bossFrame = int.MaxValue - Horde.BossEntranceFrames;
        if (Array.FindLast(Tables.BossSchedule, row => row.Id <= _wave) is not { } schedule)
            return;
        _bossFrame = Battle.Frame + Math.Max(schedule.Interval / Units.FrameMs, 1);
        _boss = Tables.Monsters.GetValueOrDefault(Battle.Dice.Pick(schedule.Boss));
        Battle.Show.Wave(_wave, _boss?.Id ?? 0, schedule.BossGroupId);
    }

    private void SummonBosses(MonsterRow boss)
    {
        (int hp, int reward) = StrengthOf(boss);
        foreach (Camp camp in Players)
            Battle.Horde.SummonBoss(camp, boss, hp, reward, Tables.Mode.Coefficient, camp == viewer || !HidesRival);
        _spawner?.Rest(RestAfterBossMs);
    }
}
