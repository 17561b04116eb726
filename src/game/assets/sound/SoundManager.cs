using Config;
using Platform.Audio;
using Varn;

namespace Engine;

/// <summary>Plays one music track and any number of effects, each a row of the Sound table. Main thread only.</summary>
public sealed partial class SoundManager
{
    /// <summary>A master volume at or below this counts as off.</summary>
    public const float MIN_SOUND_THRESHOLD = 0.09f;

    private const float Percent = 0.01f;

    /// <summary>A row's pan runs from -50 to 50.</summary>
    private const float PanPerUnit = 0.02f;

    /// <summary>
    /// The platform's priority for a row of priority 0; a row of <see cref="HighestRowPriority"/> gets 0, the most
    /// important.
    /// </summary>
    private const double LowestPriority = 128;

    private const int HighestRowPriority = 100;

    private static SoundManager? _instance;

    private AssetManager? m_assetManager;

    public static SoundManager Instance =>
        _instance ?? throw new InvalidOperationException("The sound manager has not been initialised.");

    public LoaderBehaviour? MonoHost { get; private set; }

    /// <summary>The sound family, once it can play.</summary>
    private AssetManager? Family => m_assetManager is { Manifest: not null } ? m_assetManager : null;

    public void Init()
    {
        _instance = this;
        Clear();
        if (MonoHost is null)
        {
            MonoHost = LoaderBehaviour.Create(nameof(SoundManager));
            audioSoundBG = MonoHost.SceneObject.Add(new SoundSource { Settings = { Loop = true } });
        }

        s_musicLimitPriority = StaticConfigUtil.GetClientConfig(ClientKey.CappedSoundPriorities);
        n_musciPerSound = Utils.GetInt(StaticConfigUtil.GetClientConfig(ClientKey.SoundsPerPriority));
    }

    /// <summary>Opens the sound family. Nothing plays before.</summary>
    public void InitManifest() => m_assetManager = AssetManager.Open("sound", MonoHost);

    public void Tick(float deltaTime)
    {
        FadeEffects();
        RetireEffects();
        FadeMusic();
    }

    /// <summary>Silences everything and gives back every bundle.</summary>
    public void Clear()
    {
        StopMusic();
        ClearEffects();
    }

    public void Dispose() => Clear();

    private static ConfigSoundUnit? FindRow(int soundId) => ConfigDataGroup<ConfigSoundUnit>.Instance.Get(soundId);

    private static string BundleOf(ConfigSoundUnit row) => $"voice/{row.Filename.ToLowerInvariant()}.bin";

    private static float VolumeOf(ConfigSoundUnit row, float masterVolume) => masterVolume * row.Volume * Percent;

    private static void LoadClip(
        AssetManager family, ConfigSoundUnit row, Action<ConfigSoundUnit, AssetBundleInfo?, SoundClip?> onArrival) =>
        family.LoadAssetBundleInNameAsyn(
            BundleOf(row),
            ResourceManager.NameInBundle(row.Filename),
            (bundle, _, clip, _) => onArrival(row, bundle, clip as SoundClip),
            row);

    private static void Play(SoundSource source, SoundClip? clip, ConfigSoundUnit row, float masterVolume, bool loop)
    {
        SoundSettings settings = source.Settings;
        settings.Loop = loop;
        settings.Volume = VolumeOf(row, masterVolume);
        settings.Priority = (int)Math.Round(LowestPriority - LowestPriority * row.Priority / HighestRowPriority);
        settings.Pitch = row.Pitch * Percent;
        settings.Pan = row.StereoPan * PanPerUnit;
        settings.ReverbMix = row.ReverbZoneMix * Percent;
        settings.LinearRollOff = true;
        source.Clip = clip;
        source.Play();
    }
}
