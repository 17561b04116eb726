using static EN_BATTLE_DLL_TO_UI;

namespace Varn;

/// <summary>Shows how long it is until a hero absorbs again.</summary>
[LogicCmd(ACT_TYPE_ABSORB_TIMER)]
public sealed class CmdAbsorbTimer : BaseCmdProcesser
{
    protected override void OnProcess(List<int> args)
    {
        if (IsNormalView && FindHeroOnCell(args[Arg.AbsorbTimer.Cell]) is { } hero)
            hero.AbsorbTimerUpdate(args[Arg.AbsorbTimer.Left], args[Arg.AbsorbTimer.Total]);
    }
}
