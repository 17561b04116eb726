/*
 * Checks what states do to a battle actor: tint, attached effect, stacked values, expiry and reset
 * on reuse, together with look direction and camp visibility. Spawn takes a Dummy from a
 * collection that belongs to the test and starts it, and TestBattle supplies the config rows, time
 * and rendering. Changes go in through actor.States; the tests read them back from the actor, from
 * the effect manager or from Dummy's own list.
 */
using System.Numerics;
using Config;
using Engine;
using Platform;
using Varn;

namespace GameTests;

public sealed class BattleActorTests : IDisposable
{
    private const int Frozen = 9001, Red = 9002, Blue = 9003;

    private readonly EntityCollection<Dummy> _actors = new(campCount: 2, isSortInstanceId: true);

    /// <summary>
    /// The last number in each Discolor, 99, is not part of the tint, and channels without a number
    /// stay 0: Red gives 200, 0, 0, 0.
    /// </summary>
    private readonly TestBattle _battle = new(game => game.AddRows(
        new ConfigStateUnit { Id = Frozen, StateType = 3006, StateEffect = "1,Common/ice;3,Common/rooted" },
        new ConfigStateUnit { Id = Red, Discolor = { 200, 99 } },
        new ConfigStateUnit { Id = Blue, Discolor = { 0, 0, 200, 40, 99 } }));

    public void Dispose() => _battle.Dispose();

    [Fact]
    public void Look_directions_run_clockwise_from_up_and_the_left_ones_are_mirrored()
    {
        Dummy actor = Spawn();
        (int, bool) Look(float x, float y)
        {
            actor.SetLookAtPos(new Vector3(x, y, 0));
            return (actor.LookAtDir, actor.IsMirrow);
        }

        // The last position is only about 6 degrees left of up. That still counts as direction 1,
        // which is not mirrored, unlike direction 7.
        Assert.Equal(
            [(1, false), (2, false), (5, false), (7, true), (1, false)],
            [Look(0, 1), Look(1, 1), Look(0, -1), Look(-1, 0), Look(-1, 9)]);
        // Directions are 45 degrees wide and centred on their axis, so these angles lie on
        // borders, and a border belongs to the next direction: 22.5 is already 2, and 337.5 is 1
        // again.
        Assert.Equal([2, 6, 1], new[] { 22.5f, 202.5f, 337.5f }.Select(actor.GetDirIndexByAngle));
    }

    [Fact]
    public void The_first_buff_keeps_the_tint_and_does_not_hand_it_on()
    {
        Dummy actor = Spawn();
        Color32 After(int state, int value)
        {
            actor.States.UpdateStateValue(state, value, 0);
            return actor.MainColor;
        }

        var red = new Color32(200, 0, 0, 0);
        // Blue arrives while Red holds the tint and changes nothing. When Red ends the tint is
        // cleared, not passed to Blue, which gets its colour with its next change of value.
        Assert.Equal(
            [red, red, default, new Color32(0, 0, 200, 40)],
            [After(Red, 1), After(Blue, 1), After(Red, 0), After(Blue, 2)]);
    }

    [Theory]
    [InlineData(0, "")]
    [InlineData(2, "path:Common/ice,count:1")]
    [InlineData(3, "path:Common/rooted,count:1")]
    public void The_stack_count_chooses_a_buffs_one_effect(int stacks, string shown)
    {
        Dummy actor = Spawn();

        actor.States.UpdateStateValue(Frozen, 1, stacks);
        // The same update again must not start a second effect, hence the count of 1.
        actor.States.UpdateStateValue(Frozen, 1, stacks);
        _battle.Render(0.1f);

        Assert.Equal(shown, FxManager.Instance.GetTestInfo().Trim());
    }

    [Fact]
    public void A_buff_survives_the_clearing_of_a_live_actor_but_not_its_next_life()
    {
        Dummy actor = Spawn();
        actor.States.UpdateStateValue(Frozen, 5, 1);
        actor.Clear();
        // Clearing alone leaves the state on an actor that is still in play; recycling and
        // creating it anew, below, removes it.
        Assert.Equal((true, 5), (actor.IsFixtureState, actor.States.GetStateByStateId(Frozen)));

        _actors.Recycle(actor, immediatelyRemove: true);
        Assert.Same(actor, Spawn());
        Assert.Equal((false, 0), (actor.IsFixtureState, actor.States.GetStateByStateId(Frozen)));

        actor.States.UpdateStateValue(Frozen, 5, 1);
        Assert.True(actor.IsFixtureState);
    }

