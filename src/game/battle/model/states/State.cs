/*
 * Keeps one buff on an actor, from its first stacks to its expiry. InitInfo must supply the owner,
 * row and stack count before PreStart records them. OnTick then deals periodic damage for
 * ContinueDamage states and, once the row's time is up, removes the state from the owner's
 * StateCollection. That collection multiplies ValuePerStack by Count for its sums.
 */
using Config;
using Engine;

namespace Varn;

/// <summary>A stacked buff with a life time of its own, for skills that the client runs itself.</summary>
public class State : BaseEntity
{
    private const int ValueParam = 1;
    private const int IntervalParam = 2;

    private readonly SkillLaunchInfo launchInfo;
    private Actor? owner;
    private int initCount;

    public State()
    {
        Count = CreateRecorder<int>(isMulti: false);
        launchInfo = new SkillLaunchInfo(CreateRecorder<int>(isMulti: false));
    }

    public ConfigStateUnit Config { get; private set; } = new();

    /// <summary>The number of stacks.</summary>
    public SnapshotRecorder<int> Count { get; }

    public SkillAtkType SkillAtkType { get; private set; }

    public int AddLevel { get; private set; }

    /// <summary>0 for none.</summary>
    public int FlagId { get; private set; }

    public StateType StateType => (StateType)Config.StateType;

    public int ValuePerStack => StaticConfigUtil.GetStateParam(Config, ValueParam, AddLevel);

    public void InitInfo(
        Actor actor, ConfigStateUnit config, int count, SkillAtkType atkType, int addLevel, int flagId) =>
        (owner, Config, initCount, SkillAtkType, AddLevel, FlagId) = (actor, config, count, atkType, addLevel, flagId);

    public void SetConfig(ConfigStateUnit config) => Config = config;

    /// <summary>Adds or takes away stacks, within 0 and the row's limit.</summary>
    public void AppendCount(ConfigStateUnit config, int count, int addLevel)
    {
        // The row is replaced even when the stacks stay as they are, while AddLevel changes only
        // when stacks are really added.
        Config = config;
        int current = Count.Value;
        if (count == 0 || (count > 0 && current == config.CompositionNum) || (count < 0 && current == 0))
            return;

        if (count > 0)
            AddLevel = addLevel;
        // With a limit of 5 and 3 stacks, adding 4 gives min(4, 2) = 2 and so 5 stacks; taking 4
        // away gives max(-4, -3) = -3 and so 0.
        int change = count > 0 ? Math.Min(count, config.CompositionNum - current) : Math.Max(count, -current);
        Count.Take(ElapseFrameRate, current + change);
    }

    public void CalcLaunchTime() =>
        launchInfo.Record(ElapseFrameRate, StaticConfigUtil.GetStateParam(Config, IntervalParam, AddLevel));

    public void CheckTimeDamage()
    {
        if (!launchInfo.IsDue(ElapseFrameRate))
            return;

        CalcLaunchTime();
        (owner as Monster)?.DamageHp(ValuePerStack, 0);
    }

    public void LogState(bool added) { }

    public override string ToString() =>
        $"{GetType().Name}_Camp:{CampType}_InstId:{InstanceId}_Start:{StartFrameRate}_Id:{Id}_Count:{Count.Value}";

    protected override void PreStart()
    {
        base.PreStart();
        Count.Take(0, initCount);
        // Starting the interval now puts the first damage one full interval after the start.
        CalcLaunchTime();
    }

    protected override void OnTick()
    {
        if (StateType == StateType.ContinueDamage)
            CheckTimeDamage();
        // Enable is read after the damage step, so a state that is disabled by then is not deleted
        // here. An empty StateTime counts as 0 and ends the state on its first tick.
        if (!Enable || ElapseTime < Config.StateTime.FirstOrDefault())
            return;

        // Delete before summing, so that the new sums no longer include this state.
        owner?.States.Delete(this);
        owner?.States.UpdateStateEffectValue();
    }
}
