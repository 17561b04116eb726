namespace Varn;

/// <summary>The kinds of skill that the client tells apart. Rows may hold others, for the battle core.</summary>
public enum SkillType
{
    Single = 100,
    Area = 101,
    Linkage = 102,
    LinkedCross = 200,
    LinkedLine = 201,
    ZS_LinkedLine = 207,
    TimePitfall = 300,
    ModifySummonerMoney = 301,
    SummonMonster = 302,
    HeroesStarLevel = 303,
    AddHeroesState = 304,
    AddMonster = 306,
    AddHeroAurasSpeed = 309,
    Tesla_Electric = 311,
    IntervalAddSp = 317,
}
