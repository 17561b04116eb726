namespace Varn;

/// <summary>Which of an actor's skills is meant.</summary>
public enum SkillAtkType
{
    Normal,
    Addition,
    PVP,
    PVE,
}