    [Fact]
    public void A_stacked_state_sums_into_its_type_until_its_time_is_up()
    {
        Dummy actor = Spawn();
        var row =
            new ConfigStateUnit { StateType = 2001, StateParam1 = { 50 }, StateTime = { 300 }, CompositionNum = 3 };
        State state = actor.States.Create(1, 0, immediatelyAdd: true);
        state.InitInfo(actor, row, count: 1, SkillAtkType.Normal, addLevel: 0, flagId: 0);
        state.Start();
        // One stack and nine more are capped at the 3 of CompositionNum, so the type sums to 3 *
        // 50 = 150.
        state.AppendCount(row, 9, 0);
        actor.States.UpdateStateEffectValue();
        Assert.Equal(150, actor.States.GetStateEffect(2001));

        // Three frames of 100 use up the StateTime of 300. The test's own collection then needs
        // its tick for the actor to drop the value.
        _battle.Tick(3);
        _actors.Tick();
        Assert.Equal(0, actor.States.GetStateEffect(2001));
    }

    [Fact]
    public void A_full_stack_takes_neither_more_stacks_nor_the_new_level()
    {
        Dummy actor = Spawn();
        var row = new ConfigStateUnit { StateType = 2001, StateTime = { 9000 }, CompositionNum = 3 };
        State state = actor.States.Create(1, 0, immediatelyAdd: true);
        state.InitInfo(actor, row, count: 1, SkillAtkType.Normal, addLevel: 1, flagId: 0);
        state.Start();
        (int, int) After(int count, int addLevel)
        {
            state.AppendCount(row, count, addLevel);
            return (state.Count.Value, state.AddLevel);
        }

        // The level follows only when stacks are gained. 1 + 9 stops at 3 and takes level 4; one
        // more on a full stack changes nothing; -9 stops at 0 and keeps 4, as does -1; adding 2
        // takes level 6.
        Assert.Equal(
            [(3, 4), (3, 4), (0, 4), (0, 4), (2, 6)],
            [After(9, 4), After(1, 7), After(-9, 8), After(-1, 9), After(2, 6)]);
    }

    [Fact]
    public void Only_a_changed_value_is_recorded_and_told_and_a_first_zero_records_nothing()
    {
        Dummy actor = Spawn();
        actor.States.UpdateStateValue(Frozen, 5, 1);
        actor.States.UpdateStateValue(Frozen, 5, 1);
        actor.States.UpdateStateValue(Red, 0, 1);

        Assert.Equal([(StateType.Fixture, 5)], actor.Told);
        // The repeated 5 adds neither a record nor a call. Red's first 0 creates its recorder but
        // leaves it empty.
        Assert.Equal((1, 0), (actor.States.GetStateRecorder(Frozen)!.Count, actor.States.GetStateRecorder(Red)!.Count));

        actor.States.UpdateStateValue(Frozen, 0, 1);
        Assert.Equal((false, 0), (actor.IsFixtureState, actor.States.GetStateByStateId(Frozen)));
    }

    [Fact]
    public void Only_its_own_camps_view_switch_reaches_an_actor_and_a_hidden_camp_is_not_animated()
    {
        Dummy actor = Spawn();
        Frames frames = actor.AddComponent<Frames>();
        // Hiding a camp has an effect in a melee, so the type must be set for the second result.
        BattleDataMgr.Instance.BattleType = BattleType.MELEE;
        BattleDataMgr.Instance.SetCampState(0, CampState.Hide);
        (CampState, int) AfterSwitchOf(int camp)
        {
            EventDispatcher.Global.DispatchEvent(EventDefine.STR_BATTLE_CHANGE_CAMP_VIEW, camp);
            actor.Update(0.1f);
            return (actor.CampState, frames.Count);
        }

        // Camp 0 is already stored as hidden, but the event for camp 1 leaves the actor Normal and
        // it animates once. After its own camp's event it is hidden, and the count stays at 1.
        Assert.Equal([(CampState.Normal, 1), (CampState.Hide, 1)], [AfterSwitchOf(1), AfterSwitchOf(0)]);
    }

    private Dummy Spawn()
    {
        Dummy actor = _actors.Create(1, 0, immediatelyAdd: true);
        actor.Start();
        return actor;
    }

    private sealed class Dummy : Varn.Actor
    {
        public List<(StateType, int)> Told { get; } = [];

        public override int GetAddLevel() => 0;

        /// <summary>
        /// Notes the call before the base method acts on it, so the list shows which changes were
        /// told and in what order.
        /// </summary>
        public override void OnUpdateStateEffect(StateType stateType, int value)
        {
            Told.Add((stateType, value));
            base.OnUpdateStateEffect(stateType, value);
        }

        protected override void InitSkillsType() => SkillTypes = [SkillAtkType.Normal];
    }

    /// <summary>
    /// Counts the render updates that reach the actor's components, which shows whether it is being
    /// animated.
    /// </summary>
    private sealed class Frames : EntityComponent<Dummy>, IUpdateRender
    {
        public int Count { get; private set; }

        public void Update(float delta) => Count++;
    }
}
