using Platform.Scene;

namespace Platform.Audio;

/// <summary>Plays one clip at a time. It falls silent when it is disabled or destroyed.</summary>
public sealed class SoundSource : Behaviour
{
    private Voice? _voice;

    public SoundClip? Clip { get; set; }

    public SoundSettings Settings { get; } = new();

    /// <summary>Plays the clip from its beginning; nothing without a clip.</summary>
    public void Play()
    {
        Stop();
        if (Clip is null || !IsRunning)
            return;

        _voice = new Voice(Clip, Settings);
        Runtime.Current.Options.Audio.Play(_voice);
    }

    public void Stop()
    {
        _voice?.Stop();
        _voice = null;
    }

    protected override void OnDisable() => Stop();
}
