using static EN_BATTLE_DLL_TO_UI;

namespace Varn;

/// <summary>Shows the run of attacks that a camp's heroes of one kind share.</summary>
[LogicCmd(ACT_TYPE_USER_CONTINUE_ATTACK_CNT), LogicCmd(ACT_TYPE_RESET_USER_CONTINUE_ATTACK_CNT)]
public sealed class CmdUserContinueAttackCnt : BaseCmdProcesser
{
    protected override void OnProcess(List<int> args)
    {
        if (!IsNormalView)
            return;

        int count = args[Arg.Kind.Value];
        Data.continueHitTimeDict[Camp] = count;
        ShowContinueHits(Camp, args[Arg.Kind.HeroId], count);
    }
}
