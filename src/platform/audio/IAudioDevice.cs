namespace Platform.Audio;

/// <summary>The seam to the loudspeakers.</summary>
public interface IAudioDevice
{
    /// <summary>Plays the voice until it ends or is stopped, following changes of its settings.</summary>
    void Play(Voice voice);
}
