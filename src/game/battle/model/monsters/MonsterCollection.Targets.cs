using Engine;

namespace Varn;

// Choosing targets, for camps 0 and 1. Ties go to the smaller instance id; without candidates the answer is null.
public partial class MonsterCollection
{
    private const int RandomTargetUse = 1;

    /// <summary>Each comparison is above 0 when the first monster is the better target.</summary>
    public static int CompareByInstanceId(Monster m1, Monster m2) => m2.InstanceId.CompareTo(m1.InstanceId);

    public static int CompareByMoveDist(Monster m1, Monster m2) =>
        OrById(m1.offsetDist.CompareTo(m2.offsetDist), m1, m2);

    public static int CompareByMaxHP(Monster m1, Monster m2) => OrById(m1.Hp.CompareTo(m2.Hp), m1, m2);

    public static int CompareByMinHP(Monster m1, Monster m2) => OrById(m2.Hp.CompareTo(m1.Hp), m1, m2);

    public static int CompareByBossDist(Monster m1, Monster m2) =>
        m1.Type == m2.Type ? CompareByMoveDist(m1, m2) : m1.Type.CompareTo(m2.Type);

    /// <summary>Sorts the front-most first.</summary>
    public static int CompareByLinkMoveDist(Monster m1, Monster m2) => CompareByMoveDist(m2, m1);

    public IAttackTargetList? GetAtkList(int campType) => campType switch
    {
        0 => atkListA,
        1 => atkListB,
        _ => null,
    };

    public Monster? FindAtkTarget(int campType, Comparison<Monster> comparison) =>
        Candidates(campType)?.Max(Comparer<Monster>.Create(comparison));

    public Monster? FindByFront(int campType) => FindAtkTarget(campType, CompareByMoveDist);

    public Monster? FindByHP(int campType, bool maxHp) =>
        FindAtkTarget(campType, maxHp ? CompareByMaxHP : CompareByMinHP);

    public Monster? FindByPriorBossDist(int campType) => FindAtkTarget(campType, CompareByBossDist);

    public Monster? FindByRandom(int campType) =>
        Candidates(campType) is { } monsters
            ? monsters[BattleEntity.Current.Random.Rand(monsters.Count, RandomTargetUse)]
            : null;

    /// <summary>The others within a path distance of a monster.</summary>
    public List<Monster>? FindByArea(int campType, Monster center, int radius) =>
        Candidates(campType)
            ?.FindAll(each => each != center && Math.Abs(each.offsetDist - center.offsetDist) <= radius);

    /// <summary>The nearest others level with or behind a monster, nearest first.</summary>
    public List<Monster>? FindByLink(int campType, Monster center, int maxCount) =>
        Candidates(campType)?.Where(each => each != center && each.offsetDist <= center.offsetDist)
            .Order(Comparer<Monster>.Create(CompareByLinkMoveDist)).Take(maxCount).ToList();

    private static int OrById(int order, Monster m1, Monster m2) => order != 0 ? order : CompareByInstanceId(m1, m2);

    private List<Monster>? Candidates(int campType) =>
        GetAtkList(campType)?.AtkList is { Count: > 0 } monsters ? monsters : null;
}
