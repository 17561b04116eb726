/*
 * Checks the way from launch to the login screen, and the restart that goes through it again, on a
 * whole game run by TestGame. A test lays out its input first, launches, and steps frames until a
 * visible text, a command name or the game mode shows that the awaited point has come. What
 * happened is then read from the log, the recorded commands and singletons such as
 * WidgetRoot.Current. Commands add up and a restarted game ends in a LoginScene again, so a wait
 * after a restart can end on old state unless the commands are cleared or the old mode is
 * compared.
 */
using System.Globalization;
using System.Text.RegularExpressions;
using Config;
using Engine;
using GameTests.Assets;
using Microsoft.AspNetCore.Http;
using Platform;
using Platform.Audio;
using Platform.Bundles;
using Platform.Scene;
using Platform.Widgets;
using UI;

namespace GameTests;

public sealed class StartupTests : IDisposable
{
    private const string ScriptFailure = "The game cannot start";
    private const string FrenchTexts = "<translations><text source='Log in'>Entrer</text></translations>";

    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so a case starts with its own
    /// game and Dispose ends it.
    /// </summary>
    private readonly TestGame _game = new();

    /// <summary>The start-up steps as they were logged; a timed one appears when it begins and when it ends.</summary>
    private int[] LoggedSteps =>
    [
        .. _game.Log.Entries
            .Select(entry => Regex.Match(entry.Message, @"^Start Game (?:Time )?Event:\s*(\d+)"))
            .Where(match => match.Success)
            .Select(match => int.Parse(match.Groups[1].Value, CultureInfo.InvariantCulture)),
    ];

    public void Dispose() => _game.Dispose();

    [Fact]
    public void The_loading_view_gives_way_to_the_login_screen_with_music_and_quitting_writes_the_settings()
    {
        _game.Launch();
        // Fetched before the wait, because the reference is needed later to see that the view was
        // disposed and not merely hidden.
        Widget loadingView = WidgetRoot.Current.ChildAt(0);
        Assert.Equal(["Summon · Merge · Defend", "Loading..."], _game.VisibleTexts);
        // The upload budget is 12 ms a frame while loading and has to fall to 3 once the login
        // screen is up, as checked further down.
        Assert.Equal((true, 12), (Application.KeepScreenAwake, Application.Uploads.MillisecondsPerFrame));

        _game.WaitUntil(() => _game.CommandNames.Contains(UIHelper.CmdLoginHandShakeComplete));

        Assert.IsType<LoginScene>(_game.Mode);
        Assert.Contains(UIHelper.CmdStartLogin, _game.CommandNames);
        Assert.True(loadingView.IsDisposed);
        Assert.Contains("Log in", _game.VisibleTexts);
        var speakers = Assert.IsType<SilentAudioDevice>(_game.Runtime.Options.Audio);
        // A looping voice is taken for the music. It gets its own wait because it need not be
        // playing yet when the handshake command arrives.
        _game.WaitUntil(() => speakers.Playing.Any(voice => voice.Settings.Loop));
        Assert.Equal("en/SourceHanSans-Bold", WidgetRoot.Current.DefaultFont);
        Assert.Equal(3, Application.Uploads.MillisecondsPerFrame);
        Assert.Null(SceneObject.Find("ShortcutPM"));

        // Not saved at once, so finding the line in the file afterwards shows that quitting wrote
        // it.
        GameInstance.Instance.LocalDataManager.AddLocalData("unsaved", "1", bRightNowSave: false);
        _game.Runtime.Quit();

        Assert.Contains("unsaved,1\n", File.ReadAllText(_game.DataFile("Setting.ltr")));
        Assert.False(Application.KeepScreenAwake);
        Assert.Empty(_game.Log.Errors);
    }

    [Fact]
    public void The_steps_are_reported_in_the_order_in_which_they_happen()
    {
        UseSdkKind(3);

        _game.RunToLogin();

        // Doubled numbers are the begin and end of the timed steps 5, 6, 4 and 12. The numbers
        // name steps and do not rank them: 3 follows 6, and 14 comes last, after 16.
        Assert.Equal([1, 2, 5, 5, 6, 6, 3, 4, 4, 9, 10, 11, 12, 12, 13, 15, 16, 14], LoggedSteps);
    }

