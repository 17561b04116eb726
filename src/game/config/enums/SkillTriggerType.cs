namespace Varn;

/// <summary>What sets a skill off.</summary>
public enum SkillTriggerType
{
    Time = 1,
    Compose = 2,
    Death = 3,
    Forever = 4,
    Puppet = 5,
}
