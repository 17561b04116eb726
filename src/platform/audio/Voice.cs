namespace Platform.Audio;

/// <summary>One playing of a clip. The main thread writes the settings while the device's thread reads them.</summary>
public sealed class Voice(SoundClip clip, SoundSettings settings)
{
    private volatile bool _isStopped;

    public SoundClip Clip => clip;

    public SoundSettings Settings => settings;

    public bool IsStopped => _isStopped;

    /// <summary>The next frame of the clip; fractional when the pitch or the rates differ. The mixer's own.</summary>
    internal double Position { get; set; }

    public void Stop() => _isStopped = true;
}
