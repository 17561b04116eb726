using static EN_BATTLE_DLL_TO_UI;

namespace Varn;

/// <summary>Lays a buff on a cell. A miniature map only remembers it, for when its camp is shown in full.</summary>
[LogicCmd(ACT_TYPE_SKILL_BATTLE_POS_ADD_BUFF)]
public class CmdPosAddBuff : BaseCmdProcesser
{
    protected override void OnProcess(List<int> args)
    {
        (int cellId, int skillId) = (args[Arg.CellBuff.Cell], args[Arg.CellBuff.SkillId]);
        (int stateId, int layers) = (args[Arg.CellBuff.StateId], args[Arg.CellBuff.Layers]);
        if (skillId <= 0)
            return;

        CampMap map = Battle.GetCampMap(Camp);

        // The last opponent has had its one transfer, so nothing remembered for it now would ever show.
        if (Battle.IsMiniCampMap(Camp) && !IsNormalView)
            map.CacheBuff(cellId, skillId, stateId, layers);
        else
            map.AddBuff(cellId, skillId, stateId, layers);
    }
}
