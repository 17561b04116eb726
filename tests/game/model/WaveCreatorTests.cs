/*
 * Drives the monster creators of a hunt and of a co-operative battle directly, without waiting for
 * the battle to spawn by itself. The tests take the creator from the battle's monsters, set a wave
 * or a boss, and then check hit points, energy, recorded frames, commands and log lines. Ratios
 * are per mille and results are whole numbers; intervals given in milliseconds are counted in
 * logic frames of 100 ms.
 */
using GameTests.Commands;
using Varn;
using static GameTests.Commands.ScriptedBattle;

namespace GameTests;

/// <summary>The spawning side of the creators, for a client that makes its own monsters.</summary>
public sealed class WaveCreatorTests
{
    [Fact]
    public void A_duels_creator_scales_hit_points_and_merges_a_camps_monsters_into_its_boss()
    {
        // The hunt's mode row: a boss has 160 per mille of the hit points that it merges.
        using var battle = new ScriptedBattle(type: BattleType.BOSS);
        var creator = Assert.IsType<PVPMonsterCreator>(battle.World.Monsters.MonsterCreator);
        // CreateBoss below takes only the camp, so the boss's id has to be set beforehand.
        creator.SetBossId(BrambleKing);

        // 501 * 500 / 1000 is 250.5, cut to 250. The odd amount is there to show the rounding.
        Monster? halved = creator.CreateMonster(Gloomling, 0, appendHp: 501, hpRatio: 500, spRatio: 1000);
        Assert.Equal((250, 250, 0, 0), (halved?.Hp, halved?.DefaultHp, halved?.sp, halved?.MoveDist));
        battle.Spawn(7).SetHp(1000);
        battle.Spawn(8, camp: 1);

        Monster boss = Assert.IsType<Monster>(creator.CreateBoss(0));

        // The boss gets 160 per mille of what the two monsters of its camp had left: 1250 * 160 /
        // 1000 = 200.
        Assert.Equal((BrambleKing, (250 + 1000) * 160 / 1000), (boss.Id, boss.Hp));
        // The boss is the only enabled monster left in camp 0. The two death effects below belong
        // to the merged ones, and camp 1's monster is untouched.
        Assert.Equal([boss], battle.World.Monsters.GetEntities(0)!.Where(monster => monster.Enable));
        Assert.Equal(["Common/death", "Common/death"], Sprites);
        Assert.NotNull(battle.World.Monsters.Find(1, 8));
    }

    [Fact]
    public void A_speed_up_brings_the_next_monster_to_the_speed_up_interval_or_else_counts_twice()
    {
        // The hunt's speed-up interval is 10 s; a wave's first monster comes after 3.5 s.
        const int SpeedUpFrames = 100;
        using var battle = new ScriptedBattle(type: BattleType.BOSS);
        var creator = Assert.IsType<PVPMonsterCreator>(battle.World.Monsters.MonsterCreator);
        PVPWaveCreateInfo wave = creator.GetCreateInfo(0);
        creator.SetCampWaveId(0, 1);
        int start = battle.World.FrameRate;
        Assert.Equal(
            (0, 0, 3500 / 100), (wave.SerialRecorder.Value, wave.SpeedUpRecorder.Value, wave.IntervalRecorder.Value));

        battle.Tick(10);
        // Replaces the first interval of 35 frames before it runs out. With 300 frames to wait,
        // the speed-up has something to shorten.
        wave.IntervalRecorder.Take(battle.World.FrameRate, 300);
        creator.SpeedUpCreate(0);
        // 10 frames have passed since the wave began, so the next monster is due 100 frames from
        // now, at 110 instead of 300.
        Assert.Equal((SpeedUpFrames + 10, 1), (wave.IntervalRecorder.Value, wave.SpeedUpRecorder.Value));

        battle.Tick(50);
        creator.SpeedUpCreate(0);
        // A second speed-up at frame 60 would give 160, later than the 110 already set, so the
        // interval stays and only the count rises.
        Assert.Equal((SpeedUpFrames + 10, 2), (wave.IntervalRecorder.Value, wave.SpeedUpRecorder.Value));
        // Looks up the frame at which the count reached the given number: 2 was reached 60 frames
        // after the start, and 3 never, which gives -1.
        Assert.Equal(start + 60, PVPMonsterCreator.FindSpeedUpFrameRate(wave.SpeedUpRecorder, 2));
        Assert.Equal(-1, PVPMonsterCreator.FindSpeedUpFrameRate(wave.SpeedUpRecorder, 3));
    }

    [Fact]
    public void A_cooperative_creator_toughens_each_monster_of_a_wave_and_ends_when_the_last_has_gone()
    {
        // Co-operative monsters start at 120 hit points; wave 1 adds 10 to each and is worth 14 energy.
        using var battle = new ScriptedBattle(type: BattleType.PVE);
        var creator = Assert.IsType<PVEMonsterCreator>(battle.World.Monsters.MonsterCreator);
        int first = MonsterWaveMgr.Instance.FirstWaveId;
        battle.Game.Commands.Clear();

        creator.SetCurrWave(1);
        // 2 - first is 1 - first + 1, the place of wave 1 counted from one.
        Assert.Equal([$"CmdPveWave({2 - first}, {first})"], battle.Game.Commands.Select(command => command.ToString()));
        Monster one = Assert.IsType<Monster>(creator.CreateMonster(Gloomling, 0, appendHp: 5, 1000, 1000));
        Monster two = Assert.IsType<Monster>(creator.CreateMonster(Gloomling, 0, appendHp: 0, 500, 500));
        // The first has 120 + 10 + 5 = 135. The second has half of 120 plus the wave's whole 10,
        // which is 70; halving 130 would give 65. Energy is halved too, from 14 to 7.
        Assert.Equal([(135, 14), (70, 7)], [(one.Hp, one.sp), (two.Hp, two.sp)]);

        battle.World.Monsters.Delete(one);
        creator.OnDeleteMonster(one);
        battle.World.Monsters.Delete(two);
        // Emptied just before the last monster is reported, so the one line expected must come
        // from that call. It says that all monsters have been created and names the frame.
        battle.Game.Log.Clear();
        creator.OnDeleteMonster(two);
        Assert.Equal(
            [$"所有怪物全部创建完成,FrameRate:{battle.World.FrameRate}"],
            battle.Game.Log.Entries.Select(entry => entry.Message));
    }
}
