/*
 * Runs tutorial scripts made of single rows and checks when each row runs and what it makes the
 * core, the scene or Lua do. PlayTutorial loads the rows and runs to logic frame 0, after which a
 * row is triggered by its id: by a frame, a purchase, a merge, a death, a lost life, progress on
 * the path, another row or a direct TrigerEvent. Rows from Mark leave their id in the core's boss
 * calls, so TakeMarks shows which have run and in what order. Each take empties the record, and
 * Forget drops what the start has left.
 */
using System.Numerics;
using Config;
using Varn;
using static EN_BATTLE_UI_TO_DLL;
using static GameTests.Flow.FlowRig;
using static Varn.GuideEvent;

namespace GameTests.Flow;

public sealed class GuideScriptTests : IDisposable
{
    /// <summary>
    /// Row ids that the game looks up by itself: Start runs as the battle starts, FirstBuy and
    /// FirstMerge count up with each purchase and merge, and Frame plus n runs at logic frame n.
    /// </summary>
    private const int Start = 10000, FirstBuy = 10100, FirstMerge = 10200, Frame = 1060000;

    private readonly FlowRig _rig = new();

    private TestGame Game => _rig.Game;

    public void Dispose() => _rig.Dispose();

    [Fact]
    public void A_row_and_each_of_its_follow_ups_wait_their_own_delay()
    {
        _rig.PlayTutorial(
            Mark(Frame + 10, then: [1]), Mark(1, delay: 5, then: [2, 3]), Mark(2, delay: 2), Mark(3), Mark(Start));
        Assert.Equal([Start], TakeMarks());

        // Frame 10 runs the first row. Row 1 follows after its delay of 5, at 15, together with
        // row 3, which has none, and row 2 comes 2 frames later, at 17.
        List<(int Frame, int Id)> marks = [];
        for (int frame = 1; frame <= 20; frame++)
        {
            _rig.RunTo(frame);
            marks.AddRange(TakeMarks().Select(id => (frame, id)));
        }

        Assert.Equal([(10, Frame + 10), (15, 1), (15, 3), (17, 2)], marks);
    }

    [Fact]
    public void A_circle_without_delay_is_cut_and_one_with_a_delay_turns_once_a_frame()
    {
        _rig.PlayTutorial(
            Mark(Start, then: [1, 2, 3]), Mark(1, then: [Start, 2]), Mark(2), Mark(3, delay: 1, then: [3]));
        // Follow-ups run depth first: Start runs 1, whose way back to Start is cut with an error,
        // then 1 runs 2, and Start runs its own 2. Row 3 waits a frame and then triggers itself
        // again, once in each of the three frames below.
        Assert.Equal([Start, 1, 2, 2], TakeMarks());
        Assert.Contains($"{Start}", Assert.Single(Game.Log.Errors));
        // The error is expected and has to leave the log, or disposing the rig would fail on it.
        Game.Log.Clear();

        _rig.RunTo(3);

        Assert.Equal([3, 3, 3], TakeMarks());
    }

    [Fact]
    public void Nothing_more_of_the_script_runs_once_a_row_has_made_Lua_leave()
    {
        Game.RunLua("function On.CmdBattleGuideComplete() api:StartGuideUnloadBattle() end");
        ConfigGuideEventsUnit end = Row(1, BattleEnd);
        end.TriggerEvent.Add(2);
        // With this delay the end falls on frame 2, where row 3 and the second monster of the wave
        // are due too. Lua leaves the battle from inside the end row, so neither they nor its
        // follow-up 2 may reach the core afterwards.
        end.Delay = 2;
        ConfigGuideEventsUnit wave = Row(4, AddMonster, [0], [2], [Gloomling, Gloomling]);
        _rig.PlayTutorial(Mark(Start, then: [1, 3, 4]), end, Mark(2), Mark(3, delay: 2), wave);
        _rig.Forget();

        _rig.RunTo(5);

        Assert.Equal(["Release -"], _rig.Core.TakeCalls().Where(call => !call.Contains("OnRcv")));
    }

