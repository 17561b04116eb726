/*
 * Turns values into texts for the current runtime's PreferenceStore and parses them on the way
 * back.
 */
using System.Globalization;

namespace Platform;

/// <summary>Small values that outlive the process. Every change is stored at once.</summary>
public static class Preferences
{
    private static PreferenceStore Store => Runtime.Current.Preferences;

    /// <summary>
    /// A stored empty text counts as present.
    /// </summary>
    public static bool Has(string key) => Store.Get(key) != null;

    /// <summary>
    /// A missing key and a text such as "1.5" both give the fallback.
    /// </summary>
    public static int GetInt(string key, int fallback = 0) =>
        int.TryParse(Store.Get(key), CultureInfo.InvariantCulture, out int value) ? value : fallback;

    public static void SetInt(string key, int value) => Store.Set(key, value.ToString(CultureInfo.InvariantCulture));

    public static string GetString(string key, string fallback = "") => Store.Get(key) ?? fallback;

    public static void SetString(string key, string value) => Store.Set(key, value);
}
