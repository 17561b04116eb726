using Sample.Core.Tables;

namespace Sample.Core.Rules;

/// <summary>Damage on its way, fixed when it was cast.</summary>
internal readonly record struct Hit(Camp Attacker, SkillRow Skill, int Damage, bool IsCritical);

/// <summary>A hit that lies on the path until a monster comes near, or until its time is up.</summary>
internal sealed record Trap(int Id, int Distance, Hit Hit, int EndFrame);