    [Fact]
    public void Deaths_lives_and_progress_trigger_their_numbered_rows()
    {
        GuideBattleScene scene = _rig.PlayTutorial([.. Enumerable.Range(20300, 230).Select(id => Mark(id))]);
        scene.SetSceneId(2);
        int length = World.GetCampMap(0).TotalDist;

        // The scene id 2 gives the ids their first digit. Rows exist for all numbers from 20300 to
        // 20529, so a wrong trigger would leave a mark too. The death in camp 1 leaves none.
        Array.ForEach([0, 1, 0], scene.HandleMonsterDeath);
        Assert.Equal([20301, 20302], TakeMarks());

        // The id is 20400 plus ten times the camp plus the lives lost out of 3: life 2 in camp 0
        // gives 20401, and life 0 in camp 1 gives 20413. A full life triggers nothing.
        Array.ForEach([(0, 3), (0, 2), (1, 0)], each => scene.HandleSetPlayerLife(each.Item1, each.Item2));
        Assert.Equal([20401, 20413], TakeMarks());

        // The id is 20500 plus ten times the camp plus the full tenths of the path, so 35 percent
        // gives 20503 and 100 percent gives 20510. The same or a lower tenth runs nothing again,
        // and the tenths skipped between 3 and 10 are not made up for.
        foreach ((int camp, int percent) in new[] { (0, 5), (0, 35), (0, 38), (0, 15), (1, 25), (0, 100) })
            scene.HandleMonsterDist(camp, length * percent / 100);
        Assert.Equal([20503, 20512, 20510], TakeMarks());
    }

    [Fact]
    public void A_life_record_triggers_the_row_of_the_life_it_reports()
    {
        _rig.PlayTutorial([.. Enumerable.Range(10400, 20).Select(id => Mark(id))]);
        int own = BattleDataMgr.Instance.OwnCamp;

        _rig.Apply($"62,1,{own},2", $"62,1,{own},2", $"62,1,{own},-1", $"62,1,{own},0");

        // Life 2 is one life lost and marks once although it is reported twice, and life -1 counts
        // as four lost. The 0 after it leaves no mark, though its row 10403 exists.
        Assert.Equal([10401 + own * 10, 10404 + own * 10], TakeMarks());
        Assert.Equal(0, World.Summoners.FindByCamp(own)!.Life);
    }

    [Fact]
    public void Scripted_purchases_replace_the_players_and_a_drawn_cell_0_is_bought()
    {
        GuideBattleScene scene = _rig.PlayTutorial(
            Row(FirstBuy, BuyHero, [2003], [6]), Row(FirstBuy + 1, BuyHero, [2003], [0]),
            Row(FirstBuy + 2, BuyHero, [3001]), Row(FirstBuy + 3, BuyHero, [3001]));
        string? Buy()
        {
            // Pausing first shows whether the purchase ends the pause, even when no operation
            // comes of it.
            scene.Pause = true;
            Game.RunLua("api:BuyBattleHero()");
            return _rig.TakeOperations().SingleOrDefault();
        }

        Assert.Equal("1: 100 2003 6 6", Buy());
        // The second row names cell 0 and buys nothing, but it is used up and still ends the
        // pause.
        Assert.Null(Buy());
        Assert.False(scene.Pause);

        // Cells 1 to 14 are taken, so a row without a cell can only draw cell 0.
        _rig.Place(0, 2001, [.. Enumerable.Range(1, 14)]);
        Assert.Equal("1: 100 3001 0 1", Buy());

        // With the last cell taken the fourth row finds no place. After it the script has no
        // purchase left, and the player's plain one goes through.
        _rig.Place(0, 2001, [0]);
        Assert.Null(Buy());
        Assert.False(scene.Pause);
        Assert.Equal("1: 100 0 0 0", Buy());
    }

