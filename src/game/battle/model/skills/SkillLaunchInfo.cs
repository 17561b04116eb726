using Config;
using Engine;

namespace Varn;

/// <summary>When a skill was last launched, and the cooldown that began then.</summary>
/// <param name="cdRecorder">Made by the owning entity, so that it is cleared and rolled back with it.</param>
public class SkillLaunchInfo(SnapshotRecorder<int> cdRecorder)
{
    public ConfigSkillUnit? config { get; set; }

    /// <summary>The cooldown in milliseconds; 0 before any launch.</summary>
    public int Time => cdRecorder.Value;

    /// <summary>The frame of the last launch; -1 before any.</summary>
    public int FrameRate => cdRecorder.FrameRate;

    public void Record(int frameRate, int time) => cdRecorder.Take(frameRate, time);

    public bool IsDue(int frameRate) => (frameRate - FrameRate) * BattleEntity.Current.TickIntervalTime >= Time;
}
