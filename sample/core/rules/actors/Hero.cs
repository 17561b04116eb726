using Sample.Core.Tables;

namespace Sample.Core.Rules;

/// <summary>A beam that stays on one monster and grows with every hit.</summary>
internal sealed class Beam(SkillRow skill, Monster target)
{
    public SkillRow Skill { get; } = skill;

    public Monster Target { get; } = target;

    public int Hits { get; set; }
}

/// <summary>A hero on a cell.</summary>
internal sealed class Hero(int id, Camp camp, HeroKind kind, int star, int cell) : Actor(id, camp, kind.Skills)
{
    public HeroKind Kind { get; } = kind;

    public int Star { get; set; } = star;

    public int Cell { get; set; } = cell;

    public Beam? Beam { get; set; }
}
