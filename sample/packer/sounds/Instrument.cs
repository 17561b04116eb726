using System.Runtime.CompilerServices;

namespace Sample.Packer;

/// <summary>Sounds the notes of one track. Each pitch and length is computed once.</summary>
internal sealed class Instrument(SoundTrack track)
{
    private const int Rate = Synthesiser.SampleRate;
    private const int TableSize = 2048;

    /// <summary>Few enough that the notes in use stay below half the sample rate.</summary>
    private const int Harmonics = 12;

    private const float OvertoneDecay = 0.09f;
    private const float NoiseDamping = 0.8f;

    // Where an overtone holds its frequency ratio and its level.
    private const int OvertoneRatio = 0;
    private const int OvertoneLevel = 1;

    /// <summary>The noise filter is stable only up to about here, in hertz.</summary>
    private const float HighestNoise = Rate / 5f;

    private static readonly float[][] Tables = [.. Enum.GetValues<Waveform>().Select(MakeTable)];

    private readonly Dictionary<(float, float), float[]> _played = [];

    /// <summary>The samples of a note that is held for so many seconds, with its release.</summary>
    public float[] Play(float frequency, float held)
    {
        if (!_played.TryGetValue((frequency, held), out float[]? samples))
            _played[(frequency, held)] = samples = Compute(frequency, held);
        return samples;
    }

    private static float[] MakeTable(Waveform wave) =>
    [
        .. Enumerable.Range(0, TableSize).Select(index => Enumerable.Range(1, Harmonics)
            .Sum(harmonic => LevelOf(wave, harmonic) * MathF.Sin(MathF.Tau * harmonic * index / TableSize))),
    ];

    private static float LevelOf(Waveform wave, int harmonic) => wave switch
    {
        Waveform.Saw => 0.6f / harmonic,
        Waveform.Square when harmonic % 2 == 1 => 1f / harmonic,
        Waveform.Triangle when harmonic % 2 == 1 => (harmonic % 4 == 1 ? 1f : -1f) / (harmonic * harmonic),
        _ => harmonic == 1 ? 1 : 0,
    };

    private static float Look(Waveform wave, double cycles) =>
        Tables[(int)wave][(long)(cycles * TableSize) % TableSize];

    // The packer runs too briefly for the runtime to get round to optimising this by itself.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private float[] Compute(float frequency, float held)
    {
        var samples = new float[(int)((held + track.Release) * Rate)];
        var noise = new NoiseBand(new Random((int)frequency));
        float follow = track.LowPass > 0 ? 1 - MathF.Exp(-MathF.Tau * track.LowPass / Rate) : 1;
        double cycles = 0;
        float dulled = 0;

        for (int i = 0; i < samples.Length; i++)
        {
            float time = (float)i / Rate;
            float semitones = track.Slide * i / samples.Length
                + track.Vibrato * Look(Waveform.Sine, time * track.VibratoRate);
            float pitch = semitones == 0 ? frequency : frequency * float.Exp2(semitones / 12);
            cycles += pitch / Rate;

            float tone = track.Wave == Waveform.Noise ? noise.Next(pitch) : Look(track.Wave, cycles);
            foreach (float[] overtone in track.Overtones)
            {
                float fading = overtone[OvertoneLevel] * MathF.Exp(-time / OvertoneDecay);
                tone += fading * Look(Waveform.Sine, cycles * overtone[OvertoneRatio]);
            }
            dulled += follow * (tone - dulled);
            samples[i] = dulled * Envelope(time, held);
        }
        return samples;
    }

    private float Envelope(float time, float held)
    {
        float rise = time < track.Attack ? time / track.Attack : 1;
        float fall = track.Decay > 0 ? MathF.Exp(-time / track.Decay) : 1;
        float left = time > held ? 1 - (time - held) / track.Release : 1;
        return track.Gain * rise * fall * left * left;
    }

    /// <summary>White noise through a band-pass filter, about as loud at any pitch.</summary>
    private sealed class NoiseBand(Random random)
    {
        private float _low;
        private float _band;

        public float Next(float pitch)
        {
            float tuning = 2 * MathF.Sin(MathF.PI * Math.Min(pitch, HighestNoise) / Rate);
            _low += tuning * _band;
            _band += tuning * (random.NextSingle() * 2 - 1 - _low - NoiseDamping * _band);
            return _band / MathF.Sqrt(tuning);
        }
    }
}
