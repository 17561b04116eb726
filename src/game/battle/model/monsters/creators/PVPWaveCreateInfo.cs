using Engine;

namespace Varn;

/// <summary>A camp's wave in a duel, which the opponent's kills speed up.</summary>
public sealed class PVPWaveCreateInfo : WaveCreateInfo
{
    public SnapshotRecorder<int> SpeedUpRecorder { get; } = new(isMulti: false);

    public override void Restart(int firstWaitFrame)
    {
        base.Restart(firstWaitFrame);
        SpeedUpRecorder.Take(BattleEntity.Current.FrameRate, 0);
    }

    public override void ClearDirty(int frameRate)
    {
        base.ClearDirty(frameRate);
        SpeedUpRecorder.ClearPredictedDirty(frameRate);
    }
}
