/*
 * Covers the login by name, the choice of heroes, the sound switches and the recovery from a lost
 * lobby. Tests find widgets by their visible text, click or type, and then step the game until the
 * mode, the texts or a server message show the result. Just the reconnect test starts servers of
 * its own and points the game's options at them, as it has to stop and restart the lobby in
 * mid-game.
 */
using System.Net;
using Engine;
using Platform.Input;
using Platform.Widgets;
using Sample.Server;
using Varn;

namespace GameTests;

/// <summary>The sample's login and lobby, worked by pointer and keyboard against a real lobby server.</summary>
public sealed class LobbyScreenTests : IDisposable
{
    private const string Reconnecting = "Reconnecting...";

    private readonly TestGame _game = new();
    private SampleServers? _ownServers;

    public void Dispose()
    {
        // The game goes before the servers it may be connected to, so it does not take their end
        // for a lost lobby.
        _game.Dispose();
        StopServers();
    }

    [Fact]
    public void A_typed_name_logs_in_and_the_chosen_line_up_goes_into_the_battle()
    {
        _game.RunToLogin();
        TypeName("  ");
        Assert.Contains("Type a name first.", _game.VisibleTexts);

        TypeName("Ada 灯");
        _game.WaitUntil(() => _game.Mode is LobbyScene);
        Assert.Contains("Ada 灯", _game.VisibleTexts);

        _game.Click("Heroes");
        _game.Click("Prism");
        // The name may stand in more than one label, so the first is taken.
        _game.Click(_game.VisibleWidgets.OfType<Label>().First(label => label.Text == "Rime"));
        _game.Click("Battle");
        _game.Click("Duel");
        // The scene can change before the players' data has arrived, so both are waited for.
        _game.WaitUntil(() => _game.Mode is BattleScene && BattleDataMgr.Instance.HeroesInfo.Count > 0);

        var own = BattleDataMgr.Instance.HeroesInfo.Single(player => player.Camp == BattleDataMgr.Instance.OwnCamp);
        // The order counts as well as the heroes: the chosen one has to stand in the second place.
        Assert.Equal([2001u, 3004u, 2003u, 2004u, 3000u], own.heroInfos.Select(hero => hero.HeroTypeId));
        Assert.DoesNotContain("Choose a battle", _game.VisibleTexts);
        Assert.Empty(_game.Log.Errors);
    }

    [Fact]
    public void The_interface_s_sounds_exist_and_its_switches_outlast_a_restart()
    {
        LogIn();
        int tapSound = _game.Lua<int>("require('base.Sounds').Tap");
        Assert.NotNull(ConfigDataGroup<Config.ConfigSoundUnit>.Instance.Get(tapSound));
        _game.Click(Toggle("music"));

        _game.RunLua("UI.UIGameClient.Instance:ReStartUp()");
        _game.WaitUntil(() => _game.Mode is LoginScene);
        _game.Click("Log in");
        _game.WaitUntil(() => _game.Mode is LobbyScene);

        // One click turned the music off and left the effects on. Toggle looks the button up anew
        // each time, because the restart builds the lobby again.
        Assert.Equal((false, true), (Toggle("music").Selected, Toggle("effects").Selected));
        Button Toggle(string name) => _game.VisibleWidgets.OfType<Button>().Single(button => button.Name == name);
    }

    [Fact]
    public void A_lost_lobby_brings_the_notice_then_the_prompt_and_a_retry_logs_in_and_queues_again()
    {
        // Port 0 lets the system pick a free port; the one returned is used again for the restart,
        // since the game's options still point to it.
        int port = StartServers(port: 0);
        _game.Options = _game.Options with { Lobby = new DnsEndPoint("127.0.0.1", port) };
        LogIn();
        _game.Click("Co-op");

        StopServers();
        _game.StepUntil(() => _game.VisibleTexts.Contains(Reconnecting));
        _game.StepUntil(() => _game.VisibleTexts.Contains("Retry"), seconds: 0.1f);
        Assert.DoesNotContain(Reconnecting, _game.VisibleTexts);

        StartServers(port);
        // The listener must be in place before the click, or the answer could pass unnoticed. It
        // keeps only the latest message, so route 102 with code 200 reads "102:200".
        _game.RunLua(
            "UIManager.Listen { OnLobbyMessage = function(_, route, body) Last = route .. ':' .. body.code end }");
        _game.Click("Retry");
        _game.WaitUntil(() => _game.Lua<string>("Last") == "102:200");
        Assert.Empty(_game.VisibleTexts.Intersect([Reconnecting, "Retry"]));

        _game.Click("Cancel");
        _game.WaitUntil(() => _game.Lua<string>("Last") == "103:200");
        Assert.DoesNotContain("Cancel", _game.VisibleTexts);
    }

    private void LogIn()
    {
        _game.RunToLogin();
        _game.Click("Log in");
        _game.WaitUntil(() => _game.Mode is LobbyScene);
    }

    private void TypeName(string name)
    {
        TextBox box = _game.VisibleWidgets.OfType<TextBox>().Single();
        _game.Click(box);
        // The loop runs over the text as it was at the start, as strings do not change, and so
        // presses Backspace once for each char while the box empties.
        foreach (char _ in box.Text)
            _game.Runtime.Input.PressKey(Key.Backspace);
        _game.Runtime.Input.TypeText(name);
        _game.Runtime.Input.PressKey(Key.Enter);
        _game.Step();
    }

    /// <summary>These servers never fill a room with computer players, so the player goes on waiting.</summary>
    private int StartServers(int port)
    {
        var options = new ServerOptions { LobbyPort = port, MatchWait = TimeSpan.FromHours(1) };
        // Task.Run starts the servers on a pool thread with no synchronization context, so
        // blocking on the result here cannot keep their start from resuming.
        _ownServers = Task.Run(() => SampleServers.StartAsync(options)).Result;
        return _ownServers.LobbyPort;
    }

    private void StopServers()
    {
        // Does nothing when no servers run, so Dispose may call it after a test has already
        // stopped them.
        if (_ownServers is { } servers)
            Task.Run(() => servers.DisposeAsync().AsTask()).Wait();
        _ownServers = null;
    }
}
