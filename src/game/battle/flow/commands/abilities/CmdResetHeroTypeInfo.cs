using static EN_BATTLE_DLL_TO_UI;

namespace Varn;

/// <summary>Restores a kind's strengthening level after a reconnection.</summary>
[LogicCmd(ACT_TYPE_RESET_HERO_TYPE_INFO)]
public sealed class CmdResetHeroTypeInfo : BaseCmdProcesser
{
    protected override void OnProcess(List<int> args)
    {
        if (IsNormalView)
            SetStrength(args[Arg.Kind.HeroId], args[Arg.Kind.Value]);
    }
}
