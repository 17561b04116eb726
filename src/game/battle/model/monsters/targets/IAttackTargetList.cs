namespace Varn;

/// <summary>The monsters that one camp can attack.</summary>
public interface IAttackTargetList
{
    bool Collected { set; }

    List<Monster> AtkList { get; }

    void CollectAtkList();
}
