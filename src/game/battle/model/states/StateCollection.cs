using Config;
using Engine;

namespace Varn;

/// <summary>
/// An actor's buffs: the value that the battle core last reported for each state id, 0 meaning not active. It can also
/// hold <see cref="State"/> entities, all in camp list 0, and sum their values by state type.
/// </summary>
public class StateCollection<T>(int campCount, bool isSortInstanceId)
    : EntityCollection<State>(campCount, isSortInstanceId)
    where T : Actor
{
    /// <summary>The <see cref="ConfigStateUnit.AddType"/> of states that stack within one entity.</summary>
    private const int StackingAddType = 1;

    private readonly Dictionary<int, SnapshotRecorder<int>> statesRecorder = [];
    private readonly Dictionary<int, string> statesFXPath = [];
    private T? owner;

    private static ConfigDataGroup<ConfigStateUnit> Rows => ConfigDataGroup<ConfigStateUnit>.Instance;

    public void SetOwner(T actor) => owner = actor;

    /// <summary>Takes a value from the battle core. A state without a row is ignored.</summary>
    /// <param name="layerNum">The number of stacks, which chooses the effect.</param>
    public void UpdateStateValue(int stateId, int value, int layerNum)
    {
        if (Rows.Get(stateId) is not { } row)
            return;

        statesFXPath[row.Id] = BattleDataMgr.Instance.GetStateEffectByStateLayerNum(layerNum, row);
        Record(row.Id, value);
        owner?.UpdateState(row, value);
    }

    public int GetStateByStateId(int stateId) => Rows.Get(stateId) is { } row ? GetStateEffect(row.Id) : 0;

    public SnapshotRecorder<int>? GetStateRecorder(int key) => statesRecorder.GetValueOrDefault(key);

    public int GetStateEffect(int key) => GetStateRecorder(key)?.Value ?? 0;

    /// <summary>Shows or removes the effect of every buff again, at the owner's present place.</summary>
    public void UpdateAllFxByRecorder()
    {
        foreach ((int key, SnapshotRecorder<int> recorder) in statesRecorder)
            ShowEffect(key, recorder.Value);
    }

    public void DeleteById(int stateId) => DeleteWhere(state => state.Id == stateId);

    public void DeleteByFlagId(int flagId) => DeleteWhere(state => state.FlagId == flagId);

    public void DeleteByHasFlagId() => DeleteWhere(state => state.FlagId != 0);

    public void DeleteByStateType(StateType stateType) => DeleteWhere(state => state.StateType == stateType);

    /// <summary>Replaces the values by the sums of the <see cref="State"/> entities, keyed by state type.</summary>
    public void UpdateStateEffectValue()
    {
        Dictionary<int, int> sums = [];
        foreach (State state in ActiveStates())
        {
            int sum = sums.GetValueOrDefault((int)state.StateType) + state.ValuePerStack * state.Count.Value;
            if (state.StateType == StateType.MoveSpeed)
                sum = Math.Max(sum, StaticConfigUtil.GetGlobalNum(GlobalKey.MoveSpeedFloor) - MathEX.RateFactor);
            sums[(int)state.StateType] = sum;
        }

        foreach (int key in statesRecorder.Keys.Except(sums.Keys).ToArray())
            Record(key, 0);
        foreach ((int type, int sum) in sums)
            Record(type, sum);
    }

    /// <summary>
    /// Whether a stacking damage buff is held in several entities. It only looks; nothing is reported.
    /// </summary>
    public bool CheckEffectValueError() =>
        CheckCompositionError(ActiveStates().FindAll(state => state.StateType == StateType.HeroDamage));

    public bool CheckCompositionError(List<State> states) =>
        states.Where(state => state.Config.AddType == StackingAddType)
            .CountBy(state => state.Id).Any(group => group.Value > 1);

    protected override void OnDeleteAll(int campType) => UpdateStateEffectValue();

    protected override void OnRollback()
    {
        foreach (SnapshotRecorder<int> recorder in statesRecorder.Values)
            recorder.ClearPredictedDirty(BattleEntity.Current.FrameRate);
    }

    protected override void OnClear()
    {
        foreach (SnapshotRecorder<int> recorder in statesRecorder.Values)
            recorder.Clear();
        statesFXPath.Clear();
    }

    private List<State> ActiveStates() => GetActiveEntities(0, out List<State>? states) ? states : [];

    private void DeleteWhere(Predicate<State> matches)
    {
        List<State> doomed = ActiveStates().FindAll(matches);
        doomed.ForEach(Delete);
        if (doomed.Count > 0)
            UpdateStateEffectValue();
    }

    private void Record(int key, int value)
    {
        if (!statesRecorder.TryGetValue(key, out SnapshotRecorder<int>? recorder))
            statesRecorder[key] = recorder = new SnapshotRecorder<int>(isMulti: false);

        if (recorder.Value != value)
        {
            recorder.Take(BattleEntity.Current.FrameRate, value);

            // A key without a row comes from the sums, and is the state type itself.
            owner?.OnUpdateStateEffect((StateType)(Rows.Get(key)?.StateType ?? key), value);
        }

        ShowEffect(key, value);
    }

    private void ShowEffect(int key, int value)
    {
        if (value != 0)
            owner?.PlayStateFX(key, statesFXPath.GetValueOrDefault(key));
        else
            owner?.StopStateFX(key);
    }
}
