/*
 * Builds a whole game, launches it and logs in, all in the constructor, so that a test can go
 * straight to a battle. One round is Seek or Enter from the lobby, a wait until the result shows,
 * then ReturnToLobby, which also empties the recorded commands. Progress is found by polling the
 * game's current mode and its Lua state through WaitUntil, not by callbacks.
 */
using System.Net;
using Engine;
using NetDriver;
using Platform;
using UI;
using Varn;

namespace GameTests.Playing;

/// <summary>
/// The whole game with the sample's interface, logged in and at the lobby, played through that interface.
/// </summary>
internal sealed class Player : IDisposable
{
    public const int Duel = 1, Coop = 2, Melee = 1000, BossHunt = 1006;

    private const string Parts = "require('battle.BattleScreen').current.parts";

    /// <param name="speed">Of the battles on its own servers, and of all animation.</param>
    /// <param name="lobbyPort">Of servers that run elsewhere; 0 starts its own.</param>
    /// <param name="certificateFile">Of those servers' relay.</param>
    /// <param name="devices">Swaps the runtime's devices, as <see cref="TestGame.Devices"/> does.</param>
    public Player(
        int speed = 10, int lobbyPort = 0, string certificateFile = "",
        Func<RuntimeOptions, RuntimeOptions>? devices = null)
    {
        // Options, trust and devices are set before Host is read and Launch runs, so that the game
        // starts with them.
        Game.Options = Game.Options with
        {
            Speed = speed,
            Lobby = lobbyPort == 0 ? null : new DnsEndPoint("127.0.0.1", lobbyPort),
        };
        Game.Options.Settings.Trust = certificateFile;
        Game.Devices = devices ?? Game.Devices;
        // Read for its effect alone; the value is discarded.
        _ = Game.Host;
        CoreTap.Install();
        Game.Launch();
        LogIn();
    }

    public TestGame Game { get; } = new();

    public bool IsPlaying => Game.Mode is BaseBattleScene { state: BaseBattleScene.BattleState.Play };

    public bool ShowsResult => Game.Lua<bool>("require('battle.ResultScreen').current ~= nil");

    /// <summary>
    /// Null outside a battle scene, so read it before returning to the lobby.
    /// </summary>
    public int? Winner => (Game.Mode as BaseBattleScene)?.WinCamp;

    public static Connection? BattleConnection => World.Instance?.NetSystem?.BattleConnection;

    public void LogIn()
    {
        Game.WaitUntil(() => Game.Mode is LoginScene && Game.VisibleTexts.Any(text => text.StartsWith("Connected")));
        Game.RunLua("require('flow.LoginController').LogIn(...)", Guid.NewGuid().ToString("N")[..12]);
        WaitForLobby();
    }

    public void Seek(int battleType)
    {
        // Later waits on this static counter must not be satisfied by frames left over from the
        // battle before.
        CoreTap.Frame = 0;
        // Fields other than battleType fall through to the first mode in the list, so only the
        // number is replaced.
        Game.RunLua(
            "require('flow.Matchmaker').Seek("
                + "setmetatable({ battleType = ... }, { __index = require('data.Modes').all[1] }))",
            battleType);
    }

    public void Enter(int battleType)
    {
        Seek(battleType);
        Game.WaitUntil(() => IsPlaying);
        PlayAutomatically();
    }

    public void PlayAutomatically() => Game.RunLua($"{Parts}.AutoPlayer:SetOn(true)");

    /// <summary>Follows the prompts to the result.</summary>
    public void PlayTutorial(int number)
    {
        Game.RunLua("require('flow.Scenes').EnterTutorial(...)", number);
        Game.WaitUntil(() => Game.Mode is GuideBattleScene && Game.CommandNames.Contains("CmdEndLoading"));
        PlayAutomatically();
        // Dividing by the speed keeps the game time between two prompts the same: a speed of 10
        // gives steps of 0.01 s.
        Game.StepUntil(() =>
        {
            Game.RunLua($"{Parts}.Tutor:Obey()");
            return ShowsResult;
        }, seconds: 0.1f / Game.Options.Speed);
    }

    public void Surrender()
    {
        // A battle that has already ended skips the call and just waits for its result.
        if (IsPlaying)
            UIGameClient.Instance.SurrenderBattle();
        Game.WaitUntil(() => ShowsResult);
    }

    public void ReturnToLobby()
    {
        Game.Click("Continue");
        WaitForLobby();
    }

    public void Dispose() => Game.Dispose();

    private void WaitForLobby()
    {
        Game.WaitUntil(() => Game.Mode is LobbyScene && Game.Lua<bool>("LoginController.IsLoggedIn()"));
        Game.Commands.Clear();
    }
}
