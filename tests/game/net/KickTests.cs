using System.Text;
using Engine;

namespace GameTests.Net;

public class KickTests
{
    [Theory]
    [InlineData("duplicate", 1)]
    [InlineData("maintenance", 0)]
    public void A_kick_restarts_the_game_and_a_duplicate_login_is_explained_afterwards(string reason, int notices)
    {
        using var game = new TestGame().RunToLogin();
        game.WaitUntil(() => game.CommandNames.Contains("CmdLoginHandShakeComplete"));
        GameModeBase? before = game.Mode;
        byte[] body = Encoding.UTF8.GetBytes($$"""{"reason":"{{reason}}"}""");

        byte[] kick = [5, 0, 0, (byte)body.Length, .. body];
        World.Instance!.NetSystem!.LobbyConnection!.EventHandler!.OnRead(kick, 0, kick.Length);
        game.WaitUntil(() => game.Mode is LoginScene && game.Mode != before);
        game.Step(5);

        Assert.Equal(notices, game.CommandNames.Count(name => name == "CmdPushBeKicked"));
        Assert.Empty(game.Log.Errors);
    }
}
