/*
 * Tests the local settings, a file of "key,value" lines, and the choice of language that is stored
 * in it. Each test owns a game with its own data folder and starts the engine itself, because one
 * of them has to put a file there first. Values go in through AddLocalData, which normally saves
 * at once, and are checked both in memory and in the file.
 */
using System.Text;
using Engine;
using Platform;

namespace GameTests;

public sealed class LocalSettingsTests : IDisposable
{
    private readonly TestGame _game = new();

    private static LocalDataManager Settings => GameInstance.Instance.LocalDataManager;

    private string SettingsFile => _game.DataFile("Setting.ltr");

    public void Dispose() => _game.Dispose();

    [Fact]
    public void The_file_is_read_leniently_and_written_sorted_behind_a_byte_order_mark()
    {
        // Only the first comma separates, so "k" keeps "1,2,3". Of the two lines for "a" the first
        // wins, and an empty key or an empty value is kept.
        _game.Folder.Write("persistent/Setting.ltr", "k,1,2,3\r\na,1\r\nb\r\na,2\r\n,x\r\nc,");
        _game.StartEngine();

        Assert.True(Settings.AddLocalData("b", "é"));

        // GetBytes adds no byte order mark of its own, so the mark is spelled out in the text.
        Assert.Equal(Encoding.UTF8.GetBytes("\uFEFF,x\na,1\nb,é\nc,\nk,1,2,3\n"), File.ReadAllBytes(SettingsFile));
        Assert.Equal("", Settings.GetLocalDataStr("absent"));
    }

    /// <summary>
    /// A line break in either part, or a comma in the key, would read back as something else: the
    /// first value would add an entry "admin". A comma in a value is harmless, since only the first
    /// one separates.
    /// </summary>
    [Theory]
    [InlineData("key", "one\nadmin,1")]
    [InlineData("key", "one\rtwo")]
    [InlineData("a,b", "value")]
    [InlineData("a\nb", "value")]
    public void An_entry_that_would_break_the_file_stays_in_memory(string key, string value)
    {
        _game.StartEngine();
        Settings.AddLocalData("kept", "1");

        Settings.AddLocalData(key, value);

        Assert.Equal(value, Settings.GetLocalDataStr(key));
        // ReadAllText drops the byte order mark, so the expected text goes without it.
        Assert.Equal("kept,1\n", File.ReadAllText(SettingsFile));
        Assert.Contains(_game.Log.Warnings, warning => warning.Contains(key));
    }

    [Fact]
    public void A_failed_save_is_reported_and_costs_neither_the_value_nor_the_old_file()
    {
        _game.StartEngine();
        Settings.AddLocalData("a", "old");
        // A directory with this name blocks the new file that a save writes beside the old one,
        // which makes the save fail before the old file is touched.
        Directory.CreateDirectory(SettingsFile + ".new");

        Assert.False(Settings.AddLocalData("a", "new"));

        Assert.Equal("new", Settings.GetLocalDataStr("a"));
        Assert.Equal("a,old\n", File.ReadAllText(SettingsFile));
        Assert.Contains(_game.Log.Warnings, warning => warning.Contains("Setting.ltr"));
    }

    [Fact]
    public void The_automatic_save_waits_for_a_change_and_a_whole_multiple_of_two_minutes()
    {
        _game.StartEngine();
        Settings.AddLocalData("a", "1", bRightNowSave: false);
        // After 1.5 seconds the whole seconds are no longer 0, which would itself be a multiple of
        // 120.
        _game.Step(seconds: 1.5f);

        Settings.Tick();
        Assert.False(File.Exists(SettingsFile));

        // The steps add up to 120.5 seconds, which counts as 120.
        _game.Step(seconds: 119);
        Settings.Tick();
        Assert.Equal("a,1\n", File.ReadAllText(SettingsFile));

        File.Delete(SettingsFile);
        // The time still matches, but nothing has changed since the last save, so no file may
        // appear.
        Settings.Tick();
        Assert.False(File.Exists(SettingsFile));
    }

    [Fact]
    public void The_language_is_decided_once_stored_and_can_be_changed()
    {
        _game.StartEngine();

        Assert.Equal("en", Localization.GetLanguage());
        // Merely asking for the language stores the decision.
        Assert.Equal("CSLanguage,en\n", File.ReadAllText(SettingsFile));

        Localization.SetLanguage("zh-Hant");
        Assert.Equal("zh-Hant", Localization.GetLanguage());
    }

    /// <summary>
    /// The system matters as much as the culture: "zh-Hant" gives different results on Android and
    /// iPhone. Android ignores case, as "ZH-cht" shows. Windows answers zh-Hans even for a French
    /// culture and en when there is none.
    /// </summary>
    [Theory]
    [InlineData(SystemKind.Android, "zh-TW", "zh-Hant")]
    [InlineData(SystemKind.Android, "ZH-cht", "zh-Hant")]
    [InlineData(SystemKind.Android, "zh-Hant", "zh-Hans")]
    [InlineData(SystemKind.Android, "zh", "zh-Hans")]
    [InlineData(SystemKind.Android, "zh-Hant-TW", "en")]
    [InlineData(SystemKind.Android, "fr-FR", "en")]
    [InlineData(SystemKind.IPhone, "zh-Hant", "zh-Hant")]
    [InlineData(SystemKind.Windows, "fr-FR", "zh-Hans")]
    [InlineData(SystemKind.Windows, null, "en")]
    [InlineData(SystemKind.Linux, "zh-CN", "en")]
    public void The_system_and_its_culture_choose_the_language(SystemKind system, string? culture, string language) =>
        Assert.Equal(language, Localization.LanguageOf(culture, system));
}