    [Fact]
    public void The_kind_with_a_channel_code_waits_for_it_and_starts_only_once()
    {
        UseSdkKind(5);
        _game.Launch().Step(30);
        // Step 4 is timed and appears once here, so it has begun and not ended: the start hangs in
        // it until the channel code comes.
        Assert.Equal([1, 2, 3, 4], LoggedSteps);

        _game.Runtime.Java.Send("SDKMono", "SetChannelCode", "7");
        _game.WaitUntil(() => _game.Mode is LoginScene);
        GameModeBase? login = _game.Mode;
        // The same code again must change nothing. The 30 frames after it give a second start the
        // time to show itself in the log or in the mode.
        _game.Runtime.Java.Send("SDKMono", "SetChannelCode", "7");
        _game.Step(30);

        Assert.Single(LoggedSteps, StartupStep.InitLua);
        Assert.Same(login, _game.Mode);
        Assert.Empty(_game.Log.Errors);
    }

    [Fact]
    public void Hot_update_copies_of_a_table_and_a_script_win()
    {
        // Both changes have to be in place before the launch, since the game loads its tables and
        // scripts on the way to the login.
        _game.AddRows(new ConfigGlobalUnit { Id = 2, Value = "99" });
        // The patch keeps the whole source and only puts a line in front, so the game still starts
        // and the global tells which copy ran.
        _game.PatchScript("Main", source => $"Patched = true\n{source}");

        _game.RunToLogin();

        Assert.Equal(99, StaticConfigUtil.GetGlobalNum(2));
        Assert.True(_game.Lua<bool>("Patched"));
    }

    /// <summary>
    /// Each fault breaks the script start at another point: the bundle is absent, unreadable or
    /// without its manifest, or the script itself throws. In each case the log has to name the
    /// cause, the player has to see the message, and no game mode may come up.
    /// </summary>
    [Theory]
    [InlineData("missing", "lua.bin")]
    [InlineData("corrupt", "lua.bin")]
    [InlineData("no manifest", "lua64/lua64")]
    [InlineData("error", "the script is broken")]
    public void Scripts_that_cannot_start_are_named_in_the_log_and_the_player_is_told(string fault, string cause)
    {
        switch (fault)
        {
            case "missing":
                File.Delete(_game.PackagedFile($"{TestGame.ScriptFolder}/lua.bin"));
                break;
            case "corrupt":
                // Written to the update folder while the packaged bundle stays intact, so this
                // case also relies on the update copy being preferred.
                File.WriteAllText(_game.UpdateFile($"{TestGame.ScriptFolder}/lua.bin"), "not a bundle");
                break;
            case "no manifest":
                File.Delete(_game.PackagedFile($"{TestGame.ScriptFolder}/lua64"));
                break;
            default:
                _game.PatchScript("Main", _ => "error('the script is broken')");
                break;
        }

        _game.Launch().StepUntil(() => _game.VisibleTexts.Contains(ScriptFailure));

        Assert.Contains(_game.Log.Errors, error => error.Contains(cause));
        Assert.Null(_game.Mode);
    }

    /// <summary>
    /// Valid indexes for the three servers are 0 to 2. A stored 3 or -1, or an empty entry, falls
    /// back to the last index, 2, and that choice is written back to the preferences.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(2, 2)]
    [InlineData(3, 2)]
    [InlineData(-1, 2)]
    [InlineData(null, 2)]
    public void The_login_world_takes_the_stored_server_or_else_the_last(int? stored, int chosen)
    {
        _game.RunToLogin();
        _game.MuteInterface = true;
        _game.RunLua("""
            LoginController.serverValues = {
                { host = "127.0.0.1", port = 1 }, { host = "127.0.0.1", port = "2" }, { host = "127.0.0.1", port = 3 },
            }
            """);
        // A null case is stored as an empty text, which is no number and so counts as no choice.
        Preferences.SetString("serverIndex", stored?.ToString(CultureInfo.InvariantCulture) ?? "");

        // Called directly, so that the world is built again from the server list and the
        // preference set just above.
        EngineLauncher.Instance?.StartWorld();

        // Each port is its list position counted from one, so index 2 must give port 3. The second
        // half checks the preference after the call, for example 2 where 3 was stored.
        Assert.Equal((chosen + 1, chosen), (World.Instance?.Context.fURL.port, Preferences.GetInt("serverIndex")));
    }

