namespace Engine;

/// <summary>
/// All entities of one kind, in one list per camp. Finished entities are pooled by camp and id; deleted ones first stay
/// in a history, from which a rollback can revive them, until the battle core has confirmed a later frame.
/// </summary>
/// <remarks>From inside an entity's tick or update, use only the deferred forms of creating and recycling.</remarks>
public partial class EntityCollection<T> : IDisposable where T : BaseEntity, new()
{
    private const int PoolKeysPerId = 100000;

    /// <summary>Deleted entities are pooled in batches, once the history is at least this long.</summary>
    private const int HistoryTrimCount = 6;

    private readonly List<T>[] entities;
    private readonly Dictionary<int, Queue<T>> pools = [];
    private readonly Queue<T> creQueue = new();
    private readonly List<T> delList = [];
    private readonly Queue<T> recyQueue = new();
    private readonly Queue<T> rollDelQueue = new();
    private readonly List<int> rollDelCamp = [];
    private readonly SnapshotRecorder<T> delRecorder = new(isMulti: true);
    private readonly Queue<SnapshotItem<T>> delRecQueue = new();
    private readonly bool isSortInstanceId;
    private int instanceId;

    /// <param name="isSortInstanceId">Whether a rollback puts revived entities back in the order of their ids.</param>
    public EntityCollection(int campCount, bool isSortInstanceId)
    {
        entities = new List<T>[campCount];
        for (int camp = 0; camp < campCount; camp++)
            entities[camp] = [];
        this.isSortInstanceId = isSortInstanceId;
        OnInit();
    }

    public event ChangeAction? OnChangeAction;

    public int CampCount => entities.Length;

    /// <summary>Makes an enabled entity, which the caller then sets up and starts.</summary>
    /// <param name="immediatelyAdd">Whether it is listed now, or at the next tick.</param>
    public T Create(int id, int campType, bool immediatelyAdd)
    {
        int newInstanceId = instanceId == int.MaxValue ? 0 : ++instanceId;
        T item = GetPoolEntity(id, campType);
        item.SetCamp(campType);
        item.SetInstanceId(newInstanceId);
        item.Enable = true;
        if (immediatelyAdd)
            AddToList(item);
        else
            creQueue.Enqueue(item);
        return item;
    }

    /// <summary>Disables the entity so that a rollback can revive it. It stays listed until the next tick.</summary>
    public void Delete(T item)
    {
        delList.Add(item);
        delRecorder.Take(BattleEntity.Current.FrameRate, item);
        item.Enable = false;
        OnChangeAction?.Invoke(item, false);
        OnDelete(item);
    }

    public void DeleteAll(int campType)
    {
        List<T> camp = entities[campType];
        for (int i = 0; i < camp.Count; i++)
        {
            if (camp[i].Enable)
                Delete(camp[i]);
        }

        if (camp.Count > 0)
            OnDeleteAll(campType);
    }

    /// <summary>Disables the entity for good.</summary>
    /// <param name="immediatelyRemove">Whether it goes to its pool now, or at the next tick.</param>
    public void Recycle(T item, bool immediatelyRemove)
    {
        if (immediatelyRemove)
        {
            entities[item.CampType].Remove(item);
            Retire(item);
        }
        else
        {
            item.Enable = false;
            recyQueue.Enqueue(item);
        }

        OnChangeAction?.Invoke(item, false);
    }

    public void RaiseChange(T item, bool add) => OnChangeAction?.Invoke(item, add);

    /// <summary>Fills camp 0's pool ahead of use.</summary>
    /// <returns>The last entity built, if any.</returns>
    public T? Precache(int id, int count)
    {
        T? item = null;
        for (int i = 0; i < count; i++)
        {
            item = ConstructEntity(id, 0);
            item.SetCamp(0);
            item.Enable = true;
            item.OnPreload();
            Retire(item);
        }

        return item;
    }

    /// <summary>Runs one logic frame, with the deferred changes applied before and after it.</summary>
    public void Tick()
    {
        OnTick();
        CheckList();
        foreach (List<T> camp in entities)
        {
            for (int i = 0; i < camp.Count; i++)
                camp[i].Tick();
        }

        CheckList();
    }

