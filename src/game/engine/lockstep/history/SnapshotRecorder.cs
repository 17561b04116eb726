using System.Globalization;

namespace Engine;

/// <summary>
/// The history of one value by logic frame. Writers take at frames that never decrease between rollbacks.
/// </summary>
/// <param name="isMulti">Whether every write is kept, or only the last one of each frame.</param>
public class SnapshotRecorder<T>(bool isMulti) : ISnapshotClearable
{
    private readonly List<SnapshotItem<T>> snapshots = [];
    private T? defValue;

    /// <summary>What is reported while no entry applies.</summary>
    public T? DefValue => defValue;

    public T? Value => snapshots.Count > 0 ? snapshots[^1].Value : defValue;

    /// <summary>The frame of the last entry; -1 when there is none.</summary>
    public int FrameRate => snapshots.Count > 0 ? snapshots[^1].FrameRate : -1;

    public int Count => snapshots.Count;

    public void SetDefValue(T value) => defValue = value;

    public SnapshotItem<T> Get(int index) => snapshots[index];

    public void Take(int frameRate, T value)
    {
        var item = new SnapshotItem<T>(frameRate, value);
        int index = isMulti || frameRate > FrameRate ? -1 : FindFrameRateIndex(frameRate);
        if (index < 0)
            snapshots.Add(item);
        else
            snapshots[index] = item;
    }

    /// <summary>The position of the last entry of exactly that frame, or -1.</summary>
    public int FindFrameRateIndex(int frameRate)
    {
        int index = snapshots.Count - 1;
        while (index >= 0 && snapshots[index].FrameRate != frameRate)
            index--;
        return index;
    }

    /// <summary>The value in force at a frame; of several entries of exactly that frame, the oldest.</summary>
    /// <param name="recordFrameRate">The frame of the entry that answered, or 0.</param>
    public T? FindValue(int frameRate, out int recordFrameRate)
    {
        int index = CountBefore(frameRate);
        if (index == snapshots.Count || snapshots[index].FrameRate != frameRate)
            index--;
        recordFrameRate = index < 0 ? 0 : snapshots[index].FrameRate;
        return index < 0 ? defValue : snapshots[index].Value;
    }

    public T? FindValue(int frameRate) => FindValue(frameRate, out _);

    /// <summary>Reports every entry of exactly that frame, oldest first.</summary>
    public void FindValues(int frameRate, Action<int, T> findAction)
    {
        for (int i = 0, count = snapshots.Count; i < count && i < snapshots.Count; i++)
        {
            if (snapshots[i].FrameRate == frameRate)
                findAction(frameRate, snapshots[i].Value);
        }
    }

    public virtual bool ClearPredictedDirty(int frameRate)
    {
        int kept = CountBefore(frameRate);
        int dropped = snapshots.Count - kept;
        snapshots.RemoveRange(kept, dropped);
        return dropped > 0;
    }

    /// <summary>Drops the entries at and after a frame one by one, oldest first, reporting each.</summary>
    public bool RollbackValues(int frameRate, Action<int, T>? findAction)
    {
        List<SnapshotItem<T>> undone = snapshots.FindAll(item => item.FrameRate >= frameRate);
        foreach (SnapshotItem<T> item in undone)
        {
            Remove(item);
            findAction?.Invoke(item.FrameRate, item.Value);
        }

        return undone.Count > 0;
    }

    public virtual bool ClearBeforeDirty(int frameRate) => ClearBeforeDirty(frameRate, null);

    public bool ClearBeforeDirty(int frameRate, Action<int, T>? callback)
    {
        int dropped = CountBefore(frameRate);
        for (int i = 0; i < dropped; i++)
            callback?.Invoke(snapshots[i].FrameRate, snapshots[i].Value);
        snapshots.RemoveRange(0, dropped);
        return dropped > 0;
    }

    public bool Remove(SnapshotItem<T> item) => snapshots.Remove(item);

    public virtual void Clear() => snapshots.Clear();

    public override string ToString() =>
        string.Join(',', snapshots.Select(static item =>
            string.Create(CultureInfo.InvariantCulture, $"frameRate:{item.FrameRate},value:[{item.Value}]")));

    private int CountBefore(int frameRate)
    {
        int count = 0;
        while (count < snapshots.Count && snapshots[count].FrameRate < frameRate)
            count++;
        return count;
    }
}
