/*
 * Checks what monsters do when records make them appear, die, take hits, move or receive buffs,
 * and which reports reach Lua. Spawn adds monsters through a record, Send applies the records
 * under test at once, and Render runs engine frames for whatever comes later, such as death
 * effects and the damage report for each second. Battle type and camp decide much of the outcome,
 * so several tests run the same record under different types. Records for missing monsters are
 * mixed in, and Send fails if one logs an error.
 */
using System.Numerics;
using Config;
using Varn;
using static GameTests.Commands.ScriptedBattle;

namespace GameTests.Commands;

public sealed class MonsterCommandTests
{
    /// <summary>
    /// Copy gets its config row from the one test that uses it. The other two are skill ids for the
    /// skill field of command 23.
    /// </summary>
    private const int Copy = 9200, Tesla = 91001000, Starfall = 8106001;

    /// <summary>
    /// Commands 21 and 204 both add the boss, but only 21 plays the arrival effect. The countdown
    /// ends in PVP for either camp, while the list takes only the own camp's boss and none in a
    /// BOSS battle.
    /// </summary>
    [Theory]
    [InlineData(21, BattleType.PVP, 0, true, true)]
    [InlineData(204, BattleType.PVP, 0, true, true)]
    [InlineData(21, BattleType.PVP, 1, false, true)]
    [InlineData(21, BattleType.PVE, 0, true, false)]
    [InlineData(21, BattleType.BOSS, 0, false, false)]
    public void A_boss_is_listed_for_the_own_camp_and_ends_a_duels_countdown(
        int command, BattleType type, int camp, bool listed, bool endsCountdown)
    {
        using var battle = new ScriptedBattle(type: type);

        string[] sent = battle.Send($"{command},1,{camp},{BrambleKing},7,5000,300");

        Monster boss = Assert.Single(battle.World.Monsters.GetAllEntities());
        Assert.Equal((7, 5000, 300), (boss.InstanceId, boss.Hp, boss.MoveDist));
        Assert.Equal(listed ? [BrambleKing] : [], Data.bossList);
        Assert.Equal(endsCountdown ? ["CmdShowBossGenerateTime(0)"] : [], sent);
        Assert.Equal(command == 21 ? ["fx_boss_arrival"] : [], Particles.Select(effect => effect.Path));
    }

    /// <summary>
    /// Monsters 2 and 3 die at the same distance and share one effect, and the second death of 4
    /// adds none. That leaves three places, of which the arrival of monster 5 in the same text
    /// takes away one, so two effects show.
    /// </summary>
    [Fact]
    public void Deaths_show_after_their_burst_once_for_each_place_and_never_on_a_reborn_monster()
    {
        using var battle = new ScriptedBattle();
        battle.Spawn(1, distance: 3000);
        battle.Spawn(2, distance: 1000);
        battle.Spawn(3, distance: 1000);
        battle.Spawn(4, distance: 2000);

        battle.Send("22,1,0,1", "22,1,0,2", "22,1,0,3", "22,1,0,4", "22,1,0,4", "183,2", $"21,2,0,{Gloomling},5,100,0");
        // Nothing may show until engine frames have run.
        Assert.Empty(Sprites);
        battle.Render();

        Assert.Equal(["Common/death", "Common/death"], Sprites);
        Assert.Equal(5, Assert.Single(battle.World.Monsters.GetAllEntities()).InstanceId);
    }

    [Fact]
    public void A_death_effect_that_names_no_sprite_shows_nothing_while_the_birth_effect_plays_again()
    {
        const string particles = "fx_boss_arrival";
        // The row uses the id that Spawn takes by default, so monster 1 gets these effects.
        using var battle = new ScriptedBattle(game => game.AddRows(
            new ConfigMonsterUnit { Id = Gloomling, DeathEffect = particles, BornEffect = particles }));
        battle.Spawn(1);
        battle.Render();

        battle.Send("22,1,0,1");
        battle.Render();

        Assert.Empty(Sprites);
        Assert.Equal([particles], Particles.Select(effect => effect.Path));
    }

