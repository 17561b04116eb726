/*
 * Runs scene changes and pauses against a logged-in game with a live lobby connection. The
 * constructor waits for the login handshake, mutes the interface and empties the recorded
 * commands, so each test sees only what it causes itself. The tests then load scenes or pause the
 * runtime, step the game, and compare the commands, the warnings and the lobby connection.
 */
using Engine;
using NetDriver;
using UI;

namespace GameTests;

public sealed class SceneTests : IDisposable
{
    private readonly TestGame _game = new TestGame().RunToLogin();

    public SceneTests()
    {
        // Without this wait the handshake's command could arrive after the clearing below and end
        // up in a test's expected list.
        _game.WaitUntil(() => _game.CommandNames.Contains(UIHelper.CmdLoginHandShakeComplete));
        _game.MuteInterface = true;
        _game.Commands.Clear();
    }

    private static Connection? Lobby => World.Instance?.NetSystem?.LobbyConnection;

    private IEnumerable<string> Commands => _game.Commands.Select(command => command.ToString());

    public void Dispose() => _game.Dispose();

    [Fact]
    public void The_lobby_world_takes_over_the_connection_and_announces_itself()
    {
        // Kept from before the change of world, to show that the new world holds the very same
        // connection and not a new one.
        Connection? connection = Lobby;

        _game.LoadOffline<LobbyScene>();

        Assert.Equal(["CmdHideLoading()", "CmdStartLobby()"], Commands);
        Assert.Same(connection, Lobby);
        Assert.True(UIGameClient.Instance.CheckLobbyConnect());
        Assert.Equal("Main Camera", World.Instance?.MainCamera?.SceneObject.Name);
    }

    [Fact]
    public void An_unload_scene_reports_its_end_once_and_not_after_it_was_replaced()
    {
        // The own camp is the argument that the guide scene passes with both of its commands.
        BattleDataMgr.Instance.OwnCamp = 1;

        _game.LoadOffline<UnloadGuideBattleScene>();
        _game.Step(30);
        _game.LoadOffline<UnloadBattleScene>();
        _game.Step(30);
        _game.LoadOffline<UnloadBattleScene>();
        // Replaces the third unload scene before it has had a step, so its start is announced but
        // its end never is.
        _game.LoadOffline<GameMode>();
        _game.Step(30);

        Assert.Equal(
            [
                "CmdStartUnloadBattle(1)", "CmdBattleGuideComplete(1)",
                "CmdStartUnloadBattle()", "CmdRunLobby()",
                "CmdStartUnloadBattle()",
            ],
            Commands);
    }

    [Fact]
    public void Coming_back_with_the_lobby_connected_only_warns_that_no_battle_is_connected()
    {
        Connection? connection = Lobby;
        _game.Log.Clear();
        _game.Runtime.SetPaused(true);
        // The pause is handled in a step, not by SetPaused itself.
        _game.Step();
        Assert.Equal(["从后台回来,与平台状态:True  True"], _game.Log.Warnings);

        _game.Log.Clear();
        _game.Runtime.SetPaused(false);
        _game.Step();

        Assert.Equal(["从后台回来,与平台状态:False  True", "从后台回来,与战场断开连接"], _game.Log.Warnings);
        Assert.Same(connection, Lobby);
        Assert.Equal(ConnectionState.Connected, Lobby?.State);
    }

    [Fact]
    public void Resuming_tells_Lua_and_reconnects_a_lobby_connection_that_was_lost()
    {
        // Replaces the Lua callback with one that collects its arguments, so a pause and a resume
        // read "truefalse".
        _game.RunLua("Pauses = ''; function Main.OnApplicationPause(paused) Pauses = Pauses .. tostring(paused) end");
        Lobby?.Disconnect();
        Lobby?.ActiveClose();

        _game.Runtime.SetPaused(true);
        // Nothing may reconnect while the game is paused, however many steps pass.
        _game.Step(30);
        Assert.False(UIGameClient.Instance.CheckLobbyConnect());

        _game.Runtime.SetPaused(false);
        // The reconnection takes a number of frames, so the game is stepped until the connection
        // is back.
        _game.WaitUntil(UIGameClient.Instance.CheckLobbyConnect);
        Assert.Equal("truefalse", _game.Lua<string>("Pauses"));
    }
}
