namespace Varn;

/// <summary>A game mode that chooses the random seed of a battle without a server.</summary>
public interface ILocalGenRndSeed
{
    uint GenRndSeed();
}
