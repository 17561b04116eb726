using System.Runtime.InteropServices;
using Engine;
using TestSupport;

namespace GameTests;

public sealed class LockstepTests : IDisposable
{
    private const int Kind = 7;

    private static int _generator;

    private readonly TestRuntime _app = new();
    private readonly BattleEntity _world = new(campCount: 2);
    private readonly EntityCollection<Counter> _counters = new(campCount: 2, isSortInstanceId: true);
    private readonly List<int> _frames = [];

    public LockstepTests() => _world.OnTickFrameRate += _frames.Add;

    public void Dispose()
    {
        // No map was ever created, which disposal must bear.
        _world.Dispose();
        BattleDataMgr.Instance.Dispose();
        _app.Dispose();
    }

    [Fact]
    public void The_cores_frame_runs_every_missing_frame_at_once_and_never_goes_back()
    {
        Assert.Equal(-100, _world.ElapseTime);

        _world.SetCorrectFrameRate(500);
        _world.SetCorrectFrameRate(498);

        Assert.Equal(Enumerable.Range(0, 501), _frames);
        Assert.Equal((500, -2), (_world.FrameRate, _world.PursueTimes));
    }

    [Fact]
    public void A_new_world_is_the_current_one_until_disposed_and_its_time_counts_whole_frames()
    {
        var world = new BattleEntity(campCount: 2);
        Assert.Same(world, BattleEntity.Instance);
        Assert.Equal(
            (-1, 0, false, true), (world.FrameRate, world.ServerFrameRate, world.IsRollback, world.IsPlayRender));

        world.SetCorrectFrameRate(0);
        Assert.Equal(0, world.ElapseTime);
        world.SetCorrectFrameRate(12);
        Assert.Equal(1200, world.ElapseTime);

        world.Dispose();
        Assert.Null(BattleEntity.Instance);
    }

    [Fact]
    public void A_pursuit_runs_sixty_frames_a_step_and_a_suspended_clock_stands_still()
    {
        _world.SetPursueState(true, 149);
        List<(int, bool)> steps = [];
        for (int i = 0; i < 3; i++)
        {
            _world.TickFrameRate();
            steps.Add((_world.FrameRate, _world.IsNormal));
        }

        Assert.Equal([(59, false), (119, false), (149, true)], steps);

        _world.SetPursueState(false, 160);
        _world.SetTargetFrameRate(170);
        _world.TickFrameRate();
        Assert.Equal(160, _world.FrameRate);
    }

    [Fact]
    public void The_local_clock_restarts_after_a_new_target_and_carries_its_remainder()
    {
        _world.SetCorrectFrameRate(0);

        int[] reached = [.. Enumerable.Range(0, 3).Select(_ => Advance(0.25f))];

        Assert.Equal([0, 2, 5], reached);
        int Advance(float seconds)
        {
            _world.TickLogic(seconds);
            return _world.FrameRate;
        }
    }

    [Fact]
    public void Deferred_changes_take_effect_at_the_tick_and_a_recycled_entity_is_reused_clean()
    {
        List<bool> changes = [];
        _counters.OnChangeAction += (_, add) => changes.Add(add);
        Counter first = _counters.Create(Kind, 0, immediatelyAdd: false);
        Assert.Equal(0, _counters.Count);
        _counters.Tick();
        Assert.Equal((1, 1), (_counters.Count, first.Ticks.Value));

        _counters.Recycle(first, immediatelyRemove: false);
        Assert.Equal((1, 0), (_counters.Count, _counters.GetCampActiveCount(0)));
        _counters.Tick();

        Assert.NotSame(first, Spawn(camp: 1));
        Assert.Same(first, Spawn());
        Assert.Equal((3, 0, 1), (first.InstanceId, first.Ticks.Value, first.Loads));
        Assert.Equal([true, false, true, true], changes);
    }

