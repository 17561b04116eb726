namespace Engine;

public partial class EntityCollection<T>
{
    /// <summary>
    /// Undoes the creations and deletions from the battle world's frame on, which has been stepped back.
    /// </summary>
    public void Rollback()
    {
        CheckList();
        UndoCreations();
        ReviveDeleted();
        OnRollback();
        foreach (T item in GetAllEntities())
            item.Rollback();
    }

    protected virtual void OnRollback() { }

    private static bool StartedInUndoneFrames(T item) => item.ElapseFrameRate <= 0;

    private void UndoCreations()
    {
        foreach (T item in GetAllEntities().Where(StartedInUndoneFrames))
        {
            Recycle(item, immediatelyRemove: false);
            instanceId--;
        }

        instanceId -= PoolFromHistory(StartedInUndoneFrames);
        CheckRecycleList();
    }

    private void ReviveDeleted()
    {
        List<T> revived = [];
        delRecorder.RollbackValues(BattleEntity.Current.FrameRate, (_, item) =>
        {
            item.Enable = true;
            entities[item.CampType].Add(item);
            revived.Add(item);
        });

        if (isSortInstanceId)
        {
            foreach (int camp in revived.Select(item => item.CampType).Distinct())
                entities[camp].Sort((a, b) => a.InstanceId.CompareTo(b.InstanceId));
        }

        foreach (T item in revived)
            OnChangeAction?.Invoke(item, true);
    }
}
