/*
 * Exercises the engine's central instance: the order of work in a frame, the frame rate, replacing
 * the world, ending a battle and cloning a world context. Every test gets a freshly started
 * engine, which Dispose shuts down. Where a test needs to act inside the world's tick or see what
 * the world is told, it loads Scripted, a game mode that forwards its tick and records the calls
 * it receives.
 */
using Engine;
using NetDriver;
using Platform;

namespace GameTests;

public sealed class GameInstanceTests : IDisposable
{
    private readonly TestGame _game = new TestGame().StartEngine();

    private static GameInstance Instance => GameInstance.Instance;

    public void Dispose() => _game.Dispose();

    [Fact]
    public void A_frame_runs_timers_then_the_world_then_posted_tasks_all_on_scaled_time()
    {
        List<string> calls = [];
        _game.LoadOffline<Scripted>().OnTick = seconds =>
        {
            calls.Add($"world {seconds}");
            Instance.MainCaller.Call(calls.Add, "posted by the world");
        };
        // Posted before the others and bound to throw: the failure must be logged without stopping
        // the task that the world posts later.
        Instance.MainCaller.Call(text => throw new InvalidOperationException(text), "boom");
        // One real second at a scale of 10 is ten scaled seconds, so a timer of 9 comes due within
        // this single step.
        Instance.TimerManager.SetTimer(9, () => calls.Add("timer"));
        Instance.AddPostFrameCallBack(() => calls.Add("end of frame"));
        Time.Scale = 10;

        _game.Step(seconds: 1);

        Assert.Equal(["timer", "world 10", "posted by the world"], calls);
        Assert.Equal(["MainThread Call Exception:boom"], _game.Log.Errors);
    }

    /// <summary>
    /// Twelve frames in 1.2 seconds give 10, but eleven in 1.1 seconds are too few and 200 in 0.2
    /// seconds cover too little time. In the last case 300 frames of a millisecond read as 60, not
    /// as 1000.
    /// </summary>
    [Theory]
    [InlineData(11, 0.1f, 0)]
    [InlineData(12, 0.1f, 10)]
    [InlineData(200, 0.001f, 0)]
    [InlineData(300, 0.001f, 60)]
    public void The_frame_rate_needs_both_enough_frames_and_enough_time(int frames, float seconds, int fps)
    {
        _game.Step(frames, seconds);
        Assert.Equal(fps, Instance.FPS);
    }

    [Fact]
    public void A_world_without_a_network_can_be_replaced_from_inside_its_own_tick()
    {
        Scripted first = _game.LoadOffline<Scripted>();
        World? firstWorld = World.Instance;
        first.OnTick = _ => _game.LoadOffline<GameMode>();

        // The first step replaces the world in the middle of its tick, and the second runs the
        // replacement.
        _game.Step(2);

        Assert.Empty(_game.Log.Errors);
        Assert.True(first.Disposed);
        Assert.Null(firstWorld?.CurrGame);
        Assert.Null(World.Instance?.NetSystem);
        Assert.True(Assert.IsType<GameMode>(_game.Mode).IsMatchInProgress());
    }

    /// <summary>
    /// Camp 0 is a real winner, while -1 stands for none. Winner is nullable so that "never told"
    /// differs from camp 0. The clock and the reconnect flag are reset in both cases.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(-1, null)]
    public void Ending_a_battle_restores_the_clock_and_tells_the_scene_only_of_a_winner(int camp, int? told)
    {
        Scripted battle = _game.LoadOffline<Scripted>();
        Time.Scale = 20;
        BattleDataMgr.Instance.IsClientReconnect = true;

        World.Instance?.EndBattle(camp);

        Assert.Equal((told, 1f, false), (battle.Winner, Time.Scale, BattleDataMgr.Instance.IsClientReconnect));
    }

    [Fact]
    public void A_cloned_context_leaves_behind_what_belongs_to_one_battle()
    {
        // Works on a clone so that the changes below do not reach the default context, which is
        // checked at the end: its port still reads 8090, not 1.
        WorldContext battle = WorldContext.DefaultContext.Clone();
        (battle.worldType, battle.netMode, battle.fURL.port) = (WorldType.Battle, NetMode.NM_SERVER, 1);
        battle.directBattleSettings.insType = 2;
        battle.conInfo = new ConnectionInfo { token = "u1" };
        battle.settings.battleSocketType = typeof(RakNetUDP);

        WorldContext clone = battle.Clone();

        // The net mode, address and settings carry over, but the world type falls back to the
        // lobby, and the battle settings and connection info are emptied.
        Assert.Equal((WorldType.Lobby, NetMode.NM_SERVER, battle.fURL), (clone.worldType, clone.netMode, clone.fURL));
        Assert.Equal(battle.settings, clone.settings);
        Assert.Equal((0, null), (clone.directBattleSettings.insType, clone.conInfo));
        FURL first = WorldContext.DefaultContext.fURL;
        Assert.Equal(("127.0.0.1", 8090, -1), (first.host, first.port, first.battleType));
        Assert.Equal(typeof(BattleWebSocket), WorldContext.DefaultContext.settings.battleSocketType);
    }

    private sealed class Scripted : GameMode
    {
        public Action<float>? OnTick { get; set; }

        public bool Disposed { get; private set; }

        public int? Winner { get; private set; }

        public override void Tick(float deltaSeconds) => OnTick?.Invoke(deltaSeconds);

        public override void Dispose() => Disposed = true;

        public override void EndBattle(int winCamp) => Winner = winCamp;
    }
}
