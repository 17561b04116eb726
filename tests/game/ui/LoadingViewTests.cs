/*
 * Checks the loading view's dialog: what it shows, what its buttons do, and how it reacts to
 * update events sent through the global EventDispatcher. One test launches the game and keeps it
 * on the loading view; the others start only the engine and show a view by hand. The helpers find
 * the view as the first child of the widget root and press buttons by calling their handlers.
 */
using Config;
using Engine;
using Microsoft.AspNetCore.Http;
using Platform.Device;
using Platform.Widgets;
using UI;

namespace GameTests;

public sealed class LoadingViewTests : IDisposable
{
    private const string Store = "market://details?id=varn";

    private readonly TestGame _game = new();

    private static Panel View => Assert.IsType<Panel>(WidgetRoot.Current.ChildAt(0));

    private static bool IsDialogShown => View.Child("ViewConfirm").Visible;

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// The channel here is 3, which matches as a number and as text, so the first list opens a and
    /// c. One entry that cannot be read spoils the whole list: even where a matches, the store
    /// opens instead, as it does for an empty or missing list.
    /// </summary>
    [Theory]
    [InlineData("""{"Urls":[{"chanel":3,"url":"a"},{"chanel":4,"url":"b"},{"chanel":"3","url":"c"}]}""", "a c")]
    [InlineData("""{"Urls":[{"chanel":4,"url":"b"}]}""", Store)]
    [InlineData("""{"Urls":[{"chanel":3,"url":"a"},{"url":"b"}]}""", Store)]
    [InlineData("""{"Urls":[{"chanel":3,"url":"a"},7]}""", Store)]
    [InlineData("null", Store)]
    [InlineData("", Store)]
    [InlineData(null, Store)]
    public void An_app_update_opens_the_addresses_of_the_channel_or_else_the_store(string? list, string opened)
    {
        using var server = new ScriptedWebServer(context =>
        {
            context.Response.StatusCode = list == null ? 404 : 200;
            return context.Response.WriteAsync(list ?? "");
        });
        _game.SetRows(new ConfigChannelsBaseUnit { Id = 1, Channels1 = (int)SDKType.CHN, Channels3 = 3 });
        HoldOnTheLoadingView();

        EventDispatcher.Global.DispatchEvent(EventDefine.STR_CHECK_UPDATE_APP_SUCCESS, server.Address);
        // The second click must not fetch the list again; the server may see just one request.
        Click("sureBtn");
        Click("sureBtn");
        Assert.True(IsDialogShown);
        _game.WaitUntil(() => _game.Runtime.QuitRequested);

        var shell = Assert.IsType<RecordingShell>(_game.Runtime.Options.Shell);
        Assert.Equal(opened, string.Join(' ', shell.OpenedAddresses));
        Assert.Single(server.Requests);
    }

    [Fact]
    public void A_dialog_keeps_what_the_next_one_leaves_out_and_each_button_answers_once()
    {
        _game.StartEngine();
        var view = new UILoadingView();
        view.ShowView();
        List<string> answers = [];

        view.ShowConfirm(new MessageParams { title = "First", text = "One", okCallBack = () => answers.Add("ok") });
        view.ShowConfirm(new MessageParams { text = "Two", closeCallBack = () => answers.Add("close") });
        // The second dialog gave no title, so "First" stays, while its text replaced "One".
        Assert.Equal(["First", "Two"], _game.VisibleTexts.Intersect(["First", "One", "Two"]));

        // The "ok" comes from the first dialog's callback, which the second one left out and so
        // kept. Each repeated click must add nothing.
        Array.ForEach(["sureBtn", "sureBtn", "closeBtn", "closeBtn"], Click);
        Assert.Equal(["ok", "close"], answers);
        Assert.False(IsDialogShown);
    }

    [Fact]
    public void A_disposed_view_no_longer_listens_to_the_update()
    {
        _game.StartEngine();
        // Counted before the view exists, so that an equal count at the end proves it took back
        // each listener it added.
        int listeners = EventDispatcher.Global.ListenerCount;
        var view = new UILoadingView();
        view.ShowView();
        EventDispatcher.Global.DispatchEvent(EventDefine.STR_CHECK_UPDATE_FAIL, VersionManager.ErrorCode.NetError);
        Assert.True(IsDialogShown);

        view.Dispose();

        Assert.Equal((listeners, 0), (EventDispatcher.Global.ListenerCount, WidgetRoot.Current.ChildCount));
    }

    /// <summary>
    /// Calls the handler directly, whether or not the button can be seen; a button without a
    /// handler does nothing.
    /// </summary>
    private static void Click(string button) => View.Child($"ViewConfirm/frame/{button}").OnClick?.Invoke();

    /// <summary>Launches the game with an update check whose success nobody hears.</summary>
    private void HoldOnTheLoadingView()
    {
        _game.Launch();
        LaunchSequence.Instance.Dispose();
    }
}