    /// <summary>
    /// Only a readable bundle for the chosen language replaces the texts. Broken XML and a missing
    /// bundle both leave "Log in", and so does zh-Hans although a bundle with texts is there for
    /// it.
    /// </summary>
    [Theory]
    [InlineData("fr", FrenchTexts, "Entrer")]
    [InlineData("fr", "<translations>", "Log in")]
    [InlineData("fr", null, "Log in")]
    [InlineData("zh-Hans", FrenchTexts, "Log in")]
    public void A_language_brings_its_texts_or_else_leaves_the_built_in_ones(string language, string? xml, string shown)
    {
        // The settings file holds one "key,value" line per entry and has to exist before the
        // launch to have a say in the language.
        _game.Folder.Write("persistent/Setting.ltr", $"CSLanguage,{language}\n");
        string bundle = ResDefine.GetBundleName(ResType.UILanguage, language);
        if (xml != null)
            _game.AddBundle("ui", new BundleWriter(bundle).Add(language, RawAsset.Kind, xml));

        _game.RunToLogin().WaitUntil(() => _game.CommandNames.Contains(UIHelper.CmdLoginHandShakeComplete));

        Assert.Contains(shown, _game.VisibleTexts);
        // With a language stored, the font has no folder in front, unlike the "en/" font of a
        // start without settings.
        Assert.Equal("SourceHanSans-Bold", WidgetRoot.Current.DefaultFont);
    }

    [Fact]
    public void The_server_list_gives_the_login_server_and_its_announcement_holds_the_start()
    {
        const string List = """[{ "ip": "10.0.0.1", "port": 7, "announcement": "Closed today" }, { "port": 8 }]""";
        using var server = new ScriptedWebServer(context => context.Response.WriteAsync(List));
        _game.Options.Settings.ServerListUrl = server.Address;
        // This kind stops in step 4 to wait for a channel code, which leaves a launched but
        // unfinished start in which the request can be run by hand.
        UseSdkKind(5);
        _game.Launch();
        LaunchSequence sequence = LaunchSequence.Instance;

        // StartRoutine only sets the request going. The frames stepped by the wait below carry it
        // on until the reply is shown.
        sequence.MonoHost.StartRoutine(sequence.StartServerConnectionInfo());
        _game.WaitUntil(() => _game.VisibleTexts.Contains("Closed today"));

        // The first entry of the list is the one taken; the second, with port 8, must leave no
        // trace.
        Assert.Equal(("10.0.0.1", 7), (sequence.LoginServerIp, sequence.LoginServerPort));
        Assert.Equal([1, 2, 3, 4], LoggedSteps);
    }

    [Fact]
    public void The_developer_channel_brings_the_shortcut_buttons_and_is_not_remembered()
    {
        // The options are replaced before the launch, as the start-up reads the channel from them.
        _game.Options = _game.Options with { Dev = true };

        _game.RunToLogin();

        Assert.False(VersionManager.Instance.IsRelease);
        Assert.NotNull(SceneObject.Find("ShortcutPM"));
        // The search goes through all subfolders, so the file would be found wherever below the
        // data folder it was written.
        Assert.Empty(Directory.GetFiles(_game.Options.DataFolder, "Channel.ver", SearchOption.AllDirectories));
    }

    [Fact]
    public void Ten_restarts_from_Lua_each_bring_a_new_login_screen_and_nothing_piles_up()
    {
        _game.RunToLogin();
        // The measure after the first restart is the yardstick, so differences between a first
        // start and a restart do not count. A single listener, widget or bundle too many per round
        // already fails at the second restart.
        var afterFirst = RestartAndMeasure();

        for (int restart = 2; restart <= 10; restart++)
            Assert.Equal(afterFirst, RestartAndMeasure());

        Assert.Empty(_game.Log.Errors);
    }

