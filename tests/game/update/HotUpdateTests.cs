/*
 * Runs the whole hot update, from the first version check to the updated script, against a real
 * server on this machine. The constructor publishes resource version 2 with a changed script, a
 * changed config row and some filler, and points the game at a front server. The front records
 * each request and redirects it to the CDN, unless the current fault answers it. A test prepares
 * files or a fault and calls Launch; Retry then checks the failure and mends the server, and
 * AssertUpdates waits for the login and checks the new content. The failures are collected in one
 * list that both helpers read.
 */
using System.Text.RegularExpressions;
using Engine;
using Google.Protobuf;
using Microsoft.AspNetCore.Http;
using Platform.Widgets;
using Sample.Packer;
using Sample.Server;
using TestSupport;
using ErrorCode = Engine.VersionManager.ErrorCode;

namespace GameTests;

/// <summary>The game against the sample CDN, behind a server that the test can make misbehave.</summary>
public sealed class HotUpdateTests : IDisposable
{
    private const string Base = "/releaseBackup/1.0.0";
    private const int ChangedKey = 10000103;
    private const string Package = "res_1.0.0_2.zip";

    private readonly TestGame _game = new TestGame().UseBareInterface("edition = 'packaged'");
    private readonly TempFolder _work = new();
    private readonly WebServer _cdn;
    private readonly ScriptedWebServer _front;
    private readonly List<ErrorCode> _failures = [];
    /// <summary>
    /// Written by the test and read by the server's threads at each request, hence volatile. A null
    /// in place of a task means that the request goes on to the CDN.
    /// </summary>
    private volatile Func<HttpContext, Task?> _fault = _ => null;

    public HotUpdateTests()
    {
        _work.Write("next/android/lua64/lua.bin", TestGame.MainBundle(TestGame.BareInterface + "edition = 'updated'"));
        // Random bytes do not compress, so the package stays large enough to be cut at 200,001
        // bytes and to show progress in more than one step.
        _work.Write("next/filler.bin", System.Security.Cryptography.RandomNumberGenerator.GetBytes(500_000));
        var table = Config.ConfigBase.Parser.ParseFrom(File.ReadAllBytes(_game.PackagedFile("Configs/ConfigBase.bin")));
        table.Data[ChangedKey].Value = "row";
        _work.Write("next/Configs/ConfigBase.bin", table.ToByteArray());
        new Publisher(_game.Options.PackagedFolder, _work["cdn"]).Publish(_work["next"]);

        // Started on the thread pool, because blocking here on a task that wants to continue in
        // the test's own context could hang.
        _cdn = Task.Run(() => WebServer.StartAsync(_work["cdn"], _ => { })).Result;
        _front = new ScriptedWebServer(context =>
            _fault(context) ?? Redirect(context, _cdn.Address + context.Request.Path));
        _game.Options.Settings.ReleaseCdnHost = _front.Address;
    }

    private static Panel View => (Panel)WidgetRoot.Current.ChildAt(0);

    private static Panel Dialog => View.Child<Panel>("ViewConfirm/frame");

    private byte[] PackageBytes => File.ReadAllBytes(_work[$"cdn/1.0.0/2/{Package}"]);

    /// <summary>
    /// From the user to the used: the game before the servers it calls, the front before the CDN it
    /// points to, and the folder last, since the CDN serves from it.
    /// </summary>
    public void Dispose()
    {
        _game.Dispose();
        _front.Dispose();
        Task.Run(() => _cdn.DisposeAsync().AsTask()).Wait();
        _work.Dispose();
    }

    [Fact]
    public void A_published_version_is_downloaded_with_progress_and_only_once()
    {
        List<float> shown = [];
        Launch();
        EventDispatcher.Global.Regist<DownloadProgress>(
            EventDefine.STR_CHECK_DOWNLOAD_PROGRESS,
                _ => shown.Add((float)View.Child<ProgressBar>("progressBar").Value));
        AssertUpdates();

        // Needs at least two values, the first below 100 and the last exactly 100.
        Assert.True(shown is [< 100, .., 100], string.Join(' ', shown));
        Assert.Equal(
            [
                "/releaseBackup/MaxAppVersion.txt?t=T", $"{Base}/MaxResVersion.txt?t=T", $"{Base}/2/ResVersion2.xml",
                $"{Base}/2/DownloadInfo.xml", $"{Base}/2/{Package}", $"{Base}/2/{Package}",
            ],
            _front.Requests.Select(request => Regex.Replace(request, @"t=\d{10}$", "t=T")));

        _front.Requests.Clear();
        bool restarted = false;
        EngineLauncher.Instance?.ReStartUp(() => restarted = true);
        _game.WaitUntil(() => restarted);
        // The installed version is now current, so the two version files are asked for and nothing
        // after them.
        Assert.Equal(2, _front.Requests.Count);
    }

