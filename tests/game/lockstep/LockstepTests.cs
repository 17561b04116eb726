/*
 * Drives a battle world without a real game and checks its frame loop, catch-up, rollback, random
 * draws, commands and pooled entities. SetCorrectFrameRate, TickFrameRate and TickLogic move the
 * world forward, and it raises OnTickFrameRate for the frames it runs. The Counters collection
 * stands apart from the world, so a test ticks it by hand or hooks it to that event. xUnit builds
 * a new instance for each test, which gives a fresh world, but the fake generator behind the
 * random draws is static and is reset by BindGenerator and a seed.
 */
using System.Runtime.InteropServices;
using Engine;
using TestSupport;

namespace GameTests;

public sealed class LockstepTests : IDisposable
{
    private const int Kind = 7;

    /// <summary>
    /// The fake generator's state: the next number it will give, how often it was seeded and how
    /// many numbers it was told to skip. Static because unmanaged callbacks write it.
    /// </summary>
    private static int _generator, _seeds, _discarded;

    private readonly TestRuntime _app = new();
    private readonly BattleEntity _world = new(campCount: 2);
    /// <summary>
    /// Three camps make 0 to 2 valid and 3 the first number out of range.
    /// </summary>
    private readonly Counters _counters = new(campCount: 3);
    private readonly List<int> _frames = [];

    public LockstepTests() => _world.OnTickFrameRate += _frames.Add;

    public void Dispose()
    {
        // No map was ever created, which disposal must bear.
        _world.Dispose();
        // The instance is shared by tests, so what one battle stored must not reach the next.
        BattleDataMgr.Instance.Dispose();
        _app.Dispose();
    }

    [Fact]
    public void The_cores_frame_runs_every_missing_frame_at_once_and_never_goes_back()
    {
        // The world starts at frame -1 and a frame counts 100, hence -100 before the first frame.
        Assert.Equal(-100, _world.ElapseTime);

        _world.SetCorrectFrameRate(500);
        // A frame behind the current one runs nothing; it just leaves the distance, 498 - 500 =
        // -2, in PursueTimes.
        _world.SetCorrectFrameRate(498);

        Assert.Equal(Enumerable.Range(0, 501), _frames);
        Assert.Equal((500, -2), (_world.FrameRate, _world.PursueTimes));
    }

    [Fact]
    public void A_frame_that_ends_the_battle_ends_the_catch_up_too()
    {
        _world.OnTickFrameRate += frame =>
        {
            if (frame == 2)
                _world.Dispose();
        };

        _world.SetCorrectFrameRate(5);

        // The distance was 5 - (-1) = 6 when the catch-up began. The loop stops at frame 2, where
        // the handler disposed the world, instead of going on to 5.
        Assert.Equal((2, 6), (_world.FrameRate, _world.PursueTimes));
        Assert.Null(BattleEntity.Instance);
    }

    [Fact]
    public void A_new_world_is_the_current_one_until_disposed_and_its_time_counts_whole_frames()
    {
        // The fixture's own world already exists; the newer one takes its place as the current
        // instance.
        var world = new BattleEntity(campCount: 2);
        Assert.Same(world, BattleEntity.Instance);
        Assert.Equal(
            (-1, 0, false, true), (world.FrameRate, world.ServerFrameRate, world.IsRollback, world.IsPlayRender));

        world.SetCorrectFrameRate(0);
        Assert.Equal(0, world.ElapseTime);
        world.SetCorrectFrameRate(12);
        Assert.Equal(1200, world.ElapseTime);

        world.Dispose();
        // Disposing the newer world does not hand the place back to the fixture's world.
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

        // From frame -1, sixty frames lead to 59 and sixty more to 119. The last step needs just
        // 30 to reach 149, and there the world counts as normal again.
        Assert.Equal([(59, false), (119, false), (149, true)], steps);

        _world.SetPursueState(false, 160);
        _world.SetTargetFrameRate(170);
        _world.TickFrameRate();
        // Neither the target of 170 nor the tick moves the clock past the frame given to
        // SetPursueState.
        Assert.Equal(160, _world.FrameRate);
    }

