using Engine;

namespace Varn;

/// <summary>A camp's wave in a co-operative battle, where each monster is tougher than the last.</summary>
public sealed class PVEWaveCreateInfo : WaveCreateInfo
{
    public SnapshotRecorder<int> InitialHpRecorder { get; } = new(isMulti: false);

    public override void ClearDirty(int frameRate)
    {
        base.ClearDirty(frameRate);
        InitialHpRecorder.ClearPredictedDirty(frameRate);
    }
}
