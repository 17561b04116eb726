namespace Varn;

/// <summary>The kind of a row in the skill-effect table.</summary>
public enum SkillEffectType
{
    InBattleEffect = 100,
    RuneLoop = 200,
    SP_LoopAdd = 201,
    SP_StartAdd = 202,
    SkillEffectScale = 300,
}
