/*
 * Checks the battles that run without a remote server: the tutorial, whose simulated connection
 * and server feed the core, and the replay. Lua calls and UI actions go in, and the tests read
 * what arrives at the core by message number: 1003 for the login, 1005 for the line-ups, 1006 for
 * logic frames and 1007 for operations. Messages arrive with a later engine step, not with the
 * call that sends them, so the tests step the game before they look.
 */
using Engine;
using NetDriver;
using Platform.Bundles;
using Platform.Widgets;
using Varn;
using WebGL.GameMsg;
using static Varn.BaseBattleScene;

namespace GameTests.Flow;

public sealed class LocalBattleTests : IDisposable
{
    private readonly FlowRig _rig = new();

    private TestGame Game => _rig.Game;

    public void Dispose() => _rig.Dispose();

    [Theory]
    [InlineData("{}", 1000u, 3u)]
    [InlineData("{ 40 }", 40u, 3u)]
    [InlineData("{ 40, 2, 5 }", 40u, 2u)]
    public void A_tutorial_starts_with_the_line_ups_energy_and_life_of_its_step(string start, uint energy, uint life)
    {
        // Line-ups are lists of id and level pairs, five heroes and then the talents. The last
        // talent lacks its level and still counts.
        Game.RunLua($$"""
            tutorial.Event = {{start}}
            tutorial.AiInfo = { 2004, 1, 0, 0, 0, 0, 0, 0, 2005, 2, 8106001, 1, 0, 0, 8106003 }
            """);

        _rig.PlayTutorial();

        (MsgHero.HEROINFO own, MsgHero.HEROINFO rival) =
            (BattleDataMgr.Instance.HeroesInfo[0], BattleDataMgr.Instance.HeroesInfo[1]);
        Assert.Equal((100u, "local", 101u, "local_ai"), (own.Iduser, own.IduserPs, rival.Iduser, rival.IduserPs));
        // A level of 0 becomes 1, and slots without a hero are filled with id 0 at level 1.
        Assert.Equal(
            ["2001/4", "2002/1", "2003/6", "0/1", "0/1"],
            own.heroInfos.Select(hero => $"{hero.HeroTypeId}/{hero.HeroLev}"));
        Assert.Equal([8106001u, 8106003u], rival.InitiativeTalentId.Where(id => id != 0));
        Assert.Equal((energy, life, energy, life), (own.Money, own.Life, rival.Money, rival.Life));
    }

    [Fact]
    public void The_login_waits_for_the_connect_and_login_delays_and_every_send_answers_false()
    {
        const float Step = 0.005f;
        Game.RunLua("api:StartGuideBattle()");
        // Steps of zero seconds let the connection appear without using up any of its delay.
        Game.StepUntil(() => World.Instance?.NetSystem?.BattleConnection is BattleSimulateConnection, seconds: 0);
        Connection battle = World.Instance!.NetSystem!.BattleConnection!;

        int steps = 0;
        for (; battle.State != ConnectionState.Connected; steps++)
            Game.Step(1, Step);
        // The connection takes half a second, about 100 steps of 0.005. The login then has a short
        // delay of its own, not over after one more step but over after three.
        Assert.Equal(0.5f / Step, steps, tolerance: 1);
        Assert.Empty(_rig.Core.TakeReceived(1003));

        Game.Step(1, Step);
        Assert.Empty(_rig.Core.TakeReceived(1003));
        Game.Step(2, Step);
        Assert.NotEmpty(_rig.Core.TakeReceived(1003));

        // The answer is false although the message is delivered, here with the next step, so it
        // says nothing about failure.
        Assert.False(battle.SendMessage(1003, MsgUserToken.Request("local", "local")));
        Game.Step(1, 0);
        Assert.NotEmpty(_rig.Core.TakeReceived(1003));
    }

    [Fact]
    public void Changed_line_ups_reach_the_summoners_and_the_core()
    {
        _rig.PlayTutorial();
        _rig.Forget();

        Game.RunLua("api:UpdateGuideHero({ 3001, 2, 3002 }, {})");
        // The first list is the rival's. Hero 3002 lacks its level and is left out, and the empty
        // list clears the player's heroes on the summoner.
        Assert.Equal([0, 0, 0, 0, 0], FlowRig.World.Summoners.FindByCamp(0)?.HeroesTypeId!);
        Assert.Equal([3001, 0, 0, 0, 0], FlowRig.World.Summoners.FindByCamp(1)?.HeroesTypeId!);
        Assert.Equal(7, Assert.Single(Game.Commands).Arguments.Length);

        Game.Step();
        SimulateServer server = SimulateServer.Instance!;
        Assert.Single(_rig.Core.TakeReceived(1005));
        // The server takes the rival's new hero, while the empty list leaves the player's former
        // line-up in force there.
        Assert.Equal((2001u, 3001u), (server.GetHeroTypeId(100, 0), server.GetHeroTypeId(101, 0)));
        // A list of 17 numbers is refused with an exception.
        Assert.Throws<ArgumentException>(() => UI.UIGameClient.Instance.UpdateGuideHero([], new int[17]));
    }

