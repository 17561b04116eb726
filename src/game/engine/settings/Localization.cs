/*
 * Settles the interface's language code and caches it in static fields. The first GetLanguage
 * reads the stored choice; if that is empty, it derives a code from the platform's culture name
 * and stores it through SetLanguage. SetLanguage also clears the flag, so the next GetLanguage
 * reads the local data again.
 */
using Platform;

namespace Engine;

/// <summary>Decides the language of the interface: the player's stored choice, or else the platform's.</summary>
public static class Localization
{
    public const string SET_LANGUAGE = "CSLanguage";

    /// <summary>
    /// LaunchSequence also uses these codes as bundle and asset names, so they must match the
    /// language resources.
    /// </summary>
    public const string English = "en";
    public const string SimplifiedChinese = "zh-Hans";
    public const string TraditionalChinese = "zh-Hant";

    private static bool m_bInitLanguage;
    private static string m_strLanguage = "";

    public static string GetLanguage()
    {
        if (m_bInitLanguage)
            return m_strLanguage;

        m_strLanguage = GameInstance.Instance.LocalDataManager.GetLocalDataStr(SET_LANGUAGE);
        Log.Info($"本地的语言:{m_strLanguage}");
        if (m_strLanguage.Length == 0)
            SetLanguage(GetSystemLanguage());

        // Must follow SetLanguage, which clears the flag; otherwise the next call would read the
        // store again.
        m_bInitLanguage = true;
        return m_strLanguage;
    }

    public static string GetSystemLanguage()
    {
        string language = LanguageOf(SDKManager.Instance.CurrentCultureName(), Application.System);
        Log.Info($"读取的语言:{language}");
        return language;
    }

    public static void SetLanguage(string? lang)
    {
        m_strLanguage = lang ?? "";
        GameInstance.Instance.LocalDataManager.AddLocalData(SET_LANGUAGE, lang);
        m_bInitLanguage = false;
    }

    /// <summary>The language code for a culture name such as "zh-TW" on a kind of system.</summary>
    public static string LanguageOf(string? culture, SystemKind system)
    {
        if (string.IsNullOrEmpty(culture))
            return English;

        string language = culture;
        string region = "";
        Utils.GetSplitStringByLast(culture, '-', ref language, ref region);
        // Upper-casing makes the match ignore case, and the first fitting arm wins. On Android
        // "zh-HK" gives zh-Hant, "zh-CN" zh-Hans and "en-US" en, while Windows ignores the
        // culture.
        return (system, language.ToUpperInvariant(), region.ToUpperInvariant()) switch
        {
            (SystemKind.Windows, _, _) => SimplifiedChinese,
            (SystemKind.Android or SystemKind.IPhone, "ZH", "TW" or "HK" or "CHT") => TraditionalChinese,
            (SystemKind.IPhone, "ZH", "HANT") => TraditionalChinese,
            (SystemKind.Android or SystemKind.IPhone, "ZH", _) => SimplifiedChinese,
            _ => English,
        };
    }
}
