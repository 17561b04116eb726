using System.Text;
using Platform;

namespace Engine;

/// <summary>
/// The player's local settings, kept in memory and in a file of "key,value" lines. The format has no escapes, so an
/// entry that would break a line stays in memory only.
/// </summary>
public sealed class LocalDataManager
{
    /// <summary>The seconds between the automatic saves of <see cref="Tick"/>.</summary>
    public const int DEFAULT_SYNC_TIME_INTERVAL = 120;
    public const string STR_SETTING_FILE = "Setting.ltr";

    private static LocalDataManager? _instance;

    // Ordinal, because a linguistic order takes keys that differ only in ignorable characters for one key.
    private readonly SortedDictionary<string, LocalData> m_mapData = new(StringComparer.Ordinal);
    private string m_strLocalDataDir = "";
    private bool m_bChange;

    public LocalDataManager() => _instance = this;

    /// <summary>The manager that was constructed last.</summary>
    public static LocalDataManager? Instance => _instance;

    private string FilePath => $"{m_strLocalDataDir}/{STR_SETTING_FILE}";

    /// <summary>Splits a line at its first comma; false when it has none.</summary>
    public static bool GetSplitString(string line, out string key, out string value)
    {
        int comma = line.IndexOf(',');
        (key, value) = comma < 0 ? ("", "") : (line[..comma], line[(comma + 1)..]);
        return comma >= 0;
    }

    public void Init()
    {
        m_strLocalDataDir = Folders.Persistent;
        LoadSetting();
    }

    /// <summary>Adds the file's entries whose keys are not in memory yet.</summary>
    public void LoadSetting()
    {
        try
        {
            foreach (string line in File.ReadAllText(FilePath).Replace("\r", "").Split('\n'))
            {
                if (GetSplitString(line, out string key, out string value))
                    m_mapData.TryAdd(key, new LocalData(key, value));
            }
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            // Without a readable file the settings in memory stand.
        }
    }

    /// <summary>Replaces the file as a whole. A failure is logged, and leaves the previous file intact.</summary>
    public bool SaveSetting()
    {
        m_bChange = false;
        string text = string.Concat(m_mapData.Values.Where(FitsOnALine).Select(d => $"{d.strName},{d.strValue}\n"));
        try
        {
            string draft = FilePath + ".new";
            File.WriteAllBytes(draft, [.. Encoding.UTF8.Preamble, .. Encoding.UTF8.GetBytes(text)]);
            File.Move(draft, FilePath, overwrite: true);
            return true;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Could not save {STR_SETTING_FILE}: {exception.Message}");
            return false;
        }
    }

    /// <returns>False when the immediate save failed; the value is in memory all the same.</returns>
    public bool AddLocalData(string key, string? value, bool bRightNowSave = true)
    {
        var data = new LocalData(key, value);
        m_mapData[key] = data;
        m_bChange = true;
        if (!FitsOnALine(data))
            Log.Warning($"The setting \"{key}\" does not fit on a line of {STR_SETTING_FILE} and will not be saved.");

        return !bRightNowSave || SaveSetting();
    }

    /// <returns>The empty text for a key that is absent.</returns>
    public string GetLocalDataStr(string key) => m_mapData.GetValueOrDefault(key)?.strValue ?? "";

    /// <summary>The file stays as it is until the next save.</summary>
    public void Clear()
    {
        m_mapData.Clear();
        m_bChange = false;
    }

    public void Tick()
    {
        if (m_bChange && (int)Time.Elapsed % DEFAULT_SYNC_TIME_INTERVAL == 0)
            SaveSetting();
    }

    private static bool FitsOnALine(LocalData data) =>
        !data.strName.AsSpan().ContainsAny(",\r\n") && !data.strValue.AsSpan().ContainsAny("\r\n");
}
