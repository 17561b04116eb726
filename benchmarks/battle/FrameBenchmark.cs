namespace Benchmarks;

/// <summary>What an engine frame of the heavy battle costs on the recording device.</summary>
internal sealed class FrameBenchmark : IBenchmark
{
    /// <summary>Long enough for the pools to fill and the compiler to finish optimising.</summary>
    private const int WarmUpSeconds = 90;

    private const int SettleSeconds = 15;
    private const int Seconds = 60;

    public string[] Names =>
        ["frame_ms_p50", "frame_ms_p99", "frame_growth_4x", "alloc_kb_per_s", "frame_monsters", "frame_texts"];

    public double[] Measure()
    {
        using var battle = new HeavyBattle();
        HeavyBattle.Stretch usual = battle.Play(HeavyBattle.UsualMonsters, WarmUpSeconds, Seconds);
        HeavyBattle.Stretch crowded = battle.Play(4 * HeavyBattle.UsualMonsters, SettleSeconds, Seconds);
        return
        [
            Timing.Median(usual.FrameMilliseconds),
            Timing.Percentile(usual.FrameMilliseconds, 99),
            crowded.FrameMilliseconds.Average() / usual.FrameMilliseconds.Average(),
            usual.AllocatedBytes / 1024.0 / Seconds,
            usual.MeanMonsters,
            usual.MeanTexts,
        ];
    }
}
