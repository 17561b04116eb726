namespace Sample.Core.Rules;

/// <summary>A SplitMix64 generator: the same sequence for a seed on every machine, seed 0 included.</summary>
internal sealed class Dice(int seed)
{
    private const ulong Stride = 0x9E3779B97F4A7C15;

    private ulong _state = (uint)seed;

    /// <summary>A number from 0 to <paramref name="bound"/> - 1; 0 when there is none. Always one draw.</summary>
    public int Below(int bound)
    {
        _state += Stride;
        ulong bits = (_state ^ (_state >> 30)) * 0xBF58476D1CE4E5B9;
        bits = (bits ^ (bits >> 27)) * 0x94D049BB133111EB;
        bits ^= bits >> 31;
        return bound > 0 ? (int)(bits % (ulong)bound) : 0;
    }

    public bool Chance(int perMille) => Below(Units.Whole) < perMille;

    public T? Pick<T>(IReadOnlyList<T> choices) => choices.Count > 0 ? choices[Below(choices.Count)] : default;

    public void Skip(int draws) => _state += Stride * (ulong)Math.Max(draws, 0);
}
