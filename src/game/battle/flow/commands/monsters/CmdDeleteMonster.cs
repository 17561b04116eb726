using System.Collections;
using Platform.Scene;
using static EN_BATTLE_DLL_TO_UI;

namespace Varn;

/// <summary>Removes a monster. The deaths of a burst show together after it, one for each place on the path.</summary>
[LogicCmd(ACT_TYPE_DEL_MONSTER)]
public sealed class CmdDeleteMonster : BaseCmdProcesser
{
    private readonly List<Monster> dieMonsterList = [];
    private readonly List<Monster> dieMonsterPlayFXList = [];
    private readonly HashSet<int> _takenDistances = [];
    private Routine? _deathEffects;

    protected override void OnProcess(List<int> args)
    {
        if (FindMonster(args[Arg.InstanceId]) is not { toBossFxMonster: false } monster)
            return;

        dieMonsterList.Add(monster);
        Battle.Monsters.Recycle(monster, immediatelyRemove: false);
        _deathEffects?.Stop();
        _deathEffects = BattleRoutines.Start(PlayDieMonsterFx());
        Tutorial?.HandleMonsterDeath(Camp);
    }

    private IEnumerator PlayDieMonsterFx()
    {
        yield return Wait.NextFrame;
        dieMonsterPlayFXList.Clear();
        _takenDistances.Clear();
        for (int i = dieMonsterList.Count - 1; i >= 0; i--)
        {
            // In a long burst the object may be back from the pool, as a new monster somewhere else.
            if (dieMonsterList[i] is { Enable: false } dead && _takenDistances.Add(dead.offsetDist))
                dieMonsterPlayFXList.Add(dead);
        }

        dieMonsterList.Clear();
        dieMonsterPlayFXList.ForEach(static monster => monster.PlayDeathFX());
        dieMonsterPlayFXList.Clear();
    }
}