    [Fact]
    public void A_hero_off_the_cells_counts_toward_a_full_camp_when_a_cell_is_drawn()
    {
        GuideBattleScene scene = _rig.PlayTutorial(
            Row(1, AddFakeHero, [0, 2002, 1500]), Row(FirstBuy, BuyHero, [3001]));
        // One cell stays free, but the fake hero brings the camp's count up to the number of
        // cells, so the draw treats the camp as full.
        _rig.Place(0, 2001, [.. Enumerable.Range(0, World.Map.TotalCellCount - 1)]);
        scene.TrigerEvent(1);
        scene.Pause = true;

        Game.RunLua("api:BuyBattleHero()");

        Assert.Empty(_rig.TakeOperations());
        Assert.False(scene.Pause);
    }

    [Fact]
    public void A_merge_row_given_a_single_cell_merges_nothing_but_still_ends_the_step()
    {
        GuideBattleScene scene = _rig.PlayTutorial(Row(1, ComposeHero, [2001]));
        scene.Pause = true;
        _rig.Forget();

        scene.TrigerEvent(1, args: [0, 3]);

        Assert.Equal(
            ["CmdBattlePause(False)", "CmdBattleGuideStep(-1)", "CmdGuideBattleShowRivalHp()"], _rig.TakeCommands());
        Assert.Empty(_rig.TakeOperations());
    }

    [Fact]
    public void The_caps_drop_actions_and_a_refused_merge_uses_up_its_row()
    {
        // The last two values are the caps on stars and on strength, both 2 here.
        Game.RunLua("tutorial.Event = { 100, 3, 2, 2 }");
        _rig.PlayTutorial(Row(FirstMerge, ComposeHero, [2001]), Row(FirstMerge + 1, ComposeHero, [2003]));
        _rig.Place(0, 2001, [1, 2]);
        _rig.Place(0, 2002, [3, 4], star: 2);
        World.Heroes.FindByCellId(0, 3)!.StrengthLevel = 2;
        _rig.Forget();

        MainLogic.SendCmdToDll(ACT_TYPE_UI_COMPOSE, 0, 3, 4);
        MainLogic.SendCmdToDll(ACT_TYPE_UI_COMPOSE, 0, 1, 2);
        MainLogic.SendCmdToDll(ACT_TYPE_UI_COMPOSE, 0, 2, 1);
        Game.RunLua("api:StrengthHero(2002, 1) api:StrengthHero(2001, 0)");

        Assert.Equal(["CmdBattleGuideStep(-1)", "CmdGuideBattleShowRivalHp()"], _rig.TakeCommands());
        // The refused merge of cells 3 and 4 has used up the first row. The merge of 1 and 2
        // therefore takes the second, whose hero 2003 is at index 2 of the line-up, and the third
        // merge has no row and carries 99. The strengthening of 2002, already at level 2, is
        // dropped.
        Assert.Equal(["2: 100 1 2 2", "2: 100 2 1 99", "12: 100 0 0 99"], _rig.TakeOperations());
        Assert.Equal("false true", Game.Lua<string>(
            "tostring(api:IsMaxStrength(0, 1)) .. ' ' .. tostring(api:IsMaxStrength(0, 2))"));
    }

    [Fact]
    public void Rows_place_monsters_heroes_bosses_and_energy_through_the_core()
    {
        Game.AddRows(new ConfigMonsterUnit { Id = 5, HpBase = 50 }, new ConfigMonsterUnit { Id = 6, HpBase = 60 });
        _rig.PlayTutorial(
            Row(Frame + 1, AddMonster, [1], [3], [5, 6, 5]), Row(Frame + 2, AddHero, [1, 2004, 2, 3, 4, 5]),
            Row(Frame + 3, AddHero, [0, 2004]), Row(Frame + 5, AddBoss, [1, 901001]), Row(Frame + 6, AddEngine, [25]));
        _rig.Forget();

        string[] calls =
        [
            .. Enumerable.Range(1, 11).SelectMany(frame =>
            {
                _rig.RunTo(frame);
                return _rig.Core.TakeCalls().Where(call => !call.Contains("OnRcv")).Select(call => $"{frame} {call}");
            }),
        ];

        // The wave starts at frame 1 and adds a monster every 3 frames, at 1, 4 and 7, each with
        // the life of its own row. Energy arrives as the new total, 1000 from the start plus 25.
        // The hero row of frame 3, which has only two values, makes no call.
        Assert.Equal(
            [
                "1 AddMonster 1 5 50 0", "2 AddHero 101 2004 2 3 4 5", "4 AddMonster 1 6 60 0", "5 GenBoss 1 901001",
                "6 AddEmoney 0 1025", "7 AddMonster 1 5 50 0",
            ],
            calls);
    }

