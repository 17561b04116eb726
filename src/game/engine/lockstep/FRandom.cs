namespace Engine;

/// <summary>
/// Draws that must agree on all clients, taken from the battle core's generator. It counts them by frame, so that a
/// rollback can put the generator back.
/// </summary>
public sealed class FRandom : IDisposable
{
    private const int PerMille = 1000;

    private readonly SnapshotRecorder<int> randRecoder = new(isMulti: false);
    private int seed;

    /// <summary>Only the first seed other than 0 counts.</summary>
    public void SetSeed(int randSeed)
    {
        if (seed != 0)
            return;

        seed = randSeed;
        Harnel.ToolSet_InitRandSeed(randSeed);
    }

    /// <summary>A number from 0 to <paramref name="maxValue"/> - 1.</summary>
    /// <param name="useMode">Tags the call site; it has no effect on the draw.</param>
    public int Rand(int maxValue, int useMode)
    {
        randRecoder.Take(BattleEntity.Current.FrameRate, randRecoder.Value + 1);
        return Harnel.ToolSet_GetRand(maxValue);
    }

    /// <summary>Tests a chance per mille. What is impossible or certain takes no draw.</summary>
    public bool IsInRandomArea(int chance, int useMode) =>
        chance >= PerMille || (chance > 0 && Rand(PerMille, useMode) < chance);

    /// <summary>Puts the generator back to where it stood at the start of the battle world's frame.</summary>
    public void Rollback()
    {
        if (!randRecoder.ClearPredictedDirty(BattleEntity.Current.FrameRate))
            return;

        Harnel.ToolSet_InitRandSeed(seed);
        Harnel.ToolSet_RandDiscard(randRecoder.Value);
    }

    public void Dispose()
    {
        seed = 0;
        randRecoder.Clear();
    }
}
