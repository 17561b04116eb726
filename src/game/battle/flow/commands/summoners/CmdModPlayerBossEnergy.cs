using Config;
using Engine;
using UI;
using static EN_BATTLE_DLL_TO_UI;

namespace Varn;

/// <summary>Tells the interface how near the own camp is to calling a boss.</summary>
[LogicCmd(ACT_TYPE_MOD_PLAYER_BOSS_ENERGY), LogicCmd(ACT_TYPE_RESET_MOD_PLAYER_BOSS_ENERGY)]
public sealed class CmdModPlayerBossEnergy : BaseCmdProcesser
{
    protected override void OnProcess(List<int> args)
    {
        if (IsOwnCamp && ConfigDataGroup<ConfigSurvivalModePhasesUnit>.Instance.Get(Data.CurrPhase) is { } phase)
            UIHelper.CallLuaFunc(UIHelper.CmdMeleeBossEnergy, args[Arg.Value], phase.BossTrigger);
    }
}
