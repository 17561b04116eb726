/*
 * Works out damage in two steps: the CalcAtk methods scale the skill's first Damage entry by the
 * caster's rate, and the CalcRealDamage methods take that result as atkValue and scale it for one
 * monster. Rates are offsets around MathEX.RateFactor, which stands for no change. The F methods
 * do the same in floats.
 */
using Config;

namespace Varn;

/// <summary>
/// The attack and damage formulas for skills that the client runs itself. The added level changes none.
/// </summary>
public static class SkillDamageHelper
{
    public static int CalcAtkValue(Actor? caster, ConfigSkillUnit skill, int addLevel) =>
        MathEX.CalcRateValue(skill.Damage.FirstOrDefault(), AttackRate(caster));

    public static float CalcAtkFValue(Actor? caster, ConfigSkillUnit skill, int addLevel) =>
        MathEX.CalcRateFValue(skill.Damage.FirstOrDefault(), AttackRate(caster));

    /// <summary>
    /// The first scaling yields an int before the boss rate is applied, so the result can differ
    /// slightly from the float form.
    /// </summary>
    public static int CalcRealDamageValue(ConfigSkillUnit skill, int addLevel, Monster target, int atkValue) =>
        MathEX.CalcRateValue(MathEX.CalcRateValue(atkValue, DamageRate(target)), BossRate(skill, target));

    public static float CalcRealDamageFValue(ConfigSkillUnit skill, int addLevel, Monster target, float atkValue) =>
        MathEX.CalcRateFValue(MathEX.CalcRateFValue(atkValue, DamageRate(target)), BossRate(skill, target));

    public static void LogSelectTarget(Actor? caster, ConfigSkillUnit skill, Actor? target) { }

    public static void LogAttackInfo(
        Actor? caster, ConfigSkillUnit skill, Actor? attacked, int damage, int addLevel)
    { }

    private static int AttackRate(Actor? caster) =>
        MathEX.RateFactor + (caster is Hero ? caster.States.GetStateEffect((int)StateType.HeroDamage) : 0);

    /// <summary>
    /// A state effect of 500 against a DamageReduction of 200 gives RateFactor + 300.
    /// </summary>
    private static int DamageRate(Monster target) =>
        target.States.GetStateEffect((int)StateType.MonsterDamage) - target.Config.DamageReduction + MathEX.RateFactor;

    /// <summary>
    /// For a boss, an empty DamageBoss list gives a rate of 0, not RateFactor.
    /// </summary>
    private static int BossRate(ConfigSkillUnit skill, Monster target) =>
        target.Config.Type == (int)MonsterType.Boss ? skill.DamageBoss.FirstOrDefault() : MathEX.RateFactor;
}
