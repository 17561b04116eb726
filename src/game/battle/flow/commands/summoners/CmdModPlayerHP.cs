/*
 * Sets the life of the camp's summoner and tells the tutorial, if there is one, when that changed
 * it.
 */
using static EN_BATTLE_DLL_TO_UI;

namespace Varn;

/// <summary>Sets a camp's life.</summary>
[LogicCmd(ACT_TYPE_MOD_PLAYER_HP)]
public sealed class CmdModPlayerHP : BaseCmdProcesser
{
    protected override void OnProcess(List<int> args)
    {
        if (CampSummoner is not { } summoner)
            return;

        int life = args[Arg.Value], before = summoner.Life;
        summoner.SetLife(life);
        // Life is read back after the call, so a record that leaves it as it was stays silent.
        if (summoner.Life != before)
            Tutorial?.HandleSetPlayerLife(Camp, life);
    }
}
