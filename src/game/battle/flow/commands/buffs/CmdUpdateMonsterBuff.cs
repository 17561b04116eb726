using static EN_BATTLE_DLL_TO_UI;

namespace Varn;

/// <summary>Sets a monster's buff. Unlike a hero's, the record holds the whole value that is left.</summary>
[LogicCmd(ACT_TYPE_ADD_MONSTER_BUFF), LogicCmd(ACT_TYPE_DEL_MONSTER_BUFF)]
public class CmdUpdateMonsterBuff : BaseCmdProcesser
{
    protected override void OnProcess(List<int> args)
    {
        if (IsNormalView && FindMonster(args[Arg.InstanceId]) is { } monster)
            monster.States.UpdateStateValue(args[Arg.Buff.StateId], args[Arg.Buff.Value], layerNum: 0);
    }
}
