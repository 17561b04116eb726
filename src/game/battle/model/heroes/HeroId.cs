namespace Varn;

/// <summary>The hero kinds that the client treats specially.</summary>
public static class HeroId
{
    /// <summary>Its cooldown bar shows even at the highest star.</summary>
    public const int EverRising = 3011;

    /// <summary>Counts its attacks, and merges differently once transformed.</summary>
    public const int Swk = 4001;

    /// <summary>The interface counts towards its next transformation.</summary>
    public const int Tavrin = 4007;

    /// <summary>Changes its look where a full row of its kind crosses a full column.</summary>
    public const int Cross = 4008;

    /// <summary>Changes its skin by the stars of all of its kind together.</summary>
    public const int StarSumSkin = 4012;

    /// <summary>Changes its skin by how many of its kind there are.</summary>
    public const int HeadCountSkin = 4017;

    /// <summary>Changes its skin by its own stars.</summary>
    public const int SingleStarSkin = 4022;

    /// <summary>All of its kind in a camp show one combo count.</summary>
    public const int SharedCombo = 4025;

    /// <summary>Floods the other camp.</summary>
    public const int Water = 4026;

    /// <summary>Its combo counter shows even at 0.</summary>
    public const int Absorber = 4030;

    /// <summary>Counts its attacks towards a charge.</summary>
    public const int Charger = 4032;

    /// <summary>Grows stronger with the critical attacks of its kind.</summary>
    public const int CriticalCounter = 4034;

    /// <summary>Forms chains in which each looks at a neighbour, and only the leader attacks.</summary>
    public const int WheelLeader = 4035;

    /// <summary>Does not answer taps.</summary>
    public const int Untappable = 6002;
}
