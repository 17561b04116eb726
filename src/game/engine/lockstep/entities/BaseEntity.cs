namespace Engine;

/// <summary>An object that lives on the battle's logic clock, in an <see cref="EntityCollection{T}"/>.</summary>
public abstract class BaseEntity : GObject
{
    private List<ISnapshotClearable> snapshotList = null!;

    /// <summary>Given by the collection; for what the battle core creates, replaced by the core's own id.</summary>
    public int InstanceId { get; set; }

    /// <summary>The id of its row in the table of its kind.</summary>
    public int Id { get; set; }

    public int StartFrameRate { get; set; }

    /// <summary>The battle frame at which it was last disabled; 0 while it lives.</summary>
    public int EndFrameRate { get; set; }

    public int CampType { get; set; }

    public FVector2 Pos { get; set; }

    /// <summary>Logic frames since it started.</summary>
    public int ElapseFrameRate => BattleEntity.Current.FrameRate - StartFrameRate;

    /// <summary>Milliseconds since it started.</summary>
    public int ElapseTime => ElapseFrameRate * BattleEntity.Current.TickIntervalTime;

    public bool IsOwnCamp => CampType == BattleDataMgr.Instance.OwnCamp;

    public int OtherCamp => CampType == 0 ? 1 : 0;

    public CampState CampTypeState => BattleDataMgr.Instance.GetCampState(CampType);

    public void SetInstanceId(int value) => InstanceId = value;

    public void SetCamp(int value) => CampType = value;

    /// <summary>Sets the id and, if that changes it, loads its row.</summary>
    public void InitId(int value)
    {
        if (Id == value)
            return;

        Id = value;
        LoadConfig(value);
    }

    /// <summary>
    /// A recorder that is rolled back and cleared with this entity. Write it at <see cref="ElapseFrameRate"/>.
    /// </summary>
    public SnapshotRecorder<T> CreateRecorder<T>(bool isMulti)
    {
        var recorder = new SnapshotRecorder<T>(isMulti);
        snapshotList.Add(recorder);
        return recorder;
    }

    public override void Start()
    {
        PreStart();
        base.Start();
    }

    public override void Tick()
    {
        OnTick();
        base.Tick();
    }

    /// <summary>Drops what was recorded in the frames that are being undone.</summary>
    public void Rollback()
    {
        foreach (ISnapshotClearable recorder in snapshotList)
            recorder.ClearPredictedDirty(ElapseFrameRate);
        OnRollback();
    }

    public override void Clear()
    {
        foreach (ISnapshotClearable recorder in snapshotList)
            recorder.Clear();
        base.Clear();
    }

    /// <summary>Once, on an entity that is built ahead of its use.</summary>
    public virtual void OnPreload() { }

    public override string ToString() =>
        $"{GetType().Name},Camp:{CampType},InstId:{InstanceId},Start:{StartFrameRate},Id:{Id},Enable:{Enable}";

    protected virtual void LoadConfig(int id) { }

    /// <summary>A subclass calls this first: its recorders can only be made once the list exists.</summary>
    protected override void OnInitial()
    {
        base.OnInitial();
        snapshotList = [];
    }

    protected virtual void PreStart()
    {
        StartFrameRate = Math.Max(BattleEntity.Current.FrameRate, 0);
        EndFrameRate = 0;
    }

    /// <summary>Once per logic frame while the entity is listed, enabled or not, before its components.</summary>
    protected virtual void OnTick() { }

    protected virtual void OnRollback() { }

    protected override void OnDisable()
    {
        base.OnDisable();
        EndFrameRate = BattleEntity.Instance?.FrameRate ?? EndFrameRate;
    }
}
