using Engine;
using static EN_BATTLE_DLL_TO_UI;

namespace Varn;

/// <summary>Starts a phase of a melee.</summary>
[LogicCmd(ACT_TYPE_SURVIVAL_PHASES), LogicCmd(ACT_TYPE_RESET_SURVIVAL_PHASES)]
public sealed class CmdModPhase : BaseCmdProcesser
{
    /// <summary>The phase that starts from an empty field.</summary>
    private const int FreshStartPhase = 4;

    protected override void OnProcess(List<int> args)
    {
        Data.CurrPhase = args[Arg.CamplessValue];
        if (BattleEntity.Instance == null)
            return;

        if (Data.CurrPhase == FreshStartPhase)
            ClearField();
        Battle.Summoners.FindByCamp(Data.OwnCamp)?.RefreshKillMonsterEnergy();
    }
}
