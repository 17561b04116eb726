using Sample.Core.Tables;
using Sample.Core.Wire;

namespace Sample.Core.Rules;

/// <summary>What a hero can do beyond merging with its twin; the ids of the hero table's operations.</summary>
internal enum Ability
{
    MergeAny = 1,
    RaiseStar = 2,
    Swap = 3,
    Copy = 4,
    Link = 7,
    Sacrifice = 10,
    MergeAtMaxStar = 11,
}

/// <summary>A kind of hero as one camp fields it.</summary>
/// <param name="Slot">Its place in the line-up; null for a hero that a script put there.</param>
internal sealed record HeroKind(HeroRow Row, SkillRow[] Skills, HeroSlot Stats, int? Slot)
{
    // A group: the ability, what it compares, the comparison and the value.
    private const int GroupSize = 4;
    private const int SubjectAt = 1;
    private const int ComparisonAt = 2;
    private const int ValueAt = 3;

    private const int ComparesHeroLevel = 1;

    public int Id => Row.Id;

    /// <summary>The client's rule, for heroes without weapon, area or soul levels.</summary>
    public bool Has(Ability ability)
    {
        int[] groups = Row.Operation;
        for (int i = 0; i + GroupSize <= groups.Length; i += GroupSize)
        {
            if (groups[i] == (int)ability)
            {
                int level = groups[i + SubjectAt] == ComparesHeroLevel ? Stats.Level : 0;
                return Compare(level, groups[i + ComparisonAt], groups[i + ValueAt]);
            }
        }
        return false;
    }

    private static bool Compare(int level, int comparison, int value) => comparison switch
    {
        1 => level == value,
        2 => level > value,
        3 => level >= value,
        4 => level < value,
        5 => level <= value,
        6 => level != value,
        _ => false,
    };
}
