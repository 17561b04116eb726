namespace Platform;

/// <summary>Random numbers for looks and sounds. Battle rules never draw from here. Main thread only.</summary>
public static class Chance
{
    /// <summary>A number from 0 up to 1.</summary>
    public static float Value => Runtime.Current.Random.NextSingle();

    /// <summary>
    /// A whole number from <paramref name="from"/> towards, but not including, <paramref name="to"/>.
    /// </summary>
    public static int Range(int from, int to)
    {
        Random random = Runtime.Current.Random;
        return from <= to ? random.Next(from, to) : random.Next(to, from) + 1;
    }

    public static float Range(float from, float to) => from + (to - from) * Value;
}
