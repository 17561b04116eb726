namespace Platform.Audio;

/// <summary>Plays nothing, for runs without a sound device. Having no clock, it never ends a voice by itself.</summary>
public sealed class SilentAudioDevice : IAudioDevice
{
    private readonly List<Voice> _voices = [];

    /// <summary>The voices that were started and not stopped, oldest first.</summary>
    public IEnumerable<Voice> Playing => _voices.Where(voice => !voice.IsStopped);

    public void Play(Voice voice)
    {
        _voices.RemoveAll(static other => other.IsStopped);
        _voices.Add(voice);
    }
}
