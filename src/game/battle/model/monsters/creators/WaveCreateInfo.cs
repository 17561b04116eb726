using Engine;

namespace Varn;

/// <summary>How far one camp has come in its wave.</summary>
public abstract class WaveCreateInfo
{
    /// <summary>The number of the monster within the wave.</summary>
    public SnapshotRecorder<int> SerialRecorder { get; } = new(isMulti: false);

    /// <summary>Frames until the next monster.</summary>
    public SnapshotRecorder<int> IntervalRecorder { get; } = new(isMulti: false);

    /// <summary>Starts a wave at the present frame.</summary>
    public virtual void Restart(int firstWaitFrame)
    {
        SerialRecorder.Take(BattleEntity.Current.FrameRate, 0);
        IntervalRecorder.Take(BattleEntity.Current.FrameRate, firstWaitFrame);
    }

    public virtual void ClearDirty(int frameRate)
    {
        SerialRecorder.ClearPredictedDirty(frameRate);
        IntervalRecorder.ClearPredictedDirty(frameRate);
    }
}
