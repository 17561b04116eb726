namespace Sample.Packer;

/// <summary>One instrument and what it plays. Times are in seconds unless they are said to be beats.</summary>
internal sealed class SoundTrack
{
    /// <summary>Lines of steps, read one after the other (see <see cref="Score"/>).</summary>
    public required string[] Notes { get; init; }

    /// <summary>Beats per step.</summary>
    public float Step { get; init; } = 1;

    public Waveform Wave { get; init; }

    /// <summary>
    /// Pairs of a frequency ratio and a level: the partials of a struck bar, which die before the note.
    /// </summary>
    public float[][] Overtones { get; init; } = [];

    public float Gain { get; init; } = 1;

    /// <summary>-1 is left, 1 is right.</summary>
    public float Pan { get; init; }

    public float Attack { get; init; } = 0.004f;

    /// <summary>The time in which a held note falls to a third; 0 for one that does not fall.</summary>
    public float Decay { get; init; }

    public float Release { get; init; } = 0.05f;

    /// <summary>Semitones by which the pitch moves from the start of a note to its end.</summary>
    public float Slide { get; init; }

    /// <summary>Semitones by which the pitch wavers.</summary>
    public float Vibrato { get; init; }

    /// <summary>In hertz.</summary>
    public float VibratoRate { get; init; } = 5;

    /// <summary>The frequency, in hertz, above which the tone is dulled; 0 for none.</summary>
    public float LowPass { get; init; }
}
