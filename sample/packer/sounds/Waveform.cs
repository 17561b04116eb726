namespace Sample.Packer;

internal enum Waveform
{
    Sine,
    Triangle,
    Square,
    Saw,

    /// <summary>A band of noise around the note's pitch.</summary>
    Noise,
}
