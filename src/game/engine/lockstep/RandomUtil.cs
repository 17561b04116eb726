using Platform;

namespace Engine;

/// <summary>Random choices that need not agree between clients.</summary>
public static class RandomUtil
{
    /// <summary>An index with a probability in proportion to its weight; -1 when no weight is above 0.</summary>
    public static int ProbabilityRandomNumber(int[] rate)
    {
        int drawn = Chance.Range(0, rate.Sum());
        int sum = 0;
        for (int i = 0; i < rate.Length; i++)
        {
            sum += rate[i];
            if (sum > drawn)
                return i;
        }

        return -1;
    }
}
