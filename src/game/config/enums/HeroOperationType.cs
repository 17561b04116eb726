namespace Varn;

/// <summary>A merge or link ability that a hero row can grant.</summary>
public enum HeroOperationType
{
    None = 0,
    UniversalCompose = 1,
    StarUp = 2,
    ChangePos = 3,
    Copy = 4,
    ZS_LINK = 6,
    DJ_LINK = 7,
    ZS_AREA_SKILL_SAC = 10,
    NVWA_Supperzzle = 11,
}
