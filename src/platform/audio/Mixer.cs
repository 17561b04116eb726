/*
 * Turns the playing voices into interleaved stereo floats. Play adds a voice to a shared list; Mix
 * walks that list, has Add resample and pan each voice into the buffer, then passes the sum
 * through Limit. Play and Mix may run on different threads, so both hold the lock while they use
 * the list. A voice leaves by being marked as stopped, and the next Play or Mix removes it.
 */
namespace Platform.Audio;

/// <summary>Sums voices into stereo samples for a back end, which may pull them from any thread.</summary>
public sealed class Mixer(int sampleRate) : IAudioDevice
{
    public const int Channels = 2;
    public const int MaxVoices = 32;

    private const float FullScale = 32768;

    /// <summary>Above this level the sum is bent towards 1 instead of being cut off.</summary>
    private const float LimiterKnee = 0.8f;

    private readonly List<Voice> _voices = [];
    private readonly Lock _lock = new();

    public void Play(Voice voice)
    {
        lock (_lock)
        {
            DropStopped();
            _voices.Add(voice);
            // The new voice is already in the list, so it may itself be the one that is stopped.
            if (_voices.Count > MaxVoices)
                LeastImportant().Stop();
        }
    }

    /// <summary>Fills the buffer with the next samples, left and right interleaved.</summary>
    public void Mix(Span<float> output)
    {
        output.Clear();
        lock (_lock)
        {
            DropStopped();
            foreach (Voice voice in _voices)
                Add(voice, output);
        }

        foreach (ref float sample in output)
            sample = Limit(sample);
    }

    private void DropStopped() => _voices.RemoveAll(static voice => voice.IsStopped);

    /// <summary>
    /// The oldest of the least important voices. A loop outranks them all, as it would never come back.
    /// </summary>
    private Voice LeastImportant()
    {
        Voice weakest = _voices[0];
        foreach (Voice voice in _voices)
        {
            // True sorts above false, so a one-shot of priority 0 goes before a loop of 255. The
            // strict comparison keeps the oldest of equals.
            if (Rank(voice).CompareTo(Rank(weakest)) > 0)
                weakest = voice;
        }
        return weakest;

        static (bool, int) Rank(Voice voice) => (!voice.Settings.Loop, voice.Settings.Priority);
    }

    private void Add(Voice voice, Span<float> output)
    {
        SoundClip clip = voice.Clip;
        SoundSettings settings = voice.Settings;
        float gain = Math.Clamp(settings.Volume, 0, 1) / FullScale;
        float leftGain = gain * Math.Clamp(1 - settings.Pan, 0, 1);
        float rightGain = gain * Math.Clamp(1 + settings.Pan, 0, 1);
        // Clip frames per output frame: a 22050 Hz clip at pitch 1 advances by 0.5 at 44100 Hz.
        double step = (double)Math.Max(settings.Pitch, 0) * clip.SampleRate / sampleRate;
        // An empty clip must not loop, as the remainder by zero below would be NaN.
        bool loop = settings.Loop && clip.FrameCount > 0;
        double position = voice.Position;

        for (int i = 0; i + Channels <= output.Length; i += Channels, position += step)
        {
            if (position >= clip.FrameCount)
            {
                if (!loop)
                {
                    voice.Stop();
                    return;
                }
                // The remainder keeps the fraction, so loops do not drift: 100.25 in a clip of 100
                // frames goes on at 0.25.
                position %= clip.FrameCount;
            }
            output[i] += leftGain * SampleAt(clip, position, 0, loop);
            // For a mono clip this is channel 0 again, so both sides get the same sample.
            output[i + 1] += rightGain * SampleAt(clip, position, clip.Channels - 1, loop);
        }
        voice.Position = position;
    }

    private static float SampleAt(SoundClip clip, double position, int channel, bool loop)
    {
        int frame = (int)position;
        int next = frame + 1 < clip.FrameCount ? frame + 1 : loop ? 0 : frame;
        ReadOnlySpan<short> samples = clip.Samples;
        float from = samples[frame * clip.Channels + channel];
        float to = samples[next * clip.Channels + channel];
        return float.Lerp(from, to, (float)(position - frame));
    }

    private static float Limit(float sample)
    {
        const float headroom = 1 - LimiterKnee;
        float excess = Math.Abs(sample) - LimiterKnee;
        // The curve leaves the knee with slope 1 and flattens towards 1: a sum of 1.0 has an
        // excess of 0.2 and gives 0.8 + 0.2 * tanh(1), about 0.95.
        return excess <= 0 ? sample : MathF.CopySign(LimiterKnee + headroom * MathF.Tanh(excess / headroom), sample);
    }
}
