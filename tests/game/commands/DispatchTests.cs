/*
 * Tests the handler that splits a battle text at each # into records and passes each to the
 * processor for its command number. Some tests cover the dispatch itself: missing processors,
 * broken records, unused fields and allocations. Others cover what hangs on it, such as guided
 * battles, the computer opponent, out-of-step reports and batch simulation. ProcessCmd takes the
 * raw text, Send also returns the commands that reached the UI, and Render lets delayed work run.
 */
using System.Runtime.CompilerServices;
using Config;
using Engine;
using Platform;
using TestSupport;
using Varn;
using static GameTests.Commands.ScriptedBattle;

namespace GameTests.Commands;

public sealed class DispatchTests
{
    [Fact]
    public void Every_command_has_a_processor_but_for_the_clock_the_markers_and_two_ignored_ones()
    {
        // Collects the command of each LogicCmd mark by reflection, so a new enum value without a
        // processor shows up in the list below.
        IEnumerable<EN_BATTLE_DLL_TO_UI> handled = typeof(BaseCmdProcesser).Assembly.GetTypes()
            .SelectMany(type => type.GetCustomAttributes(typeof(LogicCmdAttribute), inherit: true))
            .Select(mark => ((LogicCmdAttribute)mark).cmd);

        Assert.Equal([72, 180, 183, 187, 199], Enum.GetValues<EN_BATTLE_DLL_TO_UI>().Except(handled).Cast<int>());
    }

    [Fact]
    public void A_failing_record_is_logged_and_the_rest_of_its_text_still_applies()
    {
        using var battle = new ScriptedBattle();

        // Nine pieces, two of them empty: the one between ## and the one after the last #. The
        // unknown command 9999 logs nothing.
        battle.Handler.ProcessCmd(
            "183,2147483647#62,1,0#9999,1,0##21,1,0,555,1,100,0#1,1,0,556,1,1,0,0,0#62, 1 ,x,+0,2#183,250#");

        Assert.Equal(9, AllMsg(battle.Handler).Count);
        Assert.Equal(2, AllMsg(battle.Handler).Count(piece => piece.IsEmpty));
        // In the last 62 record x is logged and skipped, so the next values move up: camp +0, life
        // 2. Spaces and a plus sign are accepted.
        Assert.Equal((250, 2), (battle.World.FrameRate, battle.Summoner(0).Life));
        Assert.Equal((0, 0), (battle.World.Monsters.Count, battle.World.Heroes.Count));
        Assert.Collection(
            battle.Game.Log.Errors,
            error => Assert.Contains("\"183,2147483647\"", error),
            error => Assert.Contains("\"62,1,0\"", error),
            error => Assert.Contains("Monster Config is null,id:555", error),
            error => Assert.Contains("Actor Config is null,id:556", error),
            error => Assert.Contains("解析出错了data:62, 1 ,x,+0,2", error));
    }

    [Theory]
    [InlineData("31,1,0,1,1,1,1,1")]
    [InlineData("47,1,0,1,1")]
    [InlineData("29,1,1,1,1,1,1")]
    public void A_record_needs_even_the_values_that_are_not_used(string record)
    {
        using var battle = new ScriptedBattle();
        // Complete records are accepted and send nothing to the UI, even though some of their
        // values have no effect.
        Assert.Empty(battle.Send(record, "44,1", "185,1", "184,1,3", "72,1,0"));

        // Cuts off the last comma and digit, leaving one value too few, which must be logged as an
        // error.
        battle.Handler.ProcessCmd(record[..^2]);

        Assert.Single(battle.Game.Log.Errors);
    }

    [Theory]
    [InlineData(BattleType.GUIDE1, true)]
    [InlineData(BattleType.GUIDE3, true)]
    [InlineData(BattleType.LOCAL, false)]
    public void Guided_battles_drop_the_enemys_monsters_and_life_but_not_its_heroes(BattleType type, bool dropped)
    {
        using var battle = new ScriptedBattle(type: type);

        battle.Send($"21,1,0,{Gloomling},1,100,0", $"21,1,1,{Gloomling},2,100,0", "62,1,1,1", "6,1,1,2001,3,1,0");

        // Where camp 1's records are dropped, one monster is left and the life stays at its
        // starting 3. Otherwise there are two monsters and life 1.
        Assert.Equal(dropped ? (1, 3) : (2, 1), (battle.World.Monsters.Count, battle.Summoner(1).Life));
        Assert.Equal(1, battle.World.Heroes.Count);
    }

