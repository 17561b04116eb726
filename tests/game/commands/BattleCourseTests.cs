/*
 * Tests the commands that steer a battle as a whole: bosses, waves, melee phases, catching up
 * after a reconnection, and the end. Each test builds a scripted battle of some type and sends it
 * text records, whose first fields are the command, the frame and, for many, the camp. Send
 * returns the commands passed on to the UI, and the world and the shared Data show the rest. Some
 * tests set Data or switch rendering off first, because the handlers behave differently then.
 */
using Engine;
using Platform;
using Varn;
using static GameTests.Commands.ScriptedBattle;

namespace GameTests.Commands;

public sealed class BattleCourseTests
{
    /// <summary>
    /// Each record adds one entity, so the field holds four in all, spread over the collections
    /// summed below.
    /// </summary>
    private static readonly string[] FullField =
    [
        "6,1,0,2001,1,1,0", $"21,1,0,{Gloomling},2,100,0", "205,1,0,1000,3,20052", "41,1,0,1,1,20011,300,0,2,2,0",
    ];

    [Fact]
    public void Only_the_own_camps_boss_is_announced()
    {
        using var battle = new ScriptedBattle(type: BattleType.BOSS);

        // Record 29 is for camp 1 and passes nothing on; all three commands come from record 329
        // for camp 0.
        Assert.Equal(
            ["CmdSetBossInfo(901003)", "CmdShowBossGenerateTime(9000, 180000)", "CmdDisplayBossCd()"],
            battle.Send("29,1,1,901001,1,2,0", "329,1,0,901003,9000,180000,0"));
    }

    [Theory]
    [InlineData(
        BattleType.PVP, "CmdSetBossInfo(901001) CmdShowRandomBoss(2, 901001, 1) CmdShowBossGenerateTime(32000)")]
    [InlineData(BattleType.PVE, "CmdPveWave(2, 7)")]
    [InlineData(BattleType.LOCAL, "")]
    public void A_wave_is_announced_once_in_its_battle_types_way(BattleType type, string announced)
    {
        using var battle = new ScriptedBattle(type: type);

        // Two different commands report the same wave 2. The second must add no announcement.
        string[] sent = battle.Send($"327,1,2,7,{BrambleKing},1,500", $"182,1,2,7,{BrambleKing},1");

        // The wave is stored even where nothing is announced. The frame stays 0, because the
        // record's 500 counts only during a reconnection.
        Assert.Equal((announced, 2, 0), (string.Join(' ', sent), Data.waveId, battle.World.FrameRate));
    }

    [Theory]
    [InlineData(BattleType.PVP, 5, 2)]
    [InlineData(BattleType.PVP, 4, 0)]
    [InlineData(BattleType.PVE, 5, 0)]
    public void A_reconnection_goes_to_the_waves_frame_and_restores_a_duels_rampage(
        BattleType type, int wave, int effects)
    {
        using var battle = new ScriptedBattle(type: type);
        // Without this flag the frame in the record's last field is ignored, as the test above
        // shows.
        Data.IsClientReconnect = true;

        battle.Send($"327,1,{wave},1,{BrambleKing},1,500");

        // The effects appear only in PVP and from wave 5 in these cases: wave 4 and PVE both give
        // none.
        Assert.Equal((500, effects), (battle.World.FrameRate, Particles.Count(effect => effect.Path == "fx_rampage")));
    }

    /// <summary>
    /// Phase 3 leaves all four entities and phase 4 removes them. The start of a catch-up clears
    /// the field as well.
    /// </summary>
    [Theory]
    [InlineData("186,1,3", 4)]
    [InlineData("369,1,4", 0)]
    [InlineData("184,1,1", 0)]
    public void The_last_melee_phase_and_a_catch_up_start_from_an_empty_field(string record, int left)
    {
        using var battle = new ScriptedBattle();
        BattleEntity world = battle.World;

        battle.Send([.. FullField, record]);

        Assert.Equal(left, world.Heroes.Count + world.Monsters.Count + world.Pitfalls.Count + world.Trajectories.Count);
        // The two summoners belong to the battle itself and must survive the clearing.
        Assert.Equal(2, world.Summoners.Count);
    }

    [Fact]
    public void A_catch_up_ends_at_the_chosen_speed_with_the_cooldowns_and_the_countdown_sent_again()
    {
        using var battle = new ScriptedBattle();
        (Data.IsClientReconnect, Data.speedNum, Data.SelfIdUser) = (true, 2, TestBattle.FirstUserId);
        // Rendering starts off, so the check below proves that it was switched on during the
        // catch-up.
        battle.World.SetPlayRender(false);

        // Starts the catch-up, brings a wave at frame 300 and moves on to frame 500, with time
        // running at 20 until the end record.
        battle.Send("184,1,1", $"327,1,1,1,{BrambleKing},1,300", "183,500");
        Assert.Equal((20f, true), (Time.Scale, battle.World.IsPlayRender));

        string[] sent = battle.Send("184,500,2");
        // Time returns to the chosen speedNum of 2, not to 1.
        Assert.Equal((2f, false), (Time.Scale, Data.IsClientReconnect));
        Assert.Equal("CmdPursueFrame(False)", sent[0]);
        Assert.StartsWith("CmdRefreshPublicCdTime", sent[1]);
        // Only the countdown is repeated; the boss itself isn't announced a second time.
        Assert.Equal(["CmdShowBossGenerateTime(12000)", "CmdDisplayBossCd()"], sent[2..]);
    }

    [Fact]
    public void Buffs_that_came_while_rendering_was_off_show_after_the_catch_up()
    {
        using var battle = new ScriptedBattle();
        battle.World.SetPlayRender(false);
        battle.Send("203,1,0,2001,1,1,0,0,0", "203,1,1,2001,2,1,0,0,0", "206,1,0,1,5,100,1", "206,1,1,2,5,100,1");

        // Ends the catch-up, but the sprites are not created until the next rendered frame, hence
        // the empty check first.
        battle.Send("184,1,2");
        Assert.Empty(Sprites);
        battle.Render();

        Assert.Equal(2, CountOf("Common/radiant"));
    }

    [Fact]
    public void The_cores_error_is_logged_and_its_end_command_names_the_winner()
    {
        using var battle = new ScriptedBattle();
        var mode = battle.Game.LoadOffline<EndedMode>();

        // Both records come in one text, so the battle's end must still be handled after the error
        // has been logged.
        battle.Handler.ProcessCmd("190,12,7#66,13,1");

        Assert.Contains("190---帧序号:12     错误编号:7", Assert.Single(battle.Game.Log.Errors));
        Assert.Equal(1, mode.Winner);
    }

    private sealed class EndedMode : GameMode
    {
        /// <summary>
        /// Null until EndBattle is called, so a win for camp 0 can be told from no call at all.
        /// </summary>
        public int? Winner { get; private set; }

        public override void EndBattle(int winCamp) => Winner = winCamp;
    }
}
