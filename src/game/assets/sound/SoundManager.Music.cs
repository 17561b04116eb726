using Config;
using Platform;
using Platform.Audio;

namespace Engine;

// The music track.
public sealed partial class SoundManager
{
    private const int NoMusic = 0;

    private float m_fMusicVolume = 1;
    private SoundSource? audioSoundBG;

    /// <summary>The music that is playing or on its way.</summary>
    private int m_nMusicSoundID;

    /// <summary>The music to play when it is switched on again.</summary>
    private int m_nMusicSoundIDLast;

    private float m_fMusicVolumeFadeOutInit;
    private (float End, float Seconds)? _musicFade;

    /// <summary>The reference that the present music's load took; null until its clip has arrived.</summary>
    private AssetBundleInfo? _musicBundle;

    /// <summary>The master volume, 0 to 1. Switching it on again starts the last music from its beginning.</summary>
    public float musicVolume
    {
        get => m_fMusicVolume;
        set
        {
            m_fMusicVolume = value;
            if (musicPlay)
                PlayMusic();
            else
                StopMusic();
        }
    }

    public bool musicPlay => m_fMusicVolume > MIN_SOUND_THRESHOLD;

    public void PlayMusic() => PlayMusic(m_nMusicSoundIDLast);

    /// <summary>
    /// Switches the music. Asking for the present one again adjusts its volume and calls off a fading stop, so that the
    /// screen that asked is not left silent.
    /// </summary>
    public void PlayMusic(int soundId)
    {
        if (Family is not { } family || audioSoundBG is null || !musicPlay || FindRow(soundId) is not { } row)
            return;

        if (soundId == m_nMusicSoundID)
        {
            _musicFade = null;
            audioSoundBG.Settings.Volume = VolumeOf(row, m_fMusicVolume);
            return;
        }

        StopMusic();
        m_nMusicSoundID = soundId;
        m_nMusicSoundIDLast = soundId;
        LoadClip(family, row, (_, bundle, clip) => OnMusicArrived(soundId, row, bundle, clip));
    }

    public void StopMusic()
    {
        audioSoundBG?.Stop();
        _musicBundle?.Release();
        _musicBundle = null;
        _musicFade = null;
        m_nMusicSoundID = NoMusic;
    }

    /// <summary>Lowers the music to nothing over game time, and then stops it.</summary>
    public void FadeOutStopMusic(float seconds)
    {
        if (audioSoundBG is null || seconds <= 0)
        {
            StopMusic();
            return;
        }

        m_fMusicVolumeFadeOutInit = audioSoundBG.Settings.Volume;
        _musicFade = (Time.Elapsed + seconds, seconds);
    }

    private void OnMusicArrived(int soundId, ConfigSoundUnit row, AssetBundleInfo? bundle, SoundClip? clip)
    {
        bool isWanted = soundId == m_nMusicSoundID && _musicBundle is null;
        if (!isWanted || audioSoundBG is null)
        {
            bundle?.Release();
            return;
        }

        _musicBundle = bundle;
        Play(audioSoundBG, clip, row, m_fMusicVolume, row.Loop != 0);
    }

    private void FadeMusic()
    {
        if (_musicFade is not var (end, seconds))
            return;

        if (Time.Elapsed >= end)
            StopMusic();
        else
            audioSoundBG?.Settings.Volume = m_fMusicVolumeFadeOutInit * (end - Time.Elapsed) / seconds;
    }
}
