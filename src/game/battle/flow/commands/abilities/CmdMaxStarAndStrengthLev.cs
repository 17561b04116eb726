using static EN_BATTLE_DLL_TO_UI;

namespace Varn;

/// <summary>Sets how far a camp's heroes can be merged and strengthened.</summary>
[LogicCmd(ACT_TYPE_MAX_STAR_AND_INTENSIFY_LEV), LogicCmd(ACT_TYPE_RESET_MAX_STAR_AND_INTENSIFY_LEV)]
public sealed class CmdMaxStarAndStrengthLev : BaseCmdProcesser
{
    protected override void OnProcess(List<int> args)
    {
        Data.SetSummonerMaxStarLv(Camp, args[Arg.Limits.MaxStar]);
        Data.SetSummonerMaxStrengthLv(Camp, args[Arg.Limits.MaxStrength]);
    }
}
