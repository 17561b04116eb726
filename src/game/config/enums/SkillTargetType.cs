namespace Varn;

/// <summary>Whom a skill aims at.</summary>
public enum SkillTargetType
{
    Front = 10,
    Random = 11,
    MaxHP = 12,
    MinHP = 13,
    Boss = 14,
    OwnCamp = 30,
    OtherCamp = 31,
    CasterSelf = 32,
}
