/*
 * Runs in three steps: Place creates the hero and sets appearPos, ShowOrigin plays what fits the
 * way it was obtained, and ShowArrival adds the entrance. Outside the normal view the hero is
 * created and the later steps are left out. A hero with a skill id skips ShowArrival, and one that
 * FlyIn has hidden appears when its projectile ends.
 */
using Engine;
using UI;
using static EN_BATTLE_DLL_TO_UI;

namespace Varn;

/// <summary>Places a hero that has been bought, given or summoned by a skill, and shows its arrival.</summary>
[LogicCmd(ACT_TYPE_BUY)]
public sealed class CmdBuyHero : CreateHero
{
    private const int Purchase = 0, Gift = 1, Summoning = 2;
    private const string AllUpEffect = "fx_all_up";

    protected override void OnProcess(List<int> args)
    {
        if (Place(args) is not { } hero || !IsNormalView)
            return;

        ShowOrigin(hero, args);
        // The skill id is tested first, so ShowArrival does not run for a skill's hero. A missing
        // area row ends the command here, and the interface is then not told of the hero either.
        if (args[Arg.Buy.SkillId] == 0 && !ShowArrival(hero))
            return;

        // This field is optional: a record too short to hold it counts as off.
        if (args.Count > Arg.Buy.AllUp && args[Arg.Buy.AllUp] == On)
            BattleEffect.Play(AllUpEffect, appearPos);
        if (IsOwnCamp)
            UIHelper.CallLuaFunc(UIHelper.CmdNewBattleHeroAdd, hero.Id);
    }

    private void ShowOrigin(Hero hero, List<int> args)
    {
        switch (args[Arg.Buy.Kind])
        {
            // Without a summoner no case matches, and the purchase shows no effect.
            case Purchase when CampSummoner is { } summoner:
                summoner.RunesInitMoney = 0;
                PlayGlobalEffect(GlobalKey.AddHeroEffect, appearPos);
                summoner.SetBuyHeroCount(summoner.BuyHeroCount + 1);
                break;
            case Gift:
                PlayGlobalEffect(GlobalKey.BuyHeroEffect, appearPos);
                PlayGlobalEffect(GlobalKey.BuyHeroBackground, appearPos, RenderLayer.RL_BkgEffect);
                break;
            case Summoning when args[Arg.Buy.SkillId] != 0:
                FlyIn(hero, args[Arg.Buy.SkillId], args[Arg.Buy.SourceCell]);
                break;
            case Summoning:
                BattleEffect.Play(StaticConfigUtil.GetGlobal(GlobalKey.BuyHeroAlternativeEffect), appearPos);
                break;
        }
    }

    /// <summary>Keeps the hero hidden until a projectile from its summoner's cell lands.</summary>
    private void FlyIn(Hero hero, int skillId, int sourceCell)
    {
        // With no skill or no source cell the hero simply stays visible.
        if (FindSkill(skillId) is not { } skill || Battle.GetCampMap(Camp).GetCell(sourceCell) is not { } source)
            return;

        hero.HideHeroSkin(false);
        int lifeTime = MathEX.DivideOrZero(FVector2.Distance(source.Pos, hero.Pos), skill.BallisticSpeed);
        CreateTrajectory(skill, null, hero.Pos, lifeTime, source.Pos, () =>
        {
            // It may have been merged away during the flight.
            if (hero.Enable)
                hero.HideHeroSkin(true);
        });
    }

    /// <summary>The entrance of a hero that has an area level or its own weapon.</summary>
    /// <returns>False when its area level has no row.</returns>
    private bool ShowArrival(Hero created)
    {
        // Having no summoner or no hero on the cell counts as success, so OnProcess goes on.
        if (CampSummoner is not { } summoner || FindHeroOnCell(created.CellId) is not { } hero)
            return true;

        int areaLv = summoner.GetAreaLv(created.Id);
        bool armed = summoner.IsAcitiveWeapon(created.Id);
        if (areaLv > 0 || armed)
            hero.DropFromClouds();

        // An area level takes precedence over a weapon: with both, the weapon's effect is not
        // played.
        if (areaLv > 0)
        {
            if (SkillHelper.GetAreaUnit(created.Id, areaLv) is not { } area)
                return false;

            BattleEffect.Play(area.Join, appearPos);
            hero.AreaChangeColor(area);
        }
        else if (armed)
        {
            BattleEffect.Play(hero.Config?.WeaponOnStage, appearPos);
        }

        return true;
    }
}
