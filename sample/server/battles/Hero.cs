namespace Sample.Server.Battles;

/// <summary>One hero of a line-up.</summary>
/// <param name="Growth">Its further levels and its bonuses as they are on the wire, which servers only pass on.</param>
internal readonly record struct Hero(int Id, int Level = 1, ReadOnlyMemory<byte> Growth = default)
{
    public const int GrowthLength = 19;
}
