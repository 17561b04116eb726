namespace Varn;

/// <summary>The action of a tutorial event row.</summary>
public enum GuideEvent
{
    BuyHero = 1,
    ComposeHero = 2,
    AddMonster = 3,
    AddHero = 4,
    GuideTips = 5,
    AddFakeHero = 6,
    AddBoss = 7,
    BattleEnd = 9,
    MonsterLine = 10,
    AddEngine = 11,
    RandomBoss = 12,
    TipsBuy = 13,
}
