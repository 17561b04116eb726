namespace Varn;

/// <summary>What the value beside it stands for, where a command names a caster or a target.</summary>
public enum ActorKind
{
    Hero = 1,
    Monster = 2,
    PathDistance = 3,

    /// <summary>A cell; for a caster, a negative one is the camp's super point.</summary>
    Cell = 4,
}
