/*
 * Pins the life cycle of actors, their components and the match state of a game mode, without
 * starting a game. Small subclasses append a word to a shared list whenever the engine calls one
 * of their hooks. A test then makes the calls by hand and compares the whole list, so a missing,
 * repeated or misplaced hook fails it.
 */
using System.Numerics;
using Engine;

namespace GameTests;

public sealed class ActorTests
{
    /// <summary>
    /// Fresh for each test case, and passed to the helper classes below so that their entries form
    /// one sequence.
    /// </summary>
    private readonly List<string> _calls = [];

    [Fact]
    public void An_actor_that_is_spawned_again_is_not_initialised_again()
    {
        var actor = new Spawned(_calls);
        // The probe attaches itself through its base constructor, so the actor holds it although
        // the result is dropped.
        _ = new Probe(actor, "a", _calls);

        actor.PostActorCreated(Vector3.One, Quaternion.Identity, null);
        actor.Destroyed();
        Assert.True(actor.Recycled);
        actor.PostActorCreated(Vector3.UnitX, Quaternion.Identity, null);

        // Initialize runs for the first spawn only, Setup for both. The probe hears of the
        // recycling, but neither spawn sends it an enable call.
        Assert.Equal(["initialize", "setup", "a enabled False", "setup"], _calls);
        Assert.Equal((false, Vector3.UnitX), (actor.Recycled, actor.Position));
    }

    [Theory]
    [InlineData(typeof(Actor), TickType.Tick_None)]
    [InlineData(typeof(GameActor), TickType.Tick_None)]
    [InlineData(typeof(PlayerPawn), TickType.Tick_EveryFrame)]
    [InlineData(typeof(PlayerController), TickType.Tick_EveryFrame)]
    [InlineData(typeof(Character), TickType.Tick_EveryFrame)]
    [InlineData(typeof(Projectile), TickType.Tick_EveryFrame)]
    [InlineData(typeof(FxActor), TickType.Tick_Interval)]
    public void A_new_actor_is_unscaled_idle_and_ticked_as_its_kind_wants(Type kind, byte tickType)
    {
        var actor = (Actor)Activator.CreateInstance(kind)!;

        Assert.Equal((tickType, Vector3.One, false, false),
            (actor.TickFunction.TickType, actor.Scale, actor.Enabled, actor.Recycled));
    }

    [Fact]
    public void Components_run_in_order_of_attachment_from_the_next_walk_until_they_are_disposed()
    {
        var actor = new Actor();
        // The first walk adds "c" while it is under way, and "c" must wait for the second.
        // Disposing "a" in between stops it from adding another.
        var first = new Probe(actor, "a", _calls) { OnUpdate = () => _ = new Probe(actor, "c", _calls) };
        var second = new Probe(actor, "b", _calls);

        actor.Tick(0);
        first.Dispose();
        actor.Tick(0);
        actor.Dispose();
        actor.Tick(0);

        // The first walk gives a and b, the second b and c, and the third, after the actor's
        // disposal, nothing.
        Assert.Equal(["a", "b", "b", "c"], _calls);
        Assert.Null(second.Owner);
    }

    [Fact]
    public void A_match_starts_and_ends_when_its_mode_is_ready_and_each_hook_runs_once()
    {
        var mode = new Match(_calls);
        mode.InitGame(default);
        mode.StartPlay();
        mode.Tick(0);
        // Ending a match that has not started has no effect; it stays in WaitingToStart.
        mode.EndMatch();
        Assert.Equal((MatchState.WaitingToStart, true), (mode.GetMatchState(), mode.Enabled));

        mode.Ready = true;
        // Ready answers both questions of the mode, so two ticks carry it from waiting through
        // started to ended. The StartMatch that follows cannot reopen it.
        mode.Tick(0);
        mode.Tick(0);
        mode.StartMatch();
        Assert.True(mode.HasMatchEnded());

        mode.AbortMatch();
        // Aborting again must not run the hook a second time.
        mode.AbortMatch();
        mode.SetMatchState(MatchState.LeavingMap);
        Assert.Equal(["waiting", "started", "ended", "aborted", "leaving"], _calls);
    }

    private sealed class Spawned(List<string> calls) : Actor
    {
        public override void Initialize() => calls.Add("initialize");

        public override void Setup(object?[]? args) => calls.Add("setup");
    }

    private sealed class Probe(Actor actor, string name, List<string> calls) : Component(actor), IUpdate, IEnable
    {
        /// <summary>
        /// Runs after the name is logged, so whatever it attaches comes later in the list.
        /// </summary>
        public Action? OnUpdate { get; init; }

        public void Update(float deltaSeconds)
        {
            calls.Add(name);
            OnUpdate?.Invoke();
        }

        public void SetEnable(bool bEnable) => calls.Add($"{name} enabled {bEnable}");
    }

    private sealed class Match(List<string> calls) : GameMode
    {
        public bool Ready { get; set; }

        protected override bool ReadyToStartMatch() => Ready;

        protected override bool ReadyToEndMatch() => Ready;

        protected override void HandleMatchIsWaitingToStart() => calls.Add("waiting");

        protected override void HandleMatchHasStarted() => calls.Add("started");

        protected override void HandleMatchHasEnded() => calls.Add("ended");

        protected override void HandleMatchLeavingMap() => calls.Add("leaving");

        protected override void HandleMatchAborted() => calls.Add("aborted");
    }
}
