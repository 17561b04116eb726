/*
 * Turns the argument list into one `AppOptions`. `Parse` takes options off a queue, and each one
 * that needs a value takes the next entry too, so the helpers share that queue and its order
 * matters. The settings file is read only after the loop, and the arguments that override it are
 * laid over it last. Bad input ends in a `LaunchException` whose message names the option or file.
 */
using System.Globalization;
using System.Net;
using Engine;

namespace App;

/// <summary>Reads the arguments of the executable, and the settings file that they override.</summary>
public static class CommandLine
{
    public const string Usage = """
        usage: ./run [server] [options]

        Without options the game opens its window, and the sample servers start inside the process.

          --data DIR          the folder for settings, logs and updates (default: "varn" in your data folder)
          --settings FILE     hosts, keys and ids as JSON (default: settings.json in that folder, if it is there)
          --play MODE         log in, play tutorial, pvp, pve, boss or melee unattended, print the winner and quit
          --headless          no window and no sound
          --speed N           run battles N times as fast, from 1 to 100
          --dev               a channel that is not a release: developer console and shortcut buttons
          --scene NAME        a developer scene in place of the game: test-battle or hud-test
          --lobby HOST:PORT   use this lobby server; with "server", listen there
          --trust FILE        also trust this root certificate
          --cdn DIR           serve this folder of published versions on loopback, and update from it
          --cdn-port N        the port for --cdn and its upload sinks (default: a free one)
          --core LIBRARY      take the battle core from this native library
          --help              show this text

          server              run only the sample servers, and print the --lobby and --trust values for clients
          publish CONTENT DIR pack a content folder and publish it into DIR as the next resource version
        """;

    private const int MaxSpeed = 100;

    private static readonly string[] PlayModes = ["tutorial", "pvp", "pve", "boss", "melee"];
    private static readonly string[] Scenes = ["test-battle", "hud-test"];

    /// <exception cref="LaunchException">An option or the settings file is wrong.</exception>
    public static AppOptions Parse(IEnumerable<string> arguments)
    {
        var rest = new Queue<string>(arguments);
        var options = new AppOptions();
        // Held back until the settings are read, since these two overrides belong to the settings
        // object and not to the options.
        string? settingsFile = null, trust = null, core = null;
        while (rest.TryDequeue(out string? option))
        {
            // Returns at once: later arguments go unchecked and no settings file is read, so help
            // works even when that file is broken. A wrong option before it still throws.
            if (option is "--help" or "-h")
                return options with { Help = true };

            if (option == "--settings")
                settingsFile = ValueOf(option, rest);
            else if (option == "--trust")
                trust = ValueOf(option, rest);
            else if (option == "--core")
                core = ValueOf(option, rest);
            else
                options = Apply(options, option, rest);
        }

        // Must follow the loop, because `--data` may stand anywhere and decides which folder holds
        // the default file. A file named with `--settings` replaces the default one; the two are
        // not merged.
        GameSettings settings = settingsFile == null
            ? SettingsFile.ReadDefault(options.DataFolder)
            : SettingsFile.Read(settingsFile);
        // Null means the option was not given, and the file's value stays.
        settings.Trust = trust ?? settings.Trust;
        settings.Core = core ?? settings.Core;
        return options with { Settings = settings };
    }

    /// <summary>
    /// Each case copies the record with one change, so a repeated option keeps its last value:
    /// `--speed 2 --speed 5` gives 5. Relative folders are resolved here against the current
    /// directory.
    /// </summary>
    private static AppOptions Apply(AppOptions options, string option, Queue<string> rest) => option switch
    {
        "server" => options with { ServerOnly = true },
        "--headless" => options with { Headless = true },
        "--dev" => options with { Dev = true },
        "--data" => options with { DataFolder = Path.GetFullPath(ValueOf(option, rest)) },
        "--play" => options with { Play = OneOf(PlayModes, option, ValueOf(option, rest)) },
        "--scene" => options with { Scene = OneOf(Scenes, option, ValueOf(option, rest)) },
        "--speed" => options with { Speed = ParseSpeed(ValueOf(option, rest)) },
        "--cdn" => options with { CdnFolder = Path.GetFullPath(ValueOf(option, rest)) },
        "--cdn-port" => options with { CdnPort = ParsePort(ValueOf(option, rest)) },
        "--lobby" => options with { Lobby = ParseAddress(ValueOf(option, rest)) },
        _ => throw new LaunchException($"there is no option \"{option}\"; --help lists them"),
    };

    /// <summary>
    /// Refuses a value that starts with two dashes, so `--data --headless` reports a missing value
    /// instead of making a folder called `--headless`. An empty argument counts as missing too.
    /// </summary>
    private static string ValueOf(string option, Queue<string> rest) =>
        rest.TryDequeue(out string? value) && value.Length > 0 && !value.StartsWith("--", StringComparison.Ordinal)
            ? value
            : throw new LaunchException($"{option} needs a value; see --help");

    /// <summary>
    /// The comparison is exact, so `PVP` is refused.
    /// </summary>
    private static string OneOf(string[] choices, string option, string value) => choices.Contains(value)
        ? value
        : throw new LaunchException($"{option} takes one of {string.Join(", ", choices)}, not \"{value}\"");

    private static int ParseSpeed(string text) => NumberUpTo(MaxSpeed, text)
        ?? throw new LaunchException($"--speed takes a whole number from 1 to {MaxSpeed}, not \"{text}\"");

    /// <summary>
    /// An explicit 0 is refused; a free port is had by leaving the option out, which keeps the
    /// default of 0.
    /// </summary>
    private static int ParsePort(string text) => NumberUpTo(IPEndPoint.MaxPort, text)
        ?? throw new LaunchException($"--cdn-port takes a port number, not \"{text}\"");

    private static DnsEndPoint ParseAddress(string text)
    {
        // The last colon splits host from port, because an IPv6 host has colons of its own:
        // `[::1]:7000` gives `::1` and 7000. Without a colon the index is -1, the host comes out
        // empty and the text is refused.
        int colon = text.LastIndexOf(':');
        string host = text[..Math.Max(colon, 0)].Trim('[', ']');
        return host.Length > 0 && NumberUpTo(IPEndPoint.MaxPort, text[(colon + 1)..]) is { } port
            ? new DnsEndPoint(host, port)
            : throw new LaunchException($"--lobby takes HOST:PORT, not \"{text}\"");
    }

    /// <summary>
    /// Null stands for anything but a whole number from 1 to `largest`, including one too big for
    /// an `int`, so that each caller can word its own message. For a speed, 100 passes while 0 and
    /// 101 give null.
    /// </summary>
    private static int? NumberUpTo(int largest, string text) =>
        int.TryParse(text, CultureInfo.InvariantCulture, out int number) && number >= 1 && number <= largest
            ? number
            : null;
}