    [Fact]
    public void The_boss_show_keeps_its_monsters_from_deletion_and_the_real_boss_clears_it_away()
    {
        using var battle = new ScriptedBattle();
        Monster swallowed = battle.Spawn(1), other = battle.Spawn(2, camp: 1);

        // The boss show starts before the deletion of monster 1, which therefore stays enabled.
        // The show's own boss is found under the id 100000000.
        battle.Send($"182,1,1,1,{BrambleKing},1", "30,1,0,0", "22,1,0,1");
        Assert.True(swallowed.Enable);
        Assert.NotNull(battle.World.Monsters.Find(0, 100000000));

        battle.Send($"21,8,0,{BrambleKing},3,5000,0", "183,9");
        // The show's boss and the monster it kept are gone. The real boss and the monster of camp
        // 1 remain.
        Assert.Equal([3, other.InstanceId], battle.World.Monsters.GetAllEntities().Select(each => each.InstanceId));
    }

    /// <summary>
    /// The fire effect needs both the skill and a blood type of 1. The instant death flag shows the
    /// death effect even with 60 hit points left and the skill id 404.
    /// </summary>
    [Theory]
    [InlineData(Starfall, 1, 0, "Common/hit_fire")]
    [InlineData(Starfall, 0, 0, null)]
    [InlineData(404, 0, 1, "Common/death")]
    public void A_hit_sets_the_hit_points_and_shows_what_its_skill_and_flags_ask_for(
        int skill, int bloodType, int instantDeath, string? effect)
    {
        using var battle = new ScriptedBattle();
        Monster monster = battle.Spawn(1);

        // The second record hits a monster that does not exist, so the hud count stays at 1.
        battle.Send($"23,1,0,1,60,{bloodType},{skill},0,40,{instantDeath},0,0,0", "23,1,0,2,0,0,0,0,9,0,0,0,0");

        Assert.Equal((60, 1, effect), (monster.Hp, Data.CurMonsterHudMaxCount, Sprites.SingleOrDefault()));
    }

    /// <summary>
    /// The battle type picks the effect: Mirror shares the PVP one, PVE_Invite the PVE one, and
    /// LOCAL has none. Camp 0 gives 1 in PVP but -1 in PVE, so the sign depends on the type as well
    /// as on the attacker.
    /// </summary>
    [Theory]
    [InlineData(BattleType.PVP, 0, "fx_starfall", 1)]
    [InlineData(BattleType.Mirror, 1, "fx_starfall", -1)]
    [InlineData(BattleType.PVE, 0, "fx_freeze", -1)]
    [InlineData(BattleType.PVE_Invite, 1, "fx_freeze", 1)]
    [InlineData(BattleType.BOSS, 1, "fx_rally", 1)]
    [InlineData(BattleType.LOCAL, 0, null, 0)]
    public void Lightning_comes_from_the_attackers_side(BattleType type, int attacker, string? path, float scaleY)
    {
        using var battle = new ScriptedBattle(
            game => game.AddRows<ConfigBaseUnit>(
                new() { Id = ClientKey.TeslaHitEffectPvp, Value = "fx_starfall" },
                new() { Id = ClientKey.TeslaHitEffectPve, Value = "fx_freeze" },
                new() { Id = ClientKey.TeslaHitEffectBoss, Value = "fx_rally" }),
            type);
        battle.Spawn(1);

        battle.Send($"23,1,0,1,60,0,{Tesla},0,40,0,0,0,{attacker}");

        UIWrapEffect? bolt = Particles.SingleOrDefault();
        // Without a bolt the path is null and the scale counts as 0, which is the LOCAL case.
        Assert.Equal((path, scaleY), (bolt?.Path, bolt == null ? 0 : ObjectOf(bolt).Transform.LocalScale.Y));
    }

    [Fact]
    public void Damage_is_reported_once_a_second_for_each_camp_that_dealt_any_and_heals_do_not_count()
    {
        using var battle = new ScriptedBattle();
        battle.Spawn(1);
        battle.Spawn(2, camp: 1);
        // Each camp hits its own monster: instance 1 is in camp 0 and instance 2 in camp 1. The
        // last field is the attacking camp.
        static string Hit(int camp, int damage) => $"23,1,{camp},{camp + 1},50,0,0,0,{damage},0,0,0,{camp}";

        // Camp 0 deals 30 + 12 = 42, the heal of 25 being left out. A hit of 0 still makes camp 1
        // report.
        battle.Send(Hit(1, 0), Hit(0, 30), Hit(0, -25), Hit(0, 12));
        Assert.Empty(battle.Render(0.9f));
        Assert.Equal(["CmdBattlePerSecondDmg(0, False)", "CmdBattlePerSecondDmg(42, True)"], battle.Render(0.2f));

        // A heal alone gives camp 1 no report, and two seconds do not repeat the one of camp 0.
        battle.Send(Hit(0, 5), Hit(1, -1));
        Assert.Equal(["CmdBattlePerSecondDmg(5, True)"], battle.Render(2f));

        battle.Send(Hit(0, 5));
        // Disposing drops the 5 that were waiting to be reported.
        BattlePerSecondDmgMgr.Instance.Dispose();
        Assert.Empty(battle.Render(1.1f));
    }

