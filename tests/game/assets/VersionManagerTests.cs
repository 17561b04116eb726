/*
 * Tests how the version manager picks the download host and reads the version numbers at start.
 * Channel rows are set in the constructor, each test writes its files into the update folder, and
 * Start then launches the engine, which reads them. For kind 5 the reading waits until a channel
 * code arrives from the Java side, and an event announces that it is done.
 */
using Config;
using Engine;

namespace GameTests.Assets;

public sealed class VersionManagerTests : IDisposable
{
    private readonly TestGame _game = new();

    /// <summary>
    /// Order matters, because the last match wins: row 8 beats row 9 for kind 2. Row 7 takes any
    /// code through -1, and row 6 follows it so that code 1002 gets its own host.
    /// </summary>
    public VersionManagerTests() => _game.SetRows<ConfigChannelsBaseUnit>(
        new() { Id = 9, Channels1 = 2, Channels3 = 1, ReleaseCdn = "early" },
        new() { Id = 8, Channels1 = 2, Channels3 = 2, ReleaseCdn = "late", DebugCdn = "late-debug" },
        new() { Id = 7, Channels1 = 5, Channels2 = -1, Channels3 = 3, ReleaseCdn = "any-code" },
        new() { Id = 6, Channels1 = 5, Channels2 = 1002, Channels3 = 4, ReleaseCdn = "own-code" });

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// A release value of 1 picks the release host, also as padded text or after a byte order mark,
    /// but true does not. Without a usable object no row is taken, and the debug setting gives the
    /// host with number 0. Kind 3 has no row and so falls back to the release setting.
    /// </summary>
    [Theory]
    [InlineData(2, """{ "release": 1 }""", "late", 2)]
    [InlineData(2, "\uFEFF{ \"release\": \" 1 \" }", "late", 2)]
    [InlineData(2, """{ "release": true }""", "late-debug", 2)]
    [InlineData(3, """{ "release": 1 }""", "https://release/releaseBackup", 0)]
    [InlineData(2, "[1]", "https://debug/apkDebug/releaseBackup", 0)]
    [InlineData(2, "not json", "https://debug/apkDebug/releaseBackup", 0)]
    public void The_last_matching_row_or_the_settings_give_the_cdn(int kind, string channel, string cdn, int number)
    {
        _game.Options.Settings.ReleaseCdnHost = "https://release";
        _game.Options.Settings.DebugCdnHost = "https://debug";
        File.WriteAllText(_game.UpdateFile("Channel.ver"), channel);

        VersionManager versions = Start(kind);

        Assert.Equal((cdn, number), (versions.cdnUrl, versions.channels3));
    }

    /// <summary>
    /// One or three fields give no app version and resource version 0. With two fields, the app
    /// part keeps its leading space, and a resource part that isn't a number becomes 0.
    /// </summary>
    [Theory]
    [InlineData("1.2.3,15\n", "1.2.3", "15")]
    [InlineData(" 1.0,x", " 1.0", "0")]
    [InlineData("1.2.3", null, "0")]
    [InlineData("1,2,3", null, "0")]
    public void The_versions_need_exactly_two_fields(string file, string? app, string resources)
    {
        File.WriteAllText(_game.UpdateFile("Update.ver"), file);

        VersionManager versions = Start(kind: 3);

        Assert.Equal((app, resources, ""), (versions.AppVersion, versions.ResVersion, versions.cdnUrl));
    }

    [Theory]
    [InlineData("1002", "own-code", 1002, 0)]
    [InlineData("7", "any-code", -1, 7)]
    public void Kind_five_reads_its_files_when_a_valid_code_arrives(string code, string cdn, int taken, int kept)
    {
        VersionManager versions = Start(kind: 5);
        int announced = 0;
        // Registered before any code is sent, so an announcement made too early would be counted.
        EventDispatcher.Global.Regist(EventDefine.STR_START_CHECK_UPDATE, () => announced++);
        // Not a number, so it must leave the versions unread and announce nothing.
        _game.Runtime.Java.Send("SDKMono", "SetChannelCode", "soon");
        _game.Step();
        Assert.Equal((null, null, 0), (versions.AppVersion, versions.cdnUrl, announced));

        _game.Runtime.Java.Send("SDKMono", "SetChannelCode", code);
        _game.Step();

        Assert.Equal((cdn, 1), (versions.cdnUrl, announced));
        Assert.NotNull(versions.AppVersion);
        // For code 7 no row names it, so the launcher and the SDK take the row's -1, while the
        // code itself is kept in tmpchannelCode.
        Assert.Equal((taken, taken), (EngineLauncher.channelCode, SDKManager.Instance.channelCode));
        Assert.Equal(kept, EngineLauncher.tmpchannelCode);
    }

    /// <summary>
    /// Files and settings must be written before this call, since the engine start reads them.
    /// </summary>
    private VersionManager Start(int kind)
    {
        File.WriteAllText(_game.UpdateFile("SDKConfig.txt"), $$"""{ "sdkType": {{kind}} }""");
        _game.StartEngine();
        return VersionManager.Instance;
    }
}
