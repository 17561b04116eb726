using System.Numerics;
using static EN_BATTLE_DLL_TO_UI;

namespace Varn;

/// <summary>Changes a hero's stars, or puts a hero on a cell, which is also the first step of its subclasses.</summary>
[LogicCmd(ACT_TYPE_MOD_HERO), LogicCmd(ACT_TYPE_COMPOSE_UP_STAR)]
public class CreateHero : BaseCmdProcesser
{
    /// <summary>Where the hero that it created last is drawn.</summary>
    public Vector3 appearPos { get; private set; }

    protected override void OnProcess(List<int> args)
    {
        if (FindHero(args[Arg.NewHero.InstanceId]) is not { } hero)
        {
            Place(args);
            return;
        }

        hero.ChangeStarLevel(args[Arg.NewHero.Star]);
        hero.PlayHeroScale();
        if (Command == ACT_TYPE_COMPOSE_UP_STAR)
            PlayGlobalEffect(GlobalKey.CreateHeroVariant12Effect, hero.ViewPos);
    }

    /// <returns>Null for a kind without a row.</returns>
    protected Hero? Place(List<int> args)
    {
        if (SpawnHero(args) is not { } hero)
            return null;

        appearPos = hero.ViewPos;
        Tutorial?.OnCreateHero(hero);
        ApplyPendingTransformation(hero);
        AnnounceHero(hero);
        return hero;
    }

    private void ApplyPendingTransformation(Hero hero)
    {
        if (Data.TransformHeroInfo is not { } pending ||
            (pending.instId, pending.cellId, pending.camp) != (hero.InstanceId, hero.CellId, Camp))
        {
            return;
        }

        hero.HeroTransformFollowEffect(true, hero.Id, pending.transformType);
        Data.TransformHeroInfo = null;
        if (hero.Id == HeroId.Swk)
            hero.swk_douzhanshengfou = true;
    }
}
