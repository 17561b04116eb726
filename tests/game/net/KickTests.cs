/*
 * Plays a server's kick into a running game and checks that it falls back to a new login scene,
 * with a notice only for a duplicate login. Each case starts a whole TestGame, goes into a battle
 * if asked, and hands a type 5 package straight to the lobby's event handler. The battle, if there
 * was one, must be gone afterwards.
 */
using System.Text;
using Engine;
using NetDriver;

namespace GameTests.Net;

public class KickTests
{
    private const string Tutorial = "Tutorial";

    [Theory]
    [InlineData("duplicate", null, 1)]
    [InlineData("maintenance", null, 0)]
    [InlineData("duplicate", "Duel", 1)]
    [InlineData("maintenance", "Duel", 0)]
    [InlineData("maintenance", Tutorial, 0)]
    public void A_kick_restarts_the_game_and_a_duplicate_login_is_explained_afterwards(
        string reason, string? duringBattle, int notices)
    {
        using var game = new TestGame().RunToLogin();
        game.WaitUntil(() => game.CommandNames.Contains("CmdLoginHandShakeComplete"));
        if (duringBattle is not null)
            EnterBattle(game, duringBattle);
        // Without a battle the game is already in a LoginScene, so only a different instance
        // proves the restart. The battle connection is kept for the same reason: it must be looked
        // at after the world has let it go.
        GameModeBase? before = game.Mode;
        NetSystem net = World.Instance!.NetSystem!;
        Connection? battle = net.BattleConnection;
        byte[] body = Encoding.UTF8.GetBytes($$"""{"reason":"{{reason}}"}""");

        // The head is a type and a three-byte length with the highest byte first; these bodies
        // stay below 256 bytes, so the last byte is enough.
        byte[] kick = [5, 0, 0, (byte)body.Length, .. body];
        net.LobbyConnection!.EventHandler!.OnRead(kick, 0, kick.Length);
        game.WaitUntil(() => game.Mode is LoginScene && game.Mode != before);
        game.Step(5);

        Assert.Equal(notices, game.CommandNames.Count(name => name == "CmdPushBeKicked"));
        Assert.Null(BattleEntity.Instance);
        // Without a battle connection this compares null and passes.
        Assert.NotEqual(ConnectionState.Connected, battle?.State);
        Assert.Empty(game.Log.Errors);
    }

    private static void EnterBattle(TestGame game, string mode)
    {
        game.Click("Log in");
        game.WaitUntil(() => game.Mode is LobbyScene);
        if (mode == Tutorial)
            game.RunLua("require('flow.Scenes').EnterTutorial(1)");
        else
            game.Click(mode);
        // The entity alone is not enough; a positive frame rate is the sign waited for that the
        // battle is under way.
        game.WaitUntil(() => BattleEntity.Instance is { FrameRate: > 0 });
    }
}
