/*
 * Walks an edited copy of the sample content through packing, publishing and downloading, and
 * checks that the running game shows the edits. The constructor copies the content into a
 * temporary folder, serves an empty CDN folder over HTTP and points the game's settings at that
 * server. The test must edit, pack and publish before it launches the game, because the launch is
 * what looks for new content.
 */
using Engine;
using Sample.Packer;
using Sample.Server;
using TestSupport;
using Varn;

namespace GameTests;

/// <summary>The whole way of a change: from the sample's sources, over the packer and the CDN, into the game.</summary>
public sealed class PublishedContentTests : IDisposable
{
    private readonly TestGame _game = new();
    private readonly TempFolder _work = new();
    private readonly WebServer _cdn;

    public PublishedContentTests()
    {
        foreach (string file in Directory.GetFiles(Repository.Content, "*", SearchOption.AllDirectories))
            _work.Write($"content/{Path.GetRelativePath(Repository.Content, file)}", File.ReadAllBytes(file));

        Directory.CreateDirectory(_work["cdn"]);
        // A constructor cannot await. Task.Run starts the server without a synchronization
        // context, so blocking on Result cannot deadlock on one.
        _cdn = Task.Run(() => WebServer.StartAsync(_work["cdn"], _ => { })).Result;
        _game.Options.Settings.ReleaseCdnHost = _cdn.Address;
    }

    public void Dispose()
    {
        _game.Dispose();
        Task.Run(() => _cdn.DisposeAsync().AsTask()).Wait();
        _work.Dispose();
    }

    [Fact]
    public void A_changed_text_and_row_are_in_force_in_the_run_that_downloads_them()
    {
        Edit("lua/lobby/LoginScreen.lua", "\"Connected\"", "\"Freshly updated\"");

        // The hardest table: the loading screen has read it before the package arrives.
        Edit("tables/ConfigBase.json", "\"Need help?\"", "\"Ask us\"");
        // Pack returns its complaints, so an empty result means that the edited sources were
        // accepted.
        Assert.Empty(Packer.Pack(_work["content"], _work["packed"]));
        new Publisher(Repository.PackagedData, _work["cdn"]).Publish(_work["packed"]);

        bool announced = false;
        _game.Launch();
        // Each raise overwrites the flag with whether the download text is visible at that moment,
        // so the last raise decides.
        EventDispatcher.Global.Regist<int>(
            EventDefine.STR_CHECK_UPDATE_RES_SUCCESS, _ => announced = Shows("Downloading new content ("));
        _game.WaitUntil(() => Shows("Freshly updated"));

        Assert.True(announced);
        Assert.Equal("Ask us", StaticConfigUtil.GetClientConfig(ClientKey.UpdateDialogLink));
    }

    private bool Shows(string start) =>
        _game.VisibleTexts.Any(text => text.StartsWith(start, StringComparison.Ordinal));

    /// <summary>
    /// Replace changes nothing when the old text is absent, so the quoted text must match the
    /// sample's sources exactly.
    /// </summary>
    private void Edit(string file, string old, string replacement)
    {
        string path = _work[$"content/{file}"];
        File.WriteAllText(path, File.ReadAllText(path).Replace(old, replacement));
    }
}
