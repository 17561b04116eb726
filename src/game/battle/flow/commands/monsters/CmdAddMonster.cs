/*
 * Creates the monster of a record, gives it its instance id and start values, and then starts it.
 * CmdResetMonster inherits the whole path, and the check on Command is what keeps the birth effect
 * from it.
 */
using static EN_BATTLE_DLL_TO_UI;

namespace Varn;

/// <summary>Puts a monster on a camp's path. A boss ends the countdown and the show that announced it.</summary>
[LogicCmd(ACT_TYPE_ADD_MONSTER)]
public class CmdAddMonster : BaseCmdProcesser
{
    protected override void OnProcess(List<int> args)
    {
        // Outside the normal view, monsters are still created until the camp's map is killed.
        if (!IsNormalView && Battle.GetCampMap(Camp).IsKill)
            return;

        (int monsterId, int instanceId) = (args[Arg.NewMonster.MonsterId], args[Arg.NewMonster.InstanceId]);
        (int hp, int distance) = (args[Arg.NewMonster.Hp], args[Arg.NewMonster.Distance]);
        if (Monster.Create(monsterId, Camp) is not { } monster)
            return;

        monster.SetInstanceId(instanceId);
        monster.InitInfo(sp: 0, hp, distance);
        monster.Start();
        if (Command == ACT_TYPE_ADD_MONSTER)
            BattleEffect.Play(monster.Config.BornEffect, monster.ViewPos, withBackground: false);
        if (monster.IsBoss && Data.BattleType != BattleType.BOSS)
            OnBossArrived(monster);
    }

    private void OnBossArrived(Monster boss)
    {
        // A boss of another camp, or one without a positive id, is not listed.
        if (IsOwnCamp && boss.Id > 0)
            Data.bossList.Add(boss.Id);
        if (Battle.Monsters.MonsterCreator is not BOSSCreator creator)
            return;

        creator.SetBossGenerateTime(0);
        creator.RemoveAllTempBossToShowEffect(Camp);
        boss.ShowMonsterHp();
    }
}
