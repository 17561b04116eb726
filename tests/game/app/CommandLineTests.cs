/*
 * Checks how the command line and settings.json combine into AppOptions, and that mistakes in
 * either end in a LaunchException with a helpful message. Parse always points the data folder at
 * the test's own temporary one, so a settings file written there is the one that gets read.
 */
using System.Net;
using App;
using TestSupport;

namespace GameTests;

public sealed class CommandLineTests : IDisposable
{
    private readonly TempFolder _data = new();

    public void Dispose() => _data.Dispose();

    [Fact]
    public void The_command_line_wins_over_the_settings_file_and_leaves_the_rest_of_it()
    {
        _data.Write("settings.json", """{ "core": "file.so", "trust": "file.pem", "adAppId": "42" }""");

        AppOptions options = Parse("--core line.so --play melee --speed 8 --lobby [::1]:7000 --headless");

        // Core stands in both places and the command line wins; Trust comes from the file alone.
        Assert.Equal(("line.so", "file.pem"), (options.Settings.Core, options.Settings.Trust));
        Assert.Equal(("42", "908172"), (options.Settings.AdAppId, options.Settings.DirectBattleToken));
        Assert.Equal(("melee", 8, true, false), (options.Play, options.Speed, options.Headless, options.Dev));
        // The brackets only set the IPv6 address apart from the port and are not part of the host.
        Assert.Equal(new DnsEndPoint("::1", 7000), options.Lobby);
    }

    [Theory]
    [InlineData("--fast", "--help")]
    [InlineData("--play", "--play needs a value")]
    [InlineData("--trust --dev", "--trust needs a value")]
    [InlineData("--play chess", "tutorial, pvp, pve, boss, melee")]
    [InlineData("--speed 0", "from 1 to 100")]
    [InlineData("--lobby localhost", "HOST:PORT")]
    [InlineData("--lobby localhost:65536", "HOST:PORT")]
    [InlineData("--lobby 80", "HOST:PORT")]
    [InlineData("--settings /no/such.json", "/no/such.json")]
    public void A_wrong_option_is_answered_with_what_to_do(string arguments, string advice) =>
        Assert.Contains(advice, Assert.Throws<LaunchException>(() => Parse(arguments)).Message);

    [Theory]
    [InlineData("""{ "noticeHots": "x" }""", "noticeHots")]
    [InlineData("""{ "trust": null }""", "trust")]
    [InlineData("{\n\"directBattleToken\": 123456 }", "line 2")]
    public void A_wrong_setting_is_named_without_its_value(string json, string named)
    {
        _data.Write("settings.json", json);

        // The command line is valid here, so the exception can only come from the file.
        string message = Assert.Throws<LaunchException>(() => Parse("--dev")).Message;

        Assert.Contains(named, message);
        Assert.DoesNotContain("123456", message);
    }

    /// <summary>
    /// Splits at every space, so no value in these tests may contain one.
    /// </summary>
    private AppOptions Parse(string arguments) => CommandLine.Parse(["--data", _data.Path, .. arguments.Split(' ')]);
}
