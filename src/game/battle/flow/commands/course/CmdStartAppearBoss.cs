using static EN_BATTLE_DLL_TO_UI;

namespace Varn;

/// <summary>Starts the show that comes before a camp's boss.</summary>
[LogicCmd(ACT_TYPE_START_APPEAR_BOSS)]
public sealed class CmdStartAppearBoss : BaseCmdProcesser
{
    protected override void OnProcess(List<int> args)
    {
        Require(args, length: 3);
        if (Battle.IsPlayRender && Battle.Monsters.MonsterCreator is BOSSCreator creator)
            creator.CreateTempBossShowEffect(Camp);
    }
}
