namespace Varn;

/// <summary>A camp's own monsters, and those of its ally that have reached the shared part of the path.</summary>
public class PVEAttackTargetList(List<Monster> list, List<Monster> otherList) : PVPAttackTargetList(list)
{
    public override void CollectAtkList()
    {
        base.CollectAtkList();
        atkList.AddRange(otherList.Where(monster => monster is { Enable: true, MovePointIndex: > 0 }));
    }
}
