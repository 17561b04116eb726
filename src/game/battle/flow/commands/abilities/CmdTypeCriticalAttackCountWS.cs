using static EN_BATTLE_DLL_TO_UI;

namespace Varn;

/// <summary>Counts the critical attacks of the own camp's heroes of one kind.</summary>
[LogicCmd(ACT_TYPE_CRITICAL_ATTACK_COUNT_WS), LogicCmd(ACT_TYPE_RESET_CRITICAL_ATTACK_COUNT_WS)]
public sealed class CmdTypeCriticalAttackCountWS : BaseCmdProcesser
{
    protected override void OnProcess(List<int> args)
    {
        if (!IsNormalView || !IsOwnCamp)
            return;

        Data.SetHeroCriticalCount(args[Arg.Kind.HeroId], args[Arg.Kind.Value]);
        UpdateCriticalAttackCount(args[Arg.Kind.HeroId]);
    }
}