    [Theory]
    [InlineData("185,1", true)]
    [InlineData("185,3", false)]
    [InlineData("185,4", true)]
    [InlineData("187", false)]
    public void A_computer_opponent_sees_the_first_frame_and_the_even_ones(string record, bool reacts)
    {
        // The opponent's row names this frame, while the records bring frames 1, 3 and 4. A change
        // in noTrigger shows that a frame reached it.
        const int AfterFrame = 10;
        using var battle = new ScriptedBattle(game => game
            .SetRows(new ConfigAIpersonProUnit { WarType = 1, Group = 1, Weight = 1 })
            .SetRows(new ConfigAIpersonificationUnit
            {
                Id = 1, WarType = 1, Group = 1, Event = { AfterFrame, -1 }, EventNum = 1, Change = 100,
            }));
        // The Lua flag is set before StartAi, so the battle already has a computer opponent when
        // it starts.
        battle.Game.RunLua("RoomDataMgr.isAi = true");
        AiSimulationPlayMgr.Instance.StartAi();

        battle.Send(record);

        Assert.Equal(reacts, AiSimulationPlayMgr.Instance.noTrigger);
    }

    [Fact]
    public void An_out_of_step_report_ends_a_frame_after_its_last_record_even_if_the_battle_is_gone()
    {
        using var battle = new ScriptedBattle(type: BattleType.GUIDE1);
        int Uploads() => battle.Game.Log.Warnings.Count(line => line.Contains("开始上传"));

        // The report comes in two records with a frame between them. The second must keep the
        // upload from starting, so that one upload covers both.
        battle.Send("800,0,1,5");
        battle.Render();
        battle.Send("800,1,1,6");
        Assert.Equal(0, Uploads());

        // The battle goes before the waiting frame has passed, and the upload must still happen
        // exactly once.
        battle.World.Dispose();
        battle.Render();
        Assert.Equal(1, Uploads());
    }

    [Fact]
    public void A_batch_simulation_runs_fast_logs_the_rarer_commands_and_goes_on_to_its_next_battle()
    {
        using var battle = new ScriptedBattle();
        (CmdSimulationPMLogger.IsBattleSimulation, CmdSimulationPMLogger.pmBattleCount) = (true, 2);

        battle.Send("62,1,0,2", "24,1,0,1,100,0");
        Assert.Equal(10f, Time.Scale);

        battle.Send("66,2,1");
        // The next battle starts three seconds after the end record: 2.9 is too early, 2.9 + 0.2
        // is past it.
        Assert.DoesNotContain("CmdContinueNextPMBattle(1)", battle.Render(2.9f));
        Assert.Contains("CmdContinueNextPMBattle(1)", battle.Render(0.2f));

        battle.Send("66,3,0");
        // This was the second of two battles, so nothing may follow even after the same wait.
        Assert.DoesNotContain("CmdContinueNextPMBattle(0)", battle.Render(3.1f));
        string log = Assert.Single(Directory.GetFiles(battle.Game.DataFile("BattleLogs")));
        // The log isn't complete at once, so the test waits for its last line. Command 24 must be
        // missing from it.
        battle.Game.WaitUntil(() => File.ReadAllText(log).Contains("66,3,0"));
        Assert.Equal(["62,1,0,2", "66,2,1", "66,3,0"], File.ReadAllLines(log));
    }

    [Fact]
    public void What_waits_for_a_later_frame_ends_with_the_battle()
    {
        using var battle = new ScriptedBattle(game => game.AddRows(HeroRow(HeroId.Cross)));
        battle.Spawn(1);
        // Each of these leaves something to be done in a later frame. Once the world is disposed,
        // none of it may reach the UI.
        battle.Send(
            "23,1,0,1,90,0,0,0,10,0,0,0,0", "22,1,0,1", "41,1,0,4,0,20011,300,0,3,500,-1", "184,1,2",
            $"6,1,0,{HeroId.Cross},2,1,0");

        battle.World.Dispose();

        Assert.Empty(battle.Render(1.2f));
    }

    [Fact]
    public void Moving_a_full_field_of_monsters_allocates_nothing()
    {
        using var battle = new ScriptedBattle();
        int[] ids = [.. Enumerable.Range(1, 800)];
        // Odd ids go to camp 1 and even ids to camp 0, and the moves below must use the same split
        // to find their monsters.
        battle.Send(ids.Select(id => $"21,0,{id % 2},{Gloomling},{id},100,0"));
        string Moves(int distance) => string.Join('#', ids.Select(id => $"24,1,{id % 2},{id},{distance},0"));
        // A first pass lets lists and caches grow, so that only the steady state is measured.
        battle.Handler.ProcessCmd(Moves(100));
        // Built before the measurement, or the string's own memory would be counted.
        string text = Moves(200);

        Assert.Equal(0, Allocation.Fewest(() => battle.Handler.ProcessCmd(text)));
        // The distance of 200 proves that the measured text was really applied and not skipped.
        Assert.All(battle.World.Monsters.GetAllEntities(), monster => Assert.Equal(200, monster.MoveDist));
    }

    /// <summary>
    /// Reaches the private list by its name at run time, so renaming allMsg breaks this without a
    /// compile error.
    /// </summary>
    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "allMsg")]
    private static extern ref List<ReadOnlyMemory<char>> AllMsg(LogicCmdHandler handler);
}
