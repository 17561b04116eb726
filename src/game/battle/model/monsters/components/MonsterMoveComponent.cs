using Engine;

namespace Varn;

/// <summary>Walks a monster in logic frames, for a client that moves monsters itself.</summary>
public class MonsterMoveComponent : EntityComponent<Monster>
{
    public override void Tick()
    {
        if (Owner.ElapseFrameRate <= 0)
            return;

        CalcMoveDist();
        if (Owner.MovePointIndex >= 0)
            return;

        BattleEntity.Current.Monsters.Delete(Owner);
        Summoner? summoner = BattleEntity.Current.Summoners.FindByCamp(Owner.CampType);
        summoner?.SetLife(summoner.Life - Owner.Config.Damage);
    }

    /// <returns>The new distance.</returns>
    public int CalcMoveDist()
    {
        bool held = Owner is { IsFixtureState: true, IsStandState: true };
        int step = held ? 0 : Owner.Speed * BattleEntity.Current.TickIntervalTime / Milliseconds.PerSecond;
        ParseMovePosition();
        Owner.SetMoveDist(Owner.offsetDist + step);
        return Owner.offsetDist;
    }

    public void ParseMovePosition()
    {
        int segment = Owner.CampMap?.FindMoveSegmentIndex(Owner.offsetDist, out _) ?? 0;
        if (segment != Owner.MovePointIndex && BattleDataMgr.Instance.BattleType == BattleType.PVE)
            CheckPVELogicPoint(segment);
    }

    /// <summary>Entering or leaving the shared part of the path changes who may attack the monster.</summary>
    public void CheckPVELogicPoint(int currPointIndex)
    {
        if (currPointIndex > 0 != Owner.MovePointIndex > 0)
            BattleEntity.Current.Monsters.RaiseChange(Owner, add: false);
    }
}
