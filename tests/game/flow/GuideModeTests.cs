/*
 * Drives the guide modes directly, on top of a tutorial whose script is empty, and reads the steps
 * they show out of the commands sent to Lua. The constructor must fill the Lua guides table before
 * the tutorial starts, and then forgets what the start has sent. The tests complete steps with
 * SetGuideStep, or change the battle with core records and tick the mode by hand. Reading the
 * steps also clears them, so each check covers what has happened since the one before.
 */
using Engine;
using Varn;

namespace GameTests.Flow;

public sealed class GuideModeTests : IDisposable
{
    private readonly FlowRig _rig = new();
    private readonly GuideBattleScene _scene;

    public GuideModeTests()
    {
        _rig.Game.RunLua("""
            for id, values in pairs({ [5] = { 50 }, [19] = { 1, 2 }, [46] = { 20 }, [47] = { 50 }, [48] = { 90 },
                [50] = { 1000 } }) do guides[id] = { Event = values } end
            """);
        _scene = _rig.PlayTutorial();
        _rig.Forget();
    }

    public void Dispose() => _rig.Dispose();

    [Theory]
    [InlineData(typeof(GuideOneBattle), "1", new[] { 1, 3, 4, 5, 8, 9, 12, 13 }, "2 4 6 13")]
    [InlineData(typeof(GuideTwoBattle), "15", new[] { 15, 18, 29, 33, 34 }, "16 19 34")]
    [InlineData(typeof(GuideThreewoBattle), "36", new[] { 44, 45, 47, 48, 59, 65, 66 }, "45 49 66")]
    public void A_completed_step_leads_to_the_next_unless_that_waits_for_the_battle(
        Type type, string first, int[] completed, string shown)
    {
        using var mode = (BaseGuideMode)Activator.CreateInstance(type)!;

        mode.BeginBattle();
        Assert.Equal((first, true), (TakeSteps(), _scene.Pause));

        // Eight completions of the first mode show four steps, because a completed step whose
        // successor waits for the battle shows nothing here.
        Array.ForEach(completed, mode.SetGuideStep);
        Assert.Equal(shown, TakeSteps());
    }

    [Fact]
    public void The_first_mode_follows_its_first_monster_and_the_death_of_all()
    {
        using var mode = new GuideOneBattle();
        mode.SetGuideStep(13);
        Assert.Equal("", After(mode));

        _rig.Spawn(0, 1);
        Assert.Equal("", After(mode, MoveTo(percent: 40)));
        Assert.Equal("5", After(mode, MoveTo(percent: 60)));
        Assert.Equal("9 14", After(mode, "22,1,0,1"));
        Assert.Equal("", After(mode));
    }

    [Fact]
    public void The_third_mode_launches_talents_by_distance_and_by_time()
    {
        using var mode = new GuideThreewoBattle();
        _rig.Spawn(0, 1);

        // 60 percent is past the limits of both 46 (20) and 47 (50), yet a tick shows one step, so
        // 47 needs the next tick. Step 48 waits for 90.
        Assert.Equal("46", After(mode, MoveTo(percent: 60)));
        Assert.Equal("47", After(mode));
        Assert.Equal("", After(mode));

        mode.SetGuideStep(50);
        // The limit of guide 50 is 1000 milliseconds: 0.9 seconds are too few, and 1.1 are enough.
        _rig.Pass(0.9f);
        Assert.Equal("", TakeSteps());
        _rig.Pass(0.2f);
        Assert.Equal("51", TakeSteps());
        Assert.Equal(["8: 100 0 0 99", "8: 100 1 0 99"], _rig.TakeOperations());
    }

    [Fact]
    public void A_mode_hears_purchases_and_merges_until_it_is_disposed()
    {
        static void BuyAndMerge()
        {
            UI.UIGameClient.Instance.BuyBattleHero();
            MainLogic.SendCmdToDll(EN_BATTLE_UI_TO_DLL.ACT_TYPE_UI_COMPOSE, 0, 1, 2);
        }

        using (new GuideTwoBattle())
            BuyAndMerge();
        BuyAndMerge();

        Assert.Equal("-1 -1", TakeSteps());
    }

    private static string MoveTo(int percent) =>
        $"24,1,0,1,{BattleEntity.Current.GetCampMap(0).TotalDist * percent / 100},0";

    /// <summary>The steps that the mode's next tick shows after these commands.</summary>
    private string After(BaseGuideMode mode, params string[] records)
    {
        // A shown step pauses the scene, and a paused scene holds the records back, so the pause
        // has to go first.
        _scene.Pause = false;
        _rig.Apply(records);
        mode.OnTickFrameRate(1);
        return TakeSteps();
    }

    private string TakeSteps() => string.Join(' ', _rig.TakeCommands("CmdBattleGuideStep(")
        .Select(command => command.Split('(', ',', ')')[1]));
}
