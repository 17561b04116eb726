using Platform.Bundles;

namespace Platform.Audio;

/// <summary>A sound in memory, as 16-bit samples with the channels interleaved.</summary>
public sealed class SoundClip(string name, short[] samples, int channels, int sampleRate)
{
    public const string Kind = "sound";

    public string Name => name;

    public ReadOnlySpan<short> Samples => samples;

    /// <summary>1 or 2.</summary>
    public int Channels => channels;

    public int SampleRate => sampleRate;

    /// <summary>Samples per channel.</summary>
    public int FrameCount => samples.Length / channels;

    /// <summary>Seconds at normal pitch.</summary>
    public float Length => (float)FrameCount / sampleRate;

    private sealed class Reader : IAssetReader
    {
        public string Kind => SoundClip.Kind;

        public object Read(AssetSource source) => WaveFile.Read(source.Name, source.Bytes);
    }
}
