/*
 * Recycles the hero before its kind's look is updated and the star totals are sent, as both are
 * worked out from the camp's active heroes.
 */
using static EN_BATTLE_DLL_TO_UI;

namespace Varn;

/// <summary>Takes a hero off the field.</summary>
[LogicCmd(ACT_TYPE_DEL_HERO)]
public sealed class CmdDeleteHero : BaseCmdProcesser
{
    protected override void OnProcess(List<int> args)
    {
        if (FindHero(args[Arg.InstanceId]) is not { } hero)
            return;

        hero.DeleteLinkLineEffect(true);
        Battle.Heroes.Recycle(hero, immediatelyRemove: false);
        SummaryOfJudgment(Camp, hero, isCreate: false);
        SendTotalStars();
    }
}
