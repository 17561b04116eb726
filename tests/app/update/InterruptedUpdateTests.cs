/*
 * Kills the game in the middle of a resource update and checks that the next start completes it.
 * Publish lays out a small download site in a temporary folder, with a zip of many files and a Lua
 * entry script. The test then runs the executable twice on one data folder: the first run is
 * killed when a given directory appears, the second must finish, run the script and quit by
 * itself.
 */
using System.Diagnostics;
using System.IO.Compression;
using Platform.Bundles;
using TestSupport;

namespace AppTests;

public sealed class InterruptedUpdateTests : IDisposable
{
    /// <summary>Enough for each phase to last long enough to be caught.</summary>
    private const int FileCount = 4000;
    private const string Started = "the update runs";

    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Theory]
    [InlineData("Update")]
    [InlineData("Version/.unpacking/many")]
    [InlineData("Version/many")]
    public void A_game_killed_while_it_updates_finishes_the_update_at_its_next_start(string sign)
    {
        Publish();
        // GameProcess passes a data folder of its own first; this later one has to win, so that
        // both runs share their state.
        string[] arguments = ["--headless", "--cdn", _folder["cdn"], "--data", _folder["data"]];
        // Leaving this block disposes the process, and that is what kills it.
        using (var killed = new GameProcess(arguments))
        {
            // Polled without a pause, to strike inside the phase. Should it slip by, the kill comes after the update.
            for (var waited = Stopwatch.StartNew(); !Directory.Exists(_folder[$"data/{sign}"]); Thread.Yield())
            {
                if (File.Exists(_folder["data/Version/Update.ver"]))
                    break;
                Assert.True(waited.Elapsed < TimeSpan.FromMinutes(2), killed.Output);
            }
        }

        // This interface only leaves its mark and quits.
        File.Delete(_folder["data/started"]);
        using var game = new GameProcess(arguments);
        game.WaitForExit();

        Assert.Equal($"{Started}: 2", File.ReadAllText(_folder["data/started"]));
        Assert.All(
            Enumerable.Range(0, FileCount),
            number => Assert.Equal(Filler(number), File.ReadAllText(_folder[$"data/Version/many/{number}"])));
        // Directories with a leading dot, such as .unpacking, are working space and must be gone.
        Assert.Empty(Directory.GetDirectories(_folder["data/Version"], ".*"));
    }

    /// <summary>
    /// Each file begins with its own number and has 2000 characters, so a missing, cut or swapped
    /// one is noticed.
    /// </summary>
    private static string Filler(int number) => $"{number}".PadRight(2000, 'x');

    private void Publish()
    {
        string mark = _folder["data/started"];
        string main = $$"""
            local file = io.open("{{mark}}", "w")
            file:write("{{Started}}: ", UI.UIInterface.ResVersion())
            file:close()
            Platform.Application.Quit()
            """;
        _folder.Write("next/Update.ver", "1.0.0,2");
        _folder.Write(
            "next/android/lua64/lua.bin", new BundleWriter("lua.bin").Add("Main", RawAsset.Kind, main).ToBytes());
        for (int number = 0; number < FileCount; number++)
            _folder.Write($"next/many/{number}", Filler(number));

        // Each file leads to the next: application version, resource version 2, its XML, the
        // package list, and the zip.
        _folder.Write("cdn/MaxAppVersion.txt", "1.0.0,");
        _folder.Write("cdn/1.0.0/MaxResVersion.txt", "1.0.0,2");
        _folder.Write("cdn/1.0.0/2/ResVersion2.xml", "<a><AppName><v id='1' downinfo='info.xml'/></AppName></a>");
        _folder.Write("cdn/1.0.0/2/info.xml", "<a><mode packetname='p.zip'/></a>");
        ZipFile.CreateFromDirectory(
            _folder["next"], _folder["cdn/1.0.0/2/p.zip"], CompressionLevel.NoCompression, includeBaseDirectory: false);
    }
}