    [Fact]
    public void Actions_become_operations_of_the_player_and_never_reach_the_core_as_text()
    {
        (int Action, int[] Arguments, string? Operation)[] cases =
        [
            (1, [0], "1: 100 0 0 0"),
            (2, [0, 3, 4], "2: 100 3 4 99"),
            (2, [0, 3, 4, 1], "2: 100 3 4 1"),
            (3, [0, 3, 4, 1], "3: 100 3 4 99"),
            (6, [0, 3, 4], "6: 100 3 4 99"),
            (8, [0, 2], "8: 100 2 0 99"),
            (12, [0, 1], "12: 100 1 0 99"),
            (7, [0, 1], null), (9, [0], null), (10, [0], null), (15, [0, 3, 4], null), (16, [0, 1, 1, 1], null),
        ];
        _rig.PlayTutorial();

        foreach ((int action, int[] arguments, string? operation) in cases)
        {
            _rig.Forget();
            MainLogic.SendCmdToDll((EN_BATTLE_UI_TO_DLL)action, arguments);
            // Nothing may reach the core during the call itself; the operation comes with the step
            // that TakeOperations makes.
            Assert.Empty(_rig.Core.TakeCalls());
            Assert.Equal(operation, _rig.TakeOperations().SingleOrDefault());
        }
    }

    [Fact]
    public void The_clock_carries_its_remainder_and_a_pause_stops_both_it_and_the_commands()
    {
        GuideBattleScene scene = _rig.PlayTutorial();
        int[] FramesOf(params float[] steps)
        {
            // The closing step of zero seconds delivers what the last timed step has sent without
            // moving the clock.
            Array.ForEach([.. steps, 0], seconds => Game.Step(1, seconds));
            return [.. _rig.Core.TakeReceived(1006).Select(int.Parse)];
        }

        int last = FramesOf(0.1f)[^1];
        // A logic frame takes 0.1 seconds. The first 0.25 give two frames and leave 0.05, which
        // makes the second 0.25 give three.
        Assert.Equal(Enumerable.Range(last + 1, 5), FramesOf(0.25f, 0.25f));

        scene.Pause = true;
        _rig.RunTo(4);
        Assert.Empty(FramesOf(0.25f));
        Assert.Equal(0, FlowRig.World.FrameRate);

        // The second completion finds the battle running and sends no further command. The held
        // record for frame 4 is applied once the pause is over.
        Game.RunLua("api:BattleGuideStepComplete(1) api:BattleGuideStepComplete(1)");
        Assert.Equal([last + 6], FramesOf(0.1f));
        Assert.Equal(4, FlowRig.World.FrameRate);
        Assert.Equal(["CmdBattlePause(True)", "CmdBattlePause(False)"], _rig.TakeCommands("CmdBattlePause"));

        // After the skip, completing a step does not start the clock again.
        Game.RunLua("api:SkipGuideBattle() api:BattleGuideStepComplete(1)");
        Assert.Empty(FramesOf(0.25f));
        Assert.Equal(BattleState.End, scene.state);
        Assert.Equal(["CmdBattleGuideComplete(0)"], _rig.TakeCommands("CmdBattleGuideComplete"));
    }

    [Fact]
    public void A_running_tutorial_refuses_a_second_start_and_keeps_its_guide_package()
    {
        string path = Game.Folder.Write("guide.ui", new BundleWriter("guide.ui")
            .Add(WidgetPackage.DescriptionAsset, RawAsset.Kind, """{ "name": "Guide", "components": {} }""")
            .ToBytes());
        Packages.Add(Bundle.Open(path)!);
        _rig.PlayTutorial();
        World tutorial = Assert.IsType<World>(World.Instance);
        _rig.Forget();

        Game.RunLua("api:StartGuideBattle(2) api:RemovePackage('Guide')");
        // The world is still the same object, so the second start has not replaced the running
        // battle, and the guide package can be removed only after leaving.
        Assert.Same(tutorial, World.Instance);
        Assert.Empty(_rig.TakeCommands("CmdDestroyUI"));
        Assert.True(Packages.Has("Guide"));
        Game.RunLua("api:StartGuideUnloadBattle() api:RemovePackage('Guide')");
        Assert.False(Packages.Has("Guide"));
    }

    [Fact]
    public void Leaving_disposes_the_statistics_the_opponent_and_the_cell_labels()
    {
        static object[] Managers() =>
            [BattlePerSecondDmgMgr.Instance, AiSimulationPlayMgr.Instance, CellPosTextCanvas.Instance];

        GuideBattleScene scene = _rig.PlayTutorial();
        object[] inBattle = Managers();

        Game.RunLua("api:StartGuideUnloadBattle()");

        // Instance gives new objects after the battle, so none of the old ones may be among them.
        Assert.Empty(Managers().Intersect(inBattle));
        Assert.Null(SimulateServer.Instance);
        Assert.Equal(BattleState.Play, scene.state);
    }

    [Fact]
    public void A_replay_needs_neither_a_world_nor_a_core_and_drives_a_world_that_it_is_given()
    {
        LocalBattleScene scene = Game.LoadOffline<LocalBattleScene>();
        Game.Step(2);
        Game.Step(1, 0.25f);
        Assert.Equal(BattleState.Play, scene.state);

        var world = new BattleEntity(2);
        Game.Step(1, 0.05f);

        // The clock has run without a world, so the new one joins at frame 3, after about 0.33
        // seconds, and not at 1.
        Assert.Equal(3, world.FrameRate);
        Assert.Empty(_rig.Core.TakeCalls());

        Game.LoadOffline<LocalBattleScene>();
        Assert.Equal(BattleState.Play, scene.state);
    }
}