    [Fact]
    public void A_restart_between_two_frames_runs_its_action_once_in_the_new_login_world()
    {
        _game.RunToLogin();
        GameModeBase? before = _game.Mode;
        List<GameModeBase?> seen = [];

        // The action notes the mode at the moment it runs, which tells both how often it ran and
        // in which world.
        EngineLauncher.Instance?.ReStartUp(() => seen.Add(_game.Mode));
        _game.WaitUntil(() => _game.Mode is LoginScene);
        GameModeBase? after = _game.Mode;
        // Without this the next wait could be met by the handshake of the first restart.
        _game.Commands.Clear();
        // A second restart without an action shows that the first one's action is not kept and run
        // again.
        EngineLauncher.Instance?.ReStartUp();
        _game.WaitUntil(() => _game.CommandNames.Contains(UIHelper.CmdLoginHandShakeComplete));

        Assert.NotSame(before, after);
        Assert.Equal([after], seen);
    }

    [Fact]
    public void A_restart_keeps_the_game_instance_with_its_unsaved_settings()
    {
        _game.RunToLogin();
        GameInstance game = GameInstance.Instance;
        game.LocalDataManager.AddLocalData("unsaved", "1", bRightNowSave: false);
        GameModeBase? before = _game.Mode;

        EngineLauncher.Instance?.ReStartUp();
        // The old mode is a LoginScene too, so the type alone would end the wait before the
        // restart has happened.
        _game.WaitUntil(() => _game.Mode is LoginScene && _game.Mode != before);

        Assert.Same(game, GameInstance.Instance);
        Assert.Equal("1", game.LocalDataManager.GetLocalDataStr("unsaved"));
    }

    [Fact]
    public void The_end_of_the_start_up_heard_again_reports_its_step_but_builds_no_second_world()
    {
        UseSdkKind(3);
        _game.RunToLogin();
        GameModeBase? login = _game.Mode;

        EventDispatcher.Global.DispatchEvent(EventDefine.STR_SDK_LOGIN_INIT_SDK_COMPLETE);

        Assert.Same(login, _game.Mode);
        // One report comes from the start-up and one from the repeated event. ConnectLogin stays
        // at one, so the repeat ends before a second connection.
        Assert.Equal(2, LoggedSteps.Count(step => step == StartupStep.FetchNotice));
        Assert.Single(LoggedSteps, StartupStep.ConnectLogin);
    }

    [Fact]
    public void A_start_without_a_server_builds_no_world_and_does_not_spoil_the_restart()
    {
        _game.UseBareInterface("LoginController.serverValues = {}").Launch().Step(10);
        Assert.Null(_game.Mode);
        Assert.Contains(_game.Log.Entries, entry => entry.Message.Contains("serverValues"));

        _game.UseBareInterface();
        EngineLauncher.Instance?.ReStartUp();
        _game.WaitUntil(() => _game.Mode is LoginScene);

        // The commands were not cleared in between, so the single entry also proves that the start
        // without a server sent none.
        Assert.Single(_game.CommandNames, UIHelper.CmdStartLogin);
    }

    /// <summary>
    /// Has to be called before the launch. With two dollar signs only doubled braces insert a
    /// value, so kind 3 gives { "sdkType": 3 }.
    /// </summary>
    private void UseSdkKind(int kind) =>
        File.WriteAllText(_game.PackagedFile("SDKConfig.txt"), $$"""{ "sdkType": {{kind}} }""");

    /// <summary>
    /// Restarts the game from its own Lua state, waits for the new login screen and counts what a
    /// restart could leave behind. The caller compares the whole tuple with that of an earlier
    /// round.
    /// </summary>
    private (int Listeners, int Bundles, int LuaReferences, int Objects, int Widgets, int Routines) RestartAndMeasure()
    {
        Platform.Lua.LuaState old = _game.LuaState;
        _game.Commands.Clear();
        _game.RunLua("Engine.EngineLauncher.Instance:ReStartUp()");
        // Both halves are needed: the closed old state shows that the restart took place, and the
        // handshake, cleared from the commands above, that the new login is up.
        _game.WaitUntil(() => !old.IsOpen && _game.CommandNames.Contains(UIHelper.CmdLoginHandShakeComplete));
        _game.Step(60);

        Assert.IsType<LoginScene>(_game.Mode);
        return (
            EventDispatcher.Global.ListenerCount,
            Bundle.OpenCount,
            _game.LuaState.ReferenceCount,
            _game.Runtime.Scene.Objects.Count(),
            WidgetRoot.Current.ChildCount,
            _game.Runtime.RoutineCount);
    }
}