    [Fact]
    public void A_tip_pauses_and_points_at_the_one_star_heroes_on_its_cells_in_its_own_order()
    {
        GuideBattleScene scene = _rig.PlayTutorial(Row(1, GuideTips, [7], [8], [2]), Row(2, GuideTips, [9], [4], [5]));
        _rig.Place(0, 2001, [2, 8]);
        _rig.Place(0, 2001, [4], star: 2);
        Game.RunLua("function On.CmdBattleGuideStep(_, at) places = at or places end");
        _rig.Forget();

        scene.TrigerEvent(2);
        // The hero on cell 4 has two stars and cell 5 is empty, so the step comes without places.
        Assert.Equal(["CmdBattlePause(True)", "CmdBattleGuideStep(9)"], _rig.TakeCommands());

        scene.TrigerEvent(1);
        Assert.Equal(
            new[] { 8, 2 }.Select(cell => World.Heroes.FindByCellId(0, cell)!.GetLocalPos()),
            Game.Lua<Vector2[]>("places")!);
    }

    [Theory]
    [InlineData(1500)]
    [InlineData(99999999)]
    public void A_fake_hero_stands_on_the_path_or_at_its_end(int distance)
    {
        _rig.PlayTutorial(Row(Start, AddFakeHero, [1, 2002, distance]));
        _rig.RunTo(3);
        _rig.Pass(1);

        CampMap map = World.GetCampMap(1);
        // A distance past the end of the path is cut to its length, which puts the hero on the
        // last point.
        map.GetOffsetPoint(Math.Min(distance, map.TotalDist), out Engine.FVector2 place);
        Hero hero = Assert.Single(World.Heroes.Active(1));
        Near.Equal(place.ToVector3(), hero.ViewPos);
        Assert.Equal((-1, 0), (hero.CellId, hero.InstanceId));
    }

    [Fact]
    public void The_boss_panel_shows_the_first_row_for_the_first_wave_of_its_group()
    {
        // The lowest id in the group is its first wave, and of the two rows with id 1 the earlier
        // counts, so the panel shows 30 rather than 20 or 40.
        Game.SetRows<ConfigPvpBossUnit>(
            new() { Id = 2, BossGroupId = 4, Interval = 20 }, new() { Id = 1, BossGroupId = 4, Interval = 30 },
            new() { Id = 1, BossGroupId = 4, Interval = 40 });
        GuideBattleScene scene = _rig.PlayTutorial(Row(1, RandomBoss, [901001], [4]));
        _rig.Forget();

        scene.TrigerEvent(1);

        Assert.Equal(
            ["CmdShowBossGenerateTime(30)", "CmdSetBossInfo(901001)", "CmdShowRandomBoss(1, 901001, 4)"],
            _rig.TakeCommands().Where(command => !command.Contains("SpriteText")));
    }

    private static ConfigGuideEventsUnit Row(
        int id, GuideEvent action, int[]? first = null, int[]? second = null, int[]? third = null) => new()
        {
            Id = id, Action = (int)action, Param1 = { first ?? [] }, Param2 = { second ?? [] },
            Param3 = { third ?? [] },
        };

    /// <summary>A row that shows that it has run by calling the core with its own id.</summary>
    private static ConfigGuideEventsUnit Mark(int id, int delay = 0, int[]? then = null) => new()
    {
        Id = id, Action = (int)AddBoss, Param1 = { 0, id }, Delay = delay, TriggerEvent = { then ?? [] },
    };

    /// <summary>
    /// The first parameter of a marking row is camp 0, so bosses of camp 1 are not taken for marks.
    /// </summary>
    private int[] TakeMarks() => [.. _rig.Core.Take("GenBoss 0").Select(int.Parse)];
}
