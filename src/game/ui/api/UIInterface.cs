using Engine;
using Platform;

namespace UI;

/// <summary>
/// What Lua calls as "UI.UIInterface": sound, the SDK facade, facts about this installation and how the battle's numbers
/// and bars make room for the interface.
/// </summary>
public static class UIInterface
{
    private const float PerPercent = 0.01f;

    private static SoundManager Sound => GameInstance.Instance.SoundManager;

    public static int GetFPS() => GameInstance.Instance.FPS;

    /// <summary>
    /// Tells the battle's numbers and bars how much of the screen's height, from its top, the interface's bars cover,
    /// so that they keep below them; 0 when no bars are there.
    /// </summary>
    public static void SetCoveredTop(float share) => ScreenFit.CoveredTop = share;

    /// <summary>The last round trip to a server, in milliseconds.</summary>
    public static int GetPing() => GameInstance.Instance.Ping;

    public static void PlayUISound(int nSoundID) => PlaySound(nSoundID, bForceNotLoop: true);

    public static void PlaySound(int nSoundID, bool bForceNotLoop) =>
        Sound.PlayEffect(nSoundID, bForceNotLoop);

    public static void PlayUIMusic(int nSoundID) => Sound.PlayMusic(nSoundID);

    public static void StopUIMusic(float fFadeOutTime)
    {
        if (fFadeOutTime > 0)
            Sound.FadeOutStopMusic(fFadeOutTime);
        else
            Sound.StopMusic();
    }

    /// <param name="volume">In percent.</param>
    public static void SetMusicVolume(float volume) => Sound.musicVolume = volume * PerPercent;

    /// <param name="volume">In percent.</param>
    public static void SetSfxVolume(float volume) => Sound.soundVolume = volume * PerPercent;

    // Scripts may call these three, but their messages go nowhere.
    public static void Log(string? text)
    {
    }

    public static void LogWarning(string? text)
    {
    }

    public static void LogError(string? text)
    {
    }

    public static SDKManager? GetSDK() => SDKManager.Instance;

    public static string? Channel() => VersionManager.Instance.Channel;

    public static bool IsRelease() => VersionManager.Instance.IsRelease;

    public static string? AppVersion() => VersionManager.Instance.AppVersion;

    public static string ResVersion() => VersionManager.Instance.ResVersion;

    public static int isUseAd() => VersionManager.Instance.isUseAd;

    public static int AndroidApiLevel() => VersionManager.Instance.AndroidApiLevel;

    public static string? cdnUrl() => VersionManager.Instance.cdnUrl;

    public static int PlatformID() => 1;

    /// <summary>Whether the screen is at least twice as high as it is wide.</summary>
    public static bool ScreenReferenSize() => Screen.Height / Screen.Width > 1;

    public static void GetHttpRequest(string url, Action<string>? callback) =>
        VersionManager.Instance.GetHttpRequest(url, callback);
}
