using Sample.Core.Tables;
using Sample.Core.Wire;

namespace Sample.Core.Rules;

/// <summary>A camp's talent prices and cooldowns. The client works out the same ones for its buttons.</summary>
internal sealed class TalentBar
{
    /// <summary>The client counts a cooldown from one second after the launch.</summary>
    private const int GraceMs = 1000;

    private readonly int[] _launches = new int[LineUp.TalentSlots];
    private readonly int?[] _lastLaunch = new int?[LineUp.TalentSlots];
    private int? _lastOfAny;

    /// <summary>Starts every cooldown, as the client does in frame 0 of a server battle.</summary>
    public void StartCooldowns()
    {
        _lastOfAny = 0;
        Array.Fill(_lastLaunch, 0);
    }

    public int Cost(int slot, SkillRow skill) => skill.TalentCost(_launches[slot]);

    public bool IsReady(int slot, SkillRow skill, int frame, int publicCooldown) =>
        HasPassed(publicCooldown, _lastOfAny, frame)
        && HasPassed(skill.TalentCooldown(_launches[slot]), _lastLaunch[slot], frame);

    public void RecordLaunch(int slot, int frame)
    {
        _launches[slot]++;
        _lastLaunch[slot] = frame;
        _lastOfAny = frame;
    }

    private static bool HasPassed(int cooldown, int? since, int frame) =>
        since is not { } start || Math.Max((frame - start) * Units.FrameMs - GraceMs, 0) >= cooldown;
}
