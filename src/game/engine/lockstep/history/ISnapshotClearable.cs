namespace Engine;

/// <summary>The side of a recorder that a rollback needs, whatever the type of its values.</summary>
public interface ISnapshotClearable
{
    /// <summary>Drops the entries at and after a frame.</summary>
    /// <returns>Whether there were any.</returns>
    bool ClearPredictedDirty(int frameRate);

    /// <summary>Drops the entries before a frame.</summary>
    /// <returns>Whether there were any.</returns>
    bool ClearBeforeDirty(int frameRate);

    void Clear();
}