    [Fact]
    public void The_local_clock_restarts_after_a_new_target_and_carries_its_remainder()
    {
        _world.SetCorrectFrameRate(0);

        int[] reached = [.. Enumerable.Range(0, 3).Select(_ => Advance(0.25f))];

        // The first quarter second is spent on the restart. The second gives 2 frames and leaves
        // 0.05, and the third has 0.30 to use and gives 3 more, so 5.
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
        // The waiting entity is added and ticked within the same Tick.
        Assert.Equal((1, 1), (_counters.Count, first.Ticks.Value));

        _counters.Recycle(first, immediatelyRemove: false);
        // Until the next tick the recycled entity still counts as listed, but no longer as active.
        Assert.Equal((1, 0), (_counters.Count, _counters.GetCampActiveCount(0)));
        _counters.Tick();

        // Pools are kept by camp: camp 1 gets a new entity, and the recycled one waits for camp 0.
        Assert.NotSame(first, Spawn(camp: 1));
        Assert.Same(first, Spawn());
        // It had id 1 and the camp 1 entity took 2, so its new life gets 3. Its ticks are reset,
        // but the config is not loaded a second time for the same kind.
        Assert.Equal((3, 0, 1), (first.InstanceId, first.Ticks.Value, first.Loads));
        Assert.Equal([true, false, true, true], changes);
    }

    /// <summary>
    /// Two conditions must both hold: more than five deleted entities, and a confirmed frame after
    /// the one of the deletion, which is 10 here.
    /// </summary>
    [Theory]
    [InlineData(6, 11, true)]
    [InlineData(6, 10, false)]
    [InlineData(5, 11, false)]
    public void Deleted_entities_are_pooled_in_batches_once_a_later_frame_is_confirmed(
        int deletions, int frame, bool pooled)
    {
        // Collected into an array so that the entities are created now, before DeleteAll, and not
        // when the result is read.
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
        // The deletion and the next two creations all happen after frame 9 has run, so a rollback
        // to 9 must undo all three.
        _counters.Delete(deleted);
        Spawn();
        _counters.Delete(Spawn());
        _world.SetCorrectFrameRate(10);

        // The frame is set directly and the collection alone is rolled back, so the result does
        // not depend on the world's own rollback.
        _world.FrameRate = 9;
        _counters.Rollback();

        Assert.Equal([deleted, kept], _counters.GetEntities(0));
        Assert.True(deleted.Enable);
        // The records of frames 9 and 10 are cut, which leaves 8 as the latest.
        Assert.Equal(8, kept.Ticks.FrameRate);
        // Ids 3 and 4 belonged to the undone entities, and numbering resumes at 3.
        Assert.Equal(3, Spawn().InstanceId);
    }

    [Fact]
    public void A_rollback_runs_the_frame_again_with_the_same_draws_and_commands()
    {
        BindGenerator();
        _world.Random.SetSeed(50);
        // A seed that is already set stays: the draws below start at 50 and not at 90.
        _world.Random.SetSeed(90);
        DrawCommand command = _world.Cmd.Get<DrawCommand>();
        for (int frame = 0; frame <= 2; frame++)
            command.Post(frame, 1000);
        _world.SetCorrectFrameRate(2);
        // Chances of 0 and 1000 are decided without a draw; a draw here would shift the numbers
        // that follow.
        Assert.False(_world.Random.IsInRandomArea(0, 1));
        Assert.True(_world.Random.IsInRandomArea(1000, 1));

        _world.Rollback();
        Assert.Equal(1, _world.FrameRate);
        _world.SetCorrectFrameRate(2);

        // The first run draws 50, 51 and 52. Rollback runs frame 1 again and draws 51, and the
        // step to frame 2 draws 52, although each command was posted once.
        Assert.Equal([50, 51, 52, 51, 52], command.Drawn);
    }

    [Fact]
    public void A_camp_that_does_not_exist_is_logged_and_empty()
    {
        Assert.Null(_counters.FindActiveEntityByInstanceId(3, 1));
        Assert.Equal(["campType error:3"], _app.Log.Errors);
    }

    [Fact]
    public void A_certain_or_impossible_chance_takes_no_draw_and_a_frame_without_draws_needs_no_reseeding()
    {
        BindGenerator();
        _world.Random.SetSeed(5);
        _world.Random.SetSeed(9);
        _world.SetCorrectFrameRate(4);
        // Among these chances just the 1 takes a draw. It gets 5, which is no hit, and the two
        // calls below bring frame 4 to three draws.
        bool[] chances = [.. new[] { 0, -5, 1000, 1 }.Select(chance => _world.Random.IsInRandomArea(chance, 2))];
        _world.Random.Rand(10, 3);
        _world.Random.Rand(10, 3);
        _world.SetCorrectFrameRate(6);
        _world.Random.Rand(10, 3);
        _world.Random.Rand(10, 3);
        Assert.Equal([false, false, true, false], chances);

        _world.SetCorrectFrameRate(8);
        _world.Rollback();
        // Nothing was drawn in the frames undone here, so the generator is left as it is.
        Assert.Equal((1, 0), (_seeds, _discarded));

        _world.FrameRate = 7;
        _world.Rollback();
        // This rollback undoes frame 6 with its two draws. The generator is seeded again with 5
        // and skips the three draws of frame 4, which puts it at 8.
        Assert.Equal((2, 3, 5 + 3), (_seeds, _discarded, _generator));
    }