    [Fact]
    public void A_boss_battle_reports_a_total_beyond_32_bits_and_leaves_out_the_removal_of_a_copy()
    {
        using var battle = new ScriptedBattle(
            game => game.AddRows(new ConfigMonsterUnit { Id = Copy, Type = 4, Skin = "Boss/moth", Scale = 1 }),
            BattleType.BOSS);
        Monster copy = battle.Spawn(1, monsterId: Copy);

        // Hit points of 0 remove the copy. Its hit sends no total, although the record carries
        // one.
        Assert.Empty(battle.Send("23,1,0,1,0,0,0,0,2100000000,0,5,0,0"));
        Assert.Equal((0, 0), (copy.Hp, Data.CurMonsterHudMaxCount));

        // The total comes in two fields, billions and the rest: 5 x 1000000000 + 120000000 =
        // 5120000000, above the 4294967295 that fit into 32 bits.
        Assert.Equal(["CmdBattleBossTotalDmg(5120000000)"], battle.Send("23,1,0,1,9,0,0,0,10,0,5,120000000,0"));
    }

    [Fact]
    public void A_move_glides_unless_its_mode_is_the_jump()
    {
        using var battle = new ScriptedBattle();
        Monster gliding = battle.Spawn(1), jumping = battle.Spawn(2);

        // Mode 3 is the jump. Both monsters go from 1000 to 1900, and monster 3 does not exist.
        battle.Send("24,1,0,2,1900,3", "24,1,0,1,1900,0", "24,1,0,3,1900,0");
        battle.Game.Step();

        // The logical position is the same at once; only the drawn position of the gliding monster
        // lags behind.
        Assert.Equal(jumping.Pos, gliding.Pos);
        Assert.Equal(jumping.Pos.ToVector3(), jumping.ViewPos);
        Assert.InRange(Vector3.Distance(gliding.ViewPos, jumping.ViewPos), 0.5f, 0.9f);
    }

    [Fact]
    public void A_small_camps_monsters_are_not_moved_hit_or_buffed_and_a_knocked_out_camp_gets_none()
    {
        using var battle = new ScriptedBattle(type: BattleType.MELEE);
        Monster monster = battle.Spawn(1, camp: 5);

        // The expected 1000 and 100 are the values from Spawn, so the move, the hit and the buff
        // all left no trace.
        battle.Send("24,1,5,1,1900,0", "23,1,5,1,60,0,0,0,40,0,0,0,5", "25,1,5,1,1,-140");
        Assert.Equal((1000, 100, 0), (monster.MoveDist, monster.Hp, monster.States.GetStateByStateId(1)));

        // Command 67 knocks camp 5 out, which clears its first monster and keeps monster 2 from
        // appearing. Camp 6 still gets its own.
        battle.Send("67,1,5,25,3,0,1", $"21,1,5,{Gloomling},2,100,0", $"21,1,6,{Gloomling},3,100,0");
        Assert.Equal([0, 1], new[] { 5, 6 }.Select(battle.World.Monsters.GetCampActiveCount));
    }

    [Fact]
    public void A_buff_going_off_plays_its_trigger_effect_and_a_death_note_reaches_the_interface()
    {
        using var battle = new ScriptedBattle(
            game => game.AddRows(new ConfigStateUnit { Id = 9001, TriggerEffect = "Common/blast" }));
        battle.Spawn(1);

        // Only the first buff record fits: monster 2 and state 404 are missing, and both are
        // passed over without an effect.
        Assert.Equal(["CmdDieInfo(8)"], battle.Send("54,1,0,1,9001", "54,1,0,2,9001", "54,1,0,1,404", "70,1,1,8"));

        Assert.Equal(["Common/blast"], Sprites);
    }
}
