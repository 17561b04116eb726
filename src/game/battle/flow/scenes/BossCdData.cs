using Config;
using Engine;

namespace Varn;

/// <summary>One use of a boss's skill, for the interface's timeline.</summary>
/// <param name="cd">Milliseconds from the start of the battle.</param>
public sealed record BossCdData(string name, int cd, string icon)
{
    // Where a skill row's trigger parameters hold its first use and the time between uses.
    private const int FirstUseParam = 0;
    private const int IntervalParam = 7;

    /// <summary>The milliseconds between the entries that pad the timeline's end.</summary>
    private static readonly int[] TrailingGaps = [2000, 4000, 6000];

    /// <summary>Every use within the battle's time, in order, and three more like the last.</summary>
    internal static List<BossCdData> Timeline()
    {
        int end = StaticConfigUtil.GetGlobalNum(GlobalKey.BossBattleDuration);
        List<BossCdData> timeline = StaticConfigUtil.ParseList(StaticConfigUtil.GetGlobal(GlobalKey.BossTimelineSkills))
            .Select(ConfigDataGroup<ConfigSkillUnit>.Instance.Get)
            .OfType<ConfigSkillUnit>()
            .SelectMany(skill => UsesOf(skill, end))
            .ToList();
        timeline.Sort(BaseBattleScene.CompareEntity);
        foreach (int gap in timeline.Count > 0 ? TrailingGaps : [])
            timeline.Add(timeline[^1] with { cd = timeline[^1].cd + gap });
        return timeline;
    }

    private static IEnumerable<BossCdData> UsesOf(ConfigSkillUnit skill, int end)
    {
        if (end <= 0)
            yield break;

        long time = skill.TriggerParam.ElementAtOrDefault(FirstUseParam);
        int interval = skill.TriggerParam.ElementAtOrDefault(IntervalParam);
        do
        {
            yield return new BossCdData(skill.SkillName, (int)time, skill.SkillIcon);
            time += interval;
        }
        while (interval > 0 && time < end);
    }
}
