namespace Varn;

/// <summary>The hero kinds that the client treats specially.</summary>
public static class HeroId
{
    /// <summary>Its cooldown bar shows even at the highest star.</summary>
    public const int EverRising = 3011;

    /// <summary>Floods the other camp.</summary>
    public const int Water = 4026;

    /// <summary>Its combo counter shows even at 0.</summary>
    public const int Absorber = 4030;

    /// <summary>Counts its attacks towards a charge.</summary>
    public const int Charger = 4032;

    /// <summary>Forms chains in which each looks at a neighbour, and only the leader attacks.</summary>
    public const int WheelLeader = 4035;

    /// <summary>Does not answer taps.</summary>
    public const int Untappable = 6002;
}