    [Theory]
    [InlineData(6, 11, true)]
    [InlineData(6, 10, false)]
    [InlineData(5, 11, false)]
    public void Deleted_entities_are_pooled_in_batches_once_a_later_frame_is_confirmed(
        int deletions, int frame, bool pooled)
    {
        Counter[] all = [.. Enumerable.Range(0, deletions).Select(_ => Spawn())];
        _world.SetCorrectFrameRate(10);
        _counters.DeleteAll(0);

        _world.SetCorrectFrameRate(frame);
        _counters.Tick();

        Assert.Equal(pooled, all.Contains(Spawn()));
    }

    [Fact]
    public void A_rollback_revives_the_deleted_undoes_the_created_and_cuts_the_recorders_back()
    {
        _world.OnTickFrameRate += _ => _counters.Tick();
        Counter deleted = Spawn(), kept = Spawn();
        _world.SetCorrectFrameRate(9);
        _counters.Delete(deleted);
        Spawn();
        _counters.Delete(Spawn());
        _world.SetCorrectFrameRate(10);

        _world.FrameRate = 9;
        _counters.Rollback();

        Assert.Equal([deleted, kept], _counters.GetEntities(0));
        Assert.True(deleted.Enable);
        Assert.Equal(8, kept.Ticks.FrameRate);
        Assert.Equal(3, Spawn().InstanceId);
    }

    [Fact]
    public unsafe void A_rollback_runs_the_frame_again_with_the_same_draws_and_commands()
    {
        Harnel.Bind(name => name switch
        {
            nameof(CoreEntry.ToolSet_InitRandSeed) => (nint)(delegate* unmanaged<int, void>)&Seed,
            nameof(CoreEntry.ToolSet_GetRand) => (nint)(delegate* unmanaged<int, int>)&Draw,
            nameof(CoreEntry.ToolSet_RandDiscard) => (nint)(delegate* unmanaged<int, void>)&Discard,
            _ => 0,
        });
        _world.Random.SetSeed(50);
        _world.Random.SetSeed(90);
        DrawCommand command = _world.Cmd.Get<DrawCommand>();
        for (int frame = 0; frame <= 2; frame++)
            command.Post(frame, 1000);
        _world.SetCorrectFrameRate(2);
        Assert.False(_world.Random.IsInRandomArea(0, 1));
        Assert.True(_world.Random.IsInRandomArea(1000, 1));

        _world.Rollback();
        Assert.Equal(1, _world.FrameRate);
        _world.SetCorrectFrameRate(2);

        Assert.Equal([50, 51, 52, 51, 52], command.Drawn);
    }

    [Fact]
    public void A_camp_that_does_not_exist_is_logged_and_empty()
    {
        Assert.Null(_counters.FindActiveEntityByInstanceId(2, 1));
        Assert.Equal(["campType error:2"], _app.Log.Errors);
    }

    [UnmanagedCallersOnly]
    private static void Seed(int seed) => _generator = seed;

    [UnmanagedCallersOnly]
    private static int Draw(int max) => _generator++ % max;

    [UnmanagedCallersOnly]
    private static void Discard(int count) => _generator += count;

    private Counter Spawn(int camp = 0)
    {
        Counter counter = _counters.Create(Kind, camp, immediatelyAdd: true);
        counter.Start();
        return counter;
    }

    private sealed class Counter : BaseEntity
    {
        public Counter() => Ticks = CreateRecorder<int>(isMulti: false);

        public SnapshotRecorder<int> Ticks { get; }

        public int Loads { get; private set; }

        protected override void LoadConfig(int id) => Loads++;

        protected override void OnTick() => Ticks.Take(ElapseFrameRate, Ticks.Value + 1);
    }

    private sealed class DrawCommand : BaseCommand<int>
    {
        public List<int> Drawn { get; } = [];

        protected override void OnProcess(int frameRate, int info) =>
            Drawn.Add(BattleEntity.Current.Random.Rand(info, 1));
    }
}
