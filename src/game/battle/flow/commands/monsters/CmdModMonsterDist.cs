using static EN_BATTLE_DLL_TO_UI;

namespace Varn;

/// <summary>Moves a monster. A camp in miniature shows only how far its front monster has come.</summary>
[LogicCmd(ACT_TYPE_MOD_MONSTER_DIST)]
public sealed class CmdModMonsterDist : BaseCmdProcesser
{
    protected override void OnProcess(List<int> args)
    {
        CampState view = Data.GetCampState(Camp);
        if (view == CampState.Hide)
            return;

        int distance = args[Arg.Move.Distance];
        if (view != CampState.Normal)
        {
            Battle.MeleeCells?.SetFirstMonsterDist(Camp, distance);
        }
        else if (FindMonster(args[Arg.InstanceId]) is { } monster)
        {
            monster.SetMoveDist(distance, args[Arg.Move.Mode]);
            Tutorial?.HandleMonsterDist(monster.CampType, distance);
        }
    }
}