    public virtual void Update(float delta)
    {
        foreach (List<T> camp in entities)
        {
            for (int i = 0; i < camp.Count; i++)
                camp[i].Update(delta);
        }
    }

    /// <summary>Returns every entity to its pool. The instance counter goes on.</summary>
    public void Clear()
    {
        ForEachRemaining(static (collection, item) => collection.Retire(item));
        OnClear();
    }

    public virtual void Dispose()
    {
        CheckRecycleList();
        CheckDeleteList();
        foreach (T pooled in pools.Values.SelectMany(pool => pool).ToArray())
            pooled.Dispose();
        ForEachRemaining(static (_, item) => item.Dispose());
        OnDispose();
        pools.Clear();
    }

    protected virtual T ConstructEntity(int id, int camp)
    {
        var item = new T();
        item.InitId(id);
        return item;
    }

    /// <summary>Runs before the body of any derived constructor.</summary>
    protected virtual void OnInit() { }

    protected virtual void OnTick() { }

    protected virtual void OnDelete(T item) { }

    protected virtual void OnDeleteAll(int campType) { }

    protected virtual void OnClear() { }

    protected virtual void OnDispose() { }

    private static int PoolKey(int id, int camp) => camp + id * PoolKeysPerId;

    private T GetPoolEntity(int id, int camp) =>
        pools.TryGetValue(PoolKey(id, camp), out Queue<T>? pool) && pool.TryDequeue(out T? pooled)
            ? pooled
            : ConstructEntity(id, camp);

    private void PushPool(T item)
    {
        item.Clear();
        int key = PoolKey(item.Id, item.CampType);
        if (!pools.TryGetValue(key, out Queue<T>? pool))
            pools[key] = pool = new Queue<T>();
        pool.Enqueue(item);
    }

    private void Retire(T item)
    {
        item.Enable = false;
        PushPool(item);
    }

    private void AddToList(T item)
    {
        entities[item.CampType].Add(item);
        OnChangeAction?.Invoke(item, true);
    }

    /// <summary>Hands over every deleted and every listed entity, and forgets them and the queued creations.</summary>
    private void ForEachRemaining(Action<EntityCollection<T>, T> finish)
    {
        CheckRecycleList();
        CheckDeleteList();
        for (int i = 0; i < delRecorder.Count; i++)
            finish(this, delRecorder.Get(i).Value);
        foreach (List<T> camp in entities)
        {
            for (int i = 0; i < camp.Count; i++)
                finish(this, camp[i]);
            camp.Clear();
        }

        rollDelQueue.Clear();
        rollDelCamp.Clear();
        delRecorder.Clear();
        creQueue.Clear();
    }

    private void CheckList()
    {
        CheckDeleteList();
        CheckRecycleList();
        CheckCreateList();
    }

    private void CheckDeleteList()
    {
        if (delList.Count == 0)
            return;

        foreach (T item in delList)
            entities[item.CampType].Remove(item);
        delList.Clear();
        CheckOverdueEntities();
    }

    /// <summary>Pools the deleted entities whose frames the core has confirmed: no rollback reaches them.</summary>
    private void CheckOverdueEntities()
    {
        if (delRecorder.Count >= HistoryTrimCount)
            PoolFromHistory(static item => item.EndFrameRate < BattleEntity.Current.ServerFrameRate);
    }

    private void CheckCreateList()
    {
        while (creQueue.TryDequeue(out T? item))
            AddToList(item);
    }

    private void CheckRecycleList()
    {
        while (recyQueue.TryDequeue(out T? item))
        {
            entities[item.CampType].Remove(item);
            PushPool(item);
        }
    }

    /// <returns>How many entities went from the deletion history to their pools.</returns>
    private int PoolFromHistory(Predicate<T> shouldPool)
    {
        for (int i = 0; i < delRecorder.Count; i++)
        {
            if (shouldPool(delRecorder.Get(i).Value))
                delRecQueue.Enqueue(delRecorder.Get(i));
        }

        int count = delRecQueue.Count;
        while (delRecQueue.TryDequeue(out SnapshotItem<T> entry))
        {
            delRecorder.Remove(entry);
            PushPool(entry.Value);
        }

        return count;
    }
}
