namespace Sample.Server.Battles;

/// <summary>One camp's player and line-up.</summary>
/// <param name="Uid">At most 25 bytes.</param>
internal sealed record Player(string Uid, string Name, IReadOnlyList<Hero> Heroes, IReadOnlyList<uint> Talents)
{
    public const int HeroSlots = 5;

    /// <summary>Whether no client will take this seat.</summary>
    public bool IsComputer { get; init; }

    /// <summary>Above 0 the battle core plays the camp, and the higher the better.</summary>
    public int AiLevel { get; init; }

    public int LineUpAiLevel { get; init; }

    public int CriticalDamageBonus { get; init; }

    public int DamageBonus { get; init; }

    public IReadOnlyList<uint> PassiveTalents { get; init; } = [];
}
