namespace Varn;

/// <summary>A camp's own enabled monsters, collected again at the first read after a change.</summary>
public class PVPAttackTargetList(List<Monster> list) : IAttackTargetList
{
    protected readonly List<Monster> atkList = [];
    private bool collected;

    public bool Collected
    {
        set => collected = value;
    }

    public List<Monster> AtkList
    {
        get
        {
            if (!collected)
            {
                collected = true;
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
