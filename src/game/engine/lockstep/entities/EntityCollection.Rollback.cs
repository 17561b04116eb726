/*
 * Takes the lists back to the battle's present frame. Queued changes are applied first, then
 * entities started at or after that frame are pooled, and later deletions reversed. Whatever is
 * listed then rolls back its own recorders.
 */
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

    /// <summary>
    /// With the battle back at frame 10, starts at 10 and 12 give 0 and -2 and are undone; 9 gives
    /// 1 and stays.
    /// </summary>
    private static bool StartedInUndoneFrames(T item) => item.ElapseFrameRate <= 0;

    private void UndoCreations()
    {
        foreach (T item in GetAllEntities().Where(StartedInUndoneFrames))
        {
            Recycle(item, immediatelyRemove: false);
            instanceId--;
        }

        // Entities both started and deleted in the undone frames must leave the history here, or
        // ReviveDeleted would list them again.
        instanceId -= PoolFromHistory(StartedInUndoneFrames);
        CheckRecycleList();
    }

    private void ReviveDeleted()
    {
        delRecorder.RollbackValues(BattleEntity.Current.FrameRate, (_, item) =>
        {
            item.Enable = true;
            entities[item.CampType].Add(item);
            rollDelQueue.Enqueue(item);
            if (!rollDelCamp.Contains(item.CampType))
                rollDelCamp.Add(item.CampType);
        });

        if (isSortInstanceId)
        {
            foreach (int camp in rollDelCamp)
                entities[camp].Sort(static (a, b) => a.InstanceId.CompareTo(b.InstanceId));
        }

        // Listeners are told only once the lists are refilled and sorted.
        while (rollDelQueue.TryDequeue(out T? item))
            OnChangeAction?.Invoke(item, true);
        rollDelCamp.Clear();
    }
}
