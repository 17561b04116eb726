using Config;
using Engine;

namespace Varn;

public partial class Skill
{
    // What the row's target parameters hold. The subject is a hero kind, a monster id, a radius or a count.
    private const int SubjectParam = 1;
    private const int HpRateParam = 2;
    private const int SummonCountParam = 3;
    private const int SpRateParam = 4;

    /// <summary>The other monsters that its last hit reached. The battle core deals the damage.</summary>
    public List<Monster>? Reached { get; private set; }

    private static BattleEntity World => BattleEntity.Current;

    private int Param(int index) => StaticConfigUtil.GetTargetParam(SkillConfig, index, AddLevel);

    private void TakeEffect(ConfigSkillUnit row)
    {
        switch ((SkillType)row.SkillType)
        {
            case SkillType.ModifySummonerMoney:
                GiveEnergy(SkillDamageHelper.CalcAtkValue(Caster, row, AddLevel));
                break;
            case SkillType.SummonMonster:
                SummonMonsters();
                break;
            case SkillType.HeroesStarLevel:
                foreach (Hero hero in AtkTarget is Hero self ? [self] : HeroesOnCells())
                    ChangeHeroStar(row, hero, out _);
                break;
            case SkillType.AddHeroesState:
                HeroesOfKind().ForEach(hero => hero.AddState(row, 1, skillAtkType, AddLevel, 0));
                break;
            case SkillType.Linkage when AtkTarget is Monster first:
                Reached = World.Monsters.FindByLink(CampType, first, Param(SubjectParam));
                break;
            case SkillType.Area when AtkTarget is Monster centre:
                Reached = World.Monsters.FindByArea(CampType, centre, Param(SubjectParam));
                break;
        }
    }

    /// <summary>Allies share what either of them gains.</summary>
    private void GiveEnergy(int amount)
    {
        int ally = AtkCampType == 0 ? 1 : 0;
        int[] camps = BattleDataMgr.Instance.BattleType == BattleType.PVE ? [AtkCampType, ally] : [AtkCampType];
        foreach (Summoner summoner in camps.Select(World.Summoners.FindByCamp).OfType<Summoner>())
            summoner.SetEnergy(summoner.Energy + amount);
    }

    private void SummonMonsters()
    {
        for (int i = 0; i < Param(SummonCountParam); i++)
        {
            World.Monsters.MonsterCreator?.CreateMonster(
                Param(SubjectParam), AtkCampType, 0,
                Param(HpRateParam) + MathEX.RateFactor, Param(SpRateParam) + MathEX.RateFactor);
        }
    }

    /// <summary>Takes stars away by replacing the hero; with none left it is gone.</summary>
    /// <param name="linkedLine">
    /// For a replaced hero, whether its successor, or the hero itself when none follows, has a lasting line skill.
    /// </param>
    private void ChangeHeroStar(ConfigSkillUnit row, Hero hero, out bool linkedLine)
    {
        linkedLine = false;
        if (!hero.Enable)
            return;

        int lost = MathEX.CalcRealValue(SkillDamageHelper.CalcAtkValue(Caster, row, AddLevel));
        int maxStar = StaticConfigUtil.GetGlobalNum(GlobalKey.MaxStarLevel);
        int star = Math.Clamp(hero.StarLevel - lost, 0, maxStar);
        if (lost == 0 || (star == maxStar && star == hero.StarLevel))
        {
            foreach (int stateType in row.DeleteStateType)
                hero.States.DeleteByStateType((StateType)stateType);
            hero.AddState(row, 1, skillAtkType, AddLevel, 0);
            return;
        }

        linkedLine = hero.HasForeverSkill(SkillType.LinkedLine, out _);
        World.Heroes.Delete(hero);
        if (star == 0)
            return;

        Hero successor = World.Heroes.Create(hero.Id, hero.CampType, immediatelyAdd: true);
        successor.InitInfo(hero.CellId, star, hero.StrengthLevel);
        successor.Start();
        successor.AddState(row, 1, skillAtkType, AddLevel, 0);
        linkedLine = successor.HasForeverSkill(SkillType.LinkedLine, out _);
    }
}