    [Fact]
    public void A_frame_command_runs_before_the_frame_event_and_only_when_its_own_frame_runs()
    {
        List<string> log = [];
        _world.OnTickFrameRate += frame => log.Add($"end {frame}");
        Note note = _world.Cmd.Get<Note>();
        note.Log = log;
        note.Post(1, "later");
        // The world is at frame -1, so this command runs at once, while the one for frame 1 has to
        // wait.
        note.Post(-1, "now");
        _world.SetCorrectFrameRate(1);
        // Frame 0 has already passed, so this command is kept in the history but is not run.
        note.Post(0, "earlier");
        _world.SetCorrectFrameRate(2);

        _world.Rollback();

        Assert.Equal(["-1 now", "end 0", "1 later", "end 1", "end 2", "1 later", "end 1"], log);
        // The history keeps the order of posting, not of frames.
        Assert.Equal(
            "Command:Note,Snapshot:frameRate:1,value:[later],frameRate:-1,value:[now],frameRate:0,value:[earlier]\n",
            _world.Cmd.ToString());
    }

    [Fact]
    public void An_entity_counts_its_frames_from_its_start_and_ticks_its_components_only_while_enabled()
    {
        Counter early = Spawn();
        _world.SetCorrectFrameRate(5);
        Counter late = Spawn(camp: 2);
        _world.SetCorrectFrameRate(25);
        late.Enable = false;
        _counters.Tick();

        // An entity started before the first frame counts from 0. The later one started at 5, so
        // at frame 25 it has 20 frames, or 2000 in time.
        Assert.Equal((0, 20, 2000, 0), (early.StartFrameRate, late.ElapseFrameRate, late.ElapseTime, late.OtherCamp));
        Assert.Equal((1, 0, 25), (early.Pulses, late.Pulses, late.EndFrameRate));
        // Being disabled stops the components but not the entity's own OnTick, so both counted one
        // tick.
        Assert.Equal((1, 1), (early.Ticks.Value, late.Ticks.Value));
        Assert.Equal("Counter,Camp:2,InstId:2,Start:5,Id:7,Enable:False", late.ToString());
    }

    [Fact]
    public void An_empty_camp_differs_from_one_whose_entities_are_all_disabled()
    {
        Assert.False(_counters.GetActiveEntities(1, out List<Counter>? none));
        Assert.Null(none);
        _counters.DeleteAll(1);

        Counter deleted = Spawn(camp: 1);
        Spawn(camp: 2);
        _counters.DeleteAll(1);

        Assert.True(_counters.GetActiveEntities(1, out List<Counter>? disabled));
        Assert.Empty(disabled);
        // DeleteAll was called twice, but the hook ran once because camp 1 was still empty the
        // first time. The deleted entity still counts among the 2.
        Assert.Equal((1, 0, 2), (_counters.DeleteAlls, _counters.GetCampActiveCount(), _counters.Count));
        _counters.CheckLogicUnknownError(deleted, "gone");
        Assert.Equal(["CheckLogicUnknownError:gone,Enable:False,Item:" + deleted], _app.Log.Errors);
    }

    [Fact]
    public void Precached_entities_are_preloaded_once_and_serve_camp_0_only()
    {
        Counter last = Assert.IsType<Counter>(_counters.Precache(Kind, 2));
        Assert.Null(_counters.Precache(Kind, 0));

        Counter[] taken = [Spawn(), Spawn(), Spawn(), Spawn(camp: 1)];

        // Cached entities come out in the order they were made: the last of the two is taken
        // second, and the third is new.
        Assert.Equal([false, true, false, false], taken.Select(counter => counter == last));
        Assert.Equal([1, 1, 0, 0], taken.Select(counter => counter.Preloads));
    }

