using Config;
using GameTests.Commands;
using Varn;
using static GameTests.Commands.ScriptedBattle;

namespace GameTests;

public sealed class BossShowTests : IDisposable
{
    private const int StandIn = 100000000;
    private const float WholeShow = 0.75f;

    private readonly ScriptedBattle _battle = new();
    private readonly PVPMonsterCreator _creator;

    public BossShowTests()
    {
        _creator = Assert.IsType<PVPMonsterCreator>(Monsters.MonsterCreator);
        _creator.SetBossId(BrambleKing);
    }

    private MonsterCollection Monsters => _battle.World.Monsters;

    /// <summary>
    /// Sorted by id, so that the comparisons do not depend on the order in which the collection
    /// returns its monsters.
    /// </summary>
    private IEnumerable<int> Living =>
        Monsters.GetAllEntities().Where(each => each.Enable).Select(each => each.InstanceId).Order();

    public void Dispose() => _battle.Dispose();

    [Fact]
    public void A_stand_in_falls_from_the_sky_and_the_monsters_but_no_boss_fly_into_it()
    {
        // The two distances differ so that the two flights end in different frames, which the shot
        // counts below rely on.
        _battle.Spawn(1, distance: 3001);
        _battle.Spawn(2, distance: 15_000);
        Monster earlierBoss = _battle.Spawn(3, monsterId: BrambleKing);
        _battle.Render();

        _creator.CreateTempBossShowEffect(0);
        Monster standIn = Assert.IsType<Monster>(Monsters.Find(0, StandIn));
        var sprite = HeroTable.SpriteOf(standIn.GetComponent<MonsterRenderComponent>());
        Assert.Equal(standIn.ViewPos.Y + 5, sprite.Position.Y, 0.001f);
        Assert.False(earlierBoss.toBossFxMonster);

        _battle.Render(WholeShow);
        Assert.Equal((standIn.ViewPos, standIn.Scale), (sprite.Position, sprite.Scale.X));
        // Monsters 1 and 2 are gone before their shots arrive, while monster 3 stays because it
        // has the boss's own monster id.
        Assert.Equal([3, StandIn], Living);

        // Three world units take a second, and no flight takes more than 2.1.
        _battle.Tick(9);
        Assert.Equal(2, _battle.Shots.Length);
        _battle.Tick(1);
        Assert.Single(_battle.Shots);
        _battle.Tick(11);
        Assert.Empty(_battle.Shots);
    }

    [Fact]
    public void Stopping_one_camps_show_leaves_the_others_running()
    {
        _battle.Spawn(1);
        _battle.Spawn(2, camp: 1);
        _creator.CreateTempBossShowEffect(0);
        _creator.CreateTempBossShowEffect(1);

        _creator.RemoveAllTempBossToShowEffect(0);
        Assert.Equal([2, StandIn + 1], Living);

        _battle.Render(WholeShow);
        Assert.Equal([StandIn + 1], Living);
    }

    [Fact]
    public void A_stand_in_whose_object_has_become_the_real_boss_is_not_cleared_away()
    {
        _creator.CreateTempBossShowEffect(0);
        Monster standIn = Assert.IsType<Monster>(Monsters.Find(0, StandIn));
        // Puts the object back into the pool, so the next spawn returns it as boss 5. A reference
        // kept from the show then points to a living boss, and only a check beyond the reference
        // can tell the two apart.
        Monsters.Recycle(standIn, immediatelyRemove: true);

        Assert.Same(standIn, _battle.Spawn(5, monsterId: BrambleKing));
        Assert.Equal([5], Living);
    }

    [Fact]
    public void A_boss_without_a_row_is_logged_and_leaves_the_monsters_deletable()
    {
        Monster monster = _battle.Spawn(1);
        _creator.SetBossId(404);

        _creator.CreateTempBossShowEffect(0);

        Assert.Contains("Monster Config is null,id:404", Assert.Single(_battle.Game.Log.Errors));
        Assert.Equal([1], Living);
        Assert.False(monster.toBossFxMonster);
    }

    [Fact]
    public void The_countdown_runs_down_to_zero_and_a_wave_without_a_row_takes_the_last_interval()
    {
        _creator.PlayWaveBossAppear(waveId: 1, BrambleKing, bossGroup: 1);
        _battle.Tick(300);
        // 300 frames use up 30,000 of 32,000 ms. The 30 frames that follow are ten more than
        // needed, so the zero also shows that the result does not go negative.
        Assert.Equal(2000, _creator.CalcBossGenerateLeftTime());
        _battle.Tick(30);
        Assert.Equal(0, _creator.CalcBossGenerateLeftTime());

        Data.IsClientReconnect = true;
        // Leaves only what the second call sends, here while the reconnect flag is set.
        _battle.Game.Commands.Clear();
        _creator.PlayWaveBossAppear(waveId: 404, BrambleKing, bossGroup: 1);
        Assert.Equal(
            [$"CmdSetBossInfo({BrambleKing})", "CmdShowBossGenerateTime(32000)"],
            _battle.Game.Commands.Select(command => command.ToString()));
    }

    [Fact]
    public void A_wave_counts_down_from_the_last_of_its_rows_in_whole_frames()
    {
        // Wave 3 of group 5 has two rows, and the later one, 300, counts; the 900 belongs to group
        // 6.
        _battle.Game.SetRows<ConfigPvpBossUnit>(
            new() { BossGroupId = 5, Id = 3, Interval = 200 },
            new() { BossGroupId = 6, Id = 3, Interval = 900 },
            new() { BossGroupId = 5, Id = 3, Interval = 300 },
            new() { BossGroupId = 5, Id = 1, Interval = 250 });

        _creator.PlayWaveBossAppear(waveId: 3, BrambleKing, bossGroup: 5);
        Assert.Equal(300, _creator.CalcBossGenerateLeftTime());

        // The interval of 250 ms is cut to two whole frames of 100 ms, so 200 is sent and two
        // ticks reach zero.
        _creator.PlayWaveBossAppear(waveId: 1, BrambleKing, bossGroup: 5);
        Assert.Equal("CmdShowBossGenerateTime(200)", _battle.Game.Commands[^1].ToString());
        _battle.Tick(2);
        Assert.Equal(0, _creator.CalcBossGenerateLeftTime());
    }
}
