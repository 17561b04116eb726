/// <summary>The own summoner's battle energy.</summary>
public sealed class BattleSpInfo
{
    /// <summary>What it has now.</summary>
    public int Total { get; set; }

    /// <summary>What it has spent in this battle.</summary>
    public int Cost { get; set; }
}
