namespace Varn;

/// <summary>A camp's own enabled monsters, collected again at the first read after a change.</summary>
public class PVPAttackTargetList(List<Monster> list) : IAttackTargetList
{
    protected readonly List<Monster> atkList = [];

    public bool Collected { private get; set; }

    public List<Monster> AtkList
    {
        get
        {
            if (!Collected)
            {
                Collected = true;
                CollectAtkList();
            }

            return atkList;
        }
    }

    public virtual void CollectAtkList()
    {
        atkList.Clear();
        atkList.AddRange(list.Where(monster => monster.Enable));
    }
}
