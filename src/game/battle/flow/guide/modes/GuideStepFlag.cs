namespace Varn;

/// <summary>Why a guide mode shows a step.</summary>
public enum GuideStepFlag
{
    None,
    StartGame,
    Prepare,
    FistMonster,
    MonsterLine,
    KillFistMonster,
    FiveMonster,
    BuySuccess,
    ComposeHero,
    StartMonster,
    KillAllMonster,
    FrontMonster20,
    FrontMonster99,
    TalentSkill,
    ComposeSuccess,
    StepComplete,
}