    /// <summary>
    /// The bodies break one rule each: a field too many, no entry for the installed version, XML
    /// cut short, no package name, and names that lead out of the download folder. A null stands
    /// for an answer of 503.
    /// </summary>
    [Theory]
    [InlineData(ErrorCode.NetError, "MaxAppVersion.txt", null)]
    [InlineData(ErrorCode.MaxResVersion, "MaxResVersion.txt", "1.0.0,2,3")]
    [InlineData(ErrorCode.ResVersion, "ResVersion2.xml", "<a><AppName><v id='7' downinfo='x'/></AppName></a>")]
    [InlineData(ErrorCode.ResVersion, "ResVersion2.xml", "<a><AppName>")]
    [InlineData(ErrorCode.DownloadInfo, "DownloadInfo.xml", "<a/>")]
    [InlineData(ErrorCode.DownloadInfo, "DownloadInfo.xml", "<a><mode packetname='../Setting.ltr'/></a>")]
    [InlineData(ErrorCode.DownloadInfo, "DownloadInfo.xml", "<a><mode packetname='..'/></a>")]
    [InlineData(ErrorCode.DownloadFail, Package, null)]
    [InlineData(ErrorCode.UncompressFail, Package, "as long as the package, but not it")]
    public void Each_failure_shows_its_dialog_whose_retry_succeeds(ErrorCode code, string file, string? body)
    {
        FailOn(file, context =>
        {
            context.Response.StatusCode = body is null ? 503 : 200;
            // The false package is padded to the true length, so that the download passes and the
            // failure comes only when it is unpacked.
            string text = (body ?? "").PadRight(file == Package ? PackageBytes.Length : 0);
            context.Response.ContentLength = text.Length;
            return context.Response.WriteAsync(text);
        });
        Launch();
        Retry(code);
        AssertUpdates();

        // After a failed download or unpacking, the retry goes on from there; after the other
        // failures it begins again with the app version, which makes two checks.
        int checks = code is ErrorCode.DownloadFail or ErrorCode.UncompressFail ? 1 : 2;
        Assert.Equal(checks, _front.Requests.Count(request => request.Contains("MaxAppVersion.txt")));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_server_that_ignores_ranges_or_gives_no_length_fails_the_download_but_not_the_next(bool givesLength)
    {
        // The leftover of 300 bytes makes the game ask for the rest only, while the server sends
        // the whole package.
        _game.Folder.Write($"persistent/Update/{Package}", PackageBytes[..300]);
        FailOn(Package, context =>
        {
            context.Response.ContentLength = givesLength ? PackageBytes.Length : null;
            return context.Response.Body.WriteAsync(PackageBytes).AsTask();
        });
        Launch();
        Retry(ErrorCode.DownloadFail);
        AssertUpdates();

        // The last request carries no range, so the retry has given up the leftover and loads from
        // the start.
        Assert.Equal($"{Base}/2/{Package}", _front.Requests.Last());
    }

    [Fact]
    public void A_cut_download_resumes_from_its_last_byte()
    {
        const int Cut = 200_001;
        var partial = new FileInfo(_game.DataFile($"Update/{Package}"));
        FailOn(Package, async context =>
        {
            context.Response.ContentLength = PackageBytes.Length;
            await context.Response.Body.WriteAsync(PackageBytes.AsMemory(0, Cut));
            // The connection is cut only when the game has written all the bytes sent; otherwise
            // the place to resume from would vary. FileInfo keeps its values, so each round needs
            // a Refresh.
            for (; !(partial.Exists && partial.Length == Cut); partial.Refresh())
                await Task.Delay(5, context.RequestAborted);
            context.Abort();
        });
        Launch();
        Retry(ErrorCode.DownloadFail);
        AssertUpdates();

        // Offsets count from zero, so with 200,001 bytes present the next one wanted is number
        // 200,001.
        Assert.Equal($"{Base}/2/{Package} bytes={Cut}-", _front.Requests.Last());
    }

    [Theory]
    [InlineData(0, 1)]
    [InlineData(1, 2)]
    public void A_whole_leftover_package_is_used_and_a_longer_one_replaced(int extraBytes, int requests)
    {
        // With no extra byte the package is complete and one request is enough. One byte too many
        // cannot be continued, and a second request fetches it anew.
        _game.Folder.Write($"persistent/Update/{Package}", [.. PackageBytes, .. new byte[extraBytes]]);
        Launch();
        AssertUpdates();

        Assert.Equal(requests, _front.Requests.Count(request => request == $"{Base}/2/{Package}"));
    }

    [Theory]
    [InlineData("MaxResVersion.txt", ErrorCode.NetError)]
    [InlineData(Package, ErrorCode.DownloadFail)]
    public void A_redirect_to_plain_HTTP_elsewhere_is_not_followed(string file, ErrorCode code)
    {
        FailOn(file, context => Redirect(context, "http://cdn.invalid/file"));
        Launch();
        Retry(code);

        Assert.Contains(_game.Log.Entries, entry => entry.Message.Contains("cdn.invalid/file is not allowed"));
        // The same address passes once the setting allows it, so the refusal above depends on
        // plain HTTP and not on the host.
        _game.Options.Settings.AllowPlainHttpCdn = true;
        Assert.True(DownloadUtil.IsTrustedSource(new Uri("http://cdn.invalid/file")));
    }

    [Fact]
    public void A_move_that_was_interrupted_is_finished_before_anything_is_read()
    {
        // The state half way through the move: the config file has arrived, while the script and
        // the version file still wait in the unpacked folder.
        File.WriteAllText(_game.UpdateFile(".unpacked/Update.ver"), "1.0.0,2");
        File.Copy(_work["next/Configs/ConfigBase.bin"], _game.UpdateFile("Configs/ConfigBase.bin"));
        File.Copy(_work["next/android/lua64/lua.bin"], _game.UpdateFile(".unpacked/android/lua64/lua.bin"));
        Launch();
        AssertUpdates();

        // Only the version files are requested, so version 2 was already in force when the check
        // began.
        Assert.Equal(2, _front.Requests.Count);
    }

    [Fact]
    public void A_lower_resource_version_is_an_update_too()
    {
        // The device has 3 and the server offers 2. Any difference starts an update, and the entry
        // with the id 3 names the download for this device.
        File.WriteAllText(_game.UpdateFile("Update.ver"), "1.0.0,3");
        _work.Write("cdn/1.0.0/2/ResVersion2.xml", "<a><AppName><v id='3' downinfo='DownloadInfo.xml'/></AppName></a>");
        Launch();
        AssertUpdates();
    }

    [Fact]
    public void A_newer_app_shows_its_dialog_and_drops_the_hot_update_files()
    {
        // Compared as text, 1.0.10 would come before 1.0.9; by number it is newer.
        _work.Write("cdn/MaxAppVersion.txt", "1.0.10,");
        File.WriteAllText(_game.UpdateFile("Update.ver"), "1.0.9,5");
        Launch();
        _game.WaitUntil(() => View.Switch("ctrlScene").PageIndex == 1);

        Assert.Equal(StaticConfigUtil.GetClientConfig(10000102), Dialog.Child<Label>("tipText").Text);
        Assert.False(Directory.Exists(_game.DataFile("Version")));
        Assert.Null(World.Instance);
    }

    [Theory]
    [InlineData("0.9.9")]
    [InlineData("1.0")]
    [InlineData("1.00.0")]
    public void An_older_or_odd_app_version_skips_the_resource_check(string remote)
    {
        // An older version, one with two parts and one with a doubled zero all end the check after
        // a single request, and the game starts with its packaged files.
        _work.Write("cdn/MaxAppVersion.txt", remote + ",");
        _game.RunToLogin();

        Assert.Single(_front.Requests);
        Assert.Equal("packaged", _game.Lua<string>("edition"));
    }

    private static Task Redirect(HttpContext context, string address)
    {
        context.Response.Redirect(address);
        return Task.CompletedTask;
    }

    /// <summary>
    /// Compares the file name alone, so the folder and the query do not matter; other files get
    /// null and go to the CDN.
    /// </summary>
    private void FailOn(string file, RequestDelegate answer) =>
        _fault = context => Path.GetFileName(context.Request.Path) == file ? answer(context) : null;

    private void Launch()
    {
        _game.Launch();
        EventDispatcher.Global.Regist<ErrorCode>(EventDefine.STR_CHECK_UPDATE_FAIL, _failures.Add);
    }

    /// <summary>Waits for the failure and its dialog, mends the server and presses the button.</summary>
    private void Retry(ErrorCode expected)
    {
        // A game that starts in spite of the fault ends the wait as well, and the next line then
        // reports the missing failure.
        _game.WaitUntil(() => _failures.Count > 0 || World.Instance != null);
        Assert.Equal([expected], _failures);
        Assert.Equal(1, View.Switch("ctrlScene").PageIndex);
        Assert.Equal(StaticConfigUtil.GetClientConfig(10000101), Dialog.Child<Label>("tipText").Text);

        // Both resets come before the click, which may send a request at once; a failure still in
        // the list would also fail AssertUpdates.
        _failures.Clear();
        _fault = _ => null;
        Dialog.Child<Button>("sureBtn").OnClick?.Invoke();
    }

    private void AssertUpdates()
    {
        // A failure ends the wait too, so that the next line shows its code in place of a timeout.
        _game.WaitUntil(() => _failures.Count > 0 || _game.Mode is LoginScene);
        Assert.Empty(_failures);
        Assert.Equal("updated 2", _game.Lua<string>("edition .. ' ' .. UI.UIInterface.ResVersion()"));
        Assert.Equal("row", StaticConfigUtil.GetClientConfig(ChangedKey));
        // The downloaded package must be gone once it has been unpacked.
        Assert.False(Directory.Exists(_game.DataFile("Update")));
    }
}
