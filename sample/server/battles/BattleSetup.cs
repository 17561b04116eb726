namespace Sample.Server.Battles;

/// <summary>All that the cores need to start the same battle.</summary>
/// <param name="Players">By camp.</param>
internal sealed record BattleSetup(BattleType Type, IReadOnlyList<Player> Players)
{
    public const int StartingLife = 3;
    public const int StartingEnergy = 100;

    private const int FirstUserId = 100;

    public uint Seed { get; } = (uint)Random.Shared.Next();

    public int Difficulty { get; init; } = 1;

    public int WavesPassed { get; init; }

    /// <summary>A factor on the frame rate that holds for the whole battle.</summary>
    public int Speed { get; init; } = 1;

    public static uint UserId(int camp) => (uint)(FirstUserId + camp);
}
