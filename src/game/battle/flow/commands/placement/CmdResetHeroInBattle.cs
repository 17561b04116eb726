/*
 * Spawns and announces the hero as CreateHero does, but without the tutorial call.
 */
using System.Numerics;
using static EN_BATTLE_DLL_TO_UI;

namespace Varn;

/// <summary>Puts a hero back after a reconnection.</summary>
[LogicCmd(ACT_TYPE_RESET_HERO_IN_BATTLE)]
public sealed class CmdResetHeroInBattle : BaseCmdProcesser
{
    /// <inheritdoc cref="CreateHero.appearPos"/>
    public Vector3 appearPos { get; private set; }

    protected override void OnProcess(List<int> args)
    {
        if (SpawnHero(args) is not { } hero)
            return;

        appearPos = hero.ViewPos;
        // The record itself tells of the transformation, so the pending one in
        // Data.TransformHeroInfo is neither read nor cleared.
        if (args[Arg.ResetHero.IsTransformed] == On)
            hero.HeroTransformFollowEffect(true, hero.Id, args[Arg.ResetHero.TransformType]);
        AnnounceHero(hero);
    }
}