    [Fact]
    public void Clearing_pools_everything_and_keeps_counting_instance_ids()
    {
        Counter listed = Spawn(), deleted = Spawn();
        _counters.Delete(deleted);
        _counters.Create(Kind, 0, immediatelyAdd: false);

        _counters.Clear();
        _counters.Tick();

        // The creation still waiting when Clear ran must not appear at the tick.
        Assert.Equal(0, _counters.Count);
        Assert.Equal([deleted, listed], new[] { Spawn(), Spawn() });
        Assert.Equal((4, 5), (deleted.InstanceId, listed.InstanceId));
        Assert.DoesNotContain(Spawn(), new[] { deleted, listed });
    }

    [Fact]
    public void A_weighted_pick_never_lands_on_a_zero_weight()
    {
        Assert.Equal((-1, -1), (RandomUtil.ProbabilityRandomNumber([0, 0]), RandomUtil.ProbabilityRandomNumber([])));
        // Repeated because the pick is random; one lucky result would prove little.
        Assert.All(Enumerable.Range(0, 20), _ => Assert.Equal(1, RandomUtil.ProbabilityRandomNumber([0, 5])));
    }

    [UnmanagedCallersOnly]
    private static void Seed(int seed)
    {
        _generator = seed;
        _seeds++;
    }

    /// <summary>
    /// Gives the counter's value and moves it by one, so each draw can be predicted and skipping n
    /// numbers equals n draws.
    /// </summary>
    [UnmanagedCallersOnly]
    private static int Draw(int max) => _generator++ % max;

    [UnmanagedCallersOnly]
    private static void Discard(int count)
    {
        _generator += count;
        _discarded += count;
    }

    /// <summary>
    /// Resets the two counts but not the generator's value, so a test must set a seed before it
    /// draws.
    /// </summary>
    private static unsafe void BindGenerator()
    {
        (_seeds, _discarded) = (0, 0);
        Harnel.Bind(name => name switch
        {
            nameof(CoreEntry.ToolSet_InitRandSeed) => (nint)(delegate* unmanaged<int, void>)&Seed,
            nameof(CoreEntry.ToolSet_GetRand) => (nint)(delegate* unmanaged<int, int>)&Draw,
            nameof(CoreEntry.ToolSet_RandDiscard) => (nint)(delegate* unmanaged<int, void>)&Discard,
            _ => 0,
        });
    }

    /// <summary>
    /// Start takes the current frame as the entity's beginning, from which its elapsed frames are
    /// counted.
    /// </summary>
    private Counter Spawn(int camp = 0)
    {
        Counter counter = _counters.Create(Kind, camp, immediatelyAdd: true);
        counter.Start();
        return counter;
    }

    private sealed class Counter : BaseEntity
    {
        /// <summary>
        /// Made through the base class, which lets recycling reset the recorder and a rollback cut
        /// it with no further code here.
        /// </summary>
        public Counter() => Ticks = CreateRecorder<int>(isMulti: false);

        public SnapshotRecorder<int> Ticks { get; }

        public int Loads { get; private set; }

        public int Preloads { get; private set; }

        public int Pulses { get; set; }

        public override void OnPreload() => Preloads++;

        protected override void OnInitial()
        {
            base.OnInitial();
            AddComponent<Pulse>();
        }

        protected override void LoadConfig(int id) => Loads++;

        /// <summary>
        /// Recorded under the frames since the entity's own start, not under the world's frame
        /// number.
        /// </summary>
        protected override void OnTick() => Ticks.Take(ElapseFrameRate, Ticks.Value + 1);
    }

    private sealed class Pulse : EntityComponent<Counter>
    {
        public override void Tick() => Owner.Pulses++;
    }

    private sealed class Counters(int campCount) : EntityCollection<Counter>(campCount, isSortInstanceId: true)
    {
        public int DeleteAlls { get; private set; }

        protected override void OnDeleteAll(int campType) => DeleteAlls++;
    }

    private sealed class Note : BaseCommand<string>
    {
        public List<string> Log { get; set; } = [];

        protected override void OnProcess(int frameRate, string info) => Log.Add($"{frameRate} {info}");
    }

    private sealed class DrawCommand : BaseCommand<int>
    {
        public List<int> Drawn { get; } = [];

        /// <summary>
        /// The command's value is the upper limit of the draw, so the list shows both the order of
        /// commands and the state of the generator.
        /// </summary>
        protected override void OnProcess(int frameRate, int info) =>
            Drawn.Add(BattleEntity.Current.Random.Rand(info, 1));
    }
}
