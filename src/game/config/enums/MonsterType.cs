namespace Varn;

/// <summary>The rank of a monster.</summary>
public enum MonsterType
{
    Normal = 1,
    Excellence = 2,
    Boss = 3,
    Boss_Copy = 4,
}
