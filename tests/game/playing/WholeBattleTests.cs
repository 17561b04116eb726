/*
 * Plays whole battles through Player, from the lobby to the result screen and mostly back again.
 * The tests cover the tutorials, the other battle types one after another in a single game, the
 * buttons of the battle screen, and a duel in which the player does nothing. Outcomes are read
 * from the visible texts, the winner and the recorded commands, and the commands have to be read
 * before ReturnToLobby clears them.
 */
using Engine;

namespace GameTests.Playing;

public sealed class WholeBattleTests
{
    [Theory]
    [InlineData(1, "101 102 103 104 105")]
    [InlineData(2, "201 202 203 204")]
    [InlineData(3, "301 302 303 304")]
    public void A_tutorial_shows_its_steps_in_order_and_is_won_by_following_them(int number, string steps)
    {
        using var player = new Player(speed: 1);

        player.PlayTutorial(number);

        // Steps reported as -1 are dropped before the comparison, so just the numbered steps and
        // their order count.
        Assert.Equal(steps, string.Join(' ', player.Game.Commands
            .Where(command => command.Name == "CmdBattleGuideStep")
            .Select(command => $"{command.Arguments[0]}")
            .Where(step => step != "-1")));
        Assert.Contains("Well done!", player.Game.VisibleTexts);
        player.ReturnToLobby();
        Assert.True(player.Game.Lua<bool>($"GuideMgr:IsDone({number})"));
        Assert.Empty(player.Game.Log.Errors);
    }

    [Fact]
    public void Every_other_battle_type_starts_and_ends_and_leaves_nothing_behind()
    {
        using var player = new Player();
        var leftovers = new Leftovers(player.Game);
        void Play(int type)
        {
            player.Enter(type);
            // The condition runs again at each poll, so the leftovers are watched throughout the
            // battle and not just at its end.
            player.Game.WaitUntil(() =>
            {
                leftovers.Watch();
                return CoreTap.Frame > 60 && BattleEntity.Current.Heroes.GetCampActiveCount(0) > 0;
            });
            Assert.Equal(type, (int)BattleDataMgr.Instance.BattleType);
            // CoveredTop is a fraction of the screen height: 150 of 1920 is 0.078125, and the boss
            // hunt's 234 is 0.121875.
            Assert.Equal(type == Player.BossHunt ? 234 : 150, ScreenFit.CoveredTop * 1920, tolerance: 0.01);
            player.Surrender();
            Assert.Contains("Defeat", player.Game.VisibleTexts);
            player.ReturnToLobby();
            Assert.Null(BattleEntity.Instance);
            Assert.Equal(0, ScreenFit.CoveredTop);
        }

        // The first four battles fill whatever is kept for reuse, so the count taken after them is
        // a fair base for the next eleven.
        Array.ForEach([Player.Melee, Player.BossHunt, Player.Coop, Player.Duel], Play);
        var before = leftovers.Count();
        Array.ForEach([3, 4, 5, 6, 7, 8, 1001, 1002, 1003, 1004, 1005], Play);
        var after = leftovers.Count();

        // Resources are zeroed on both sides here because they get their own check with some
        // allowance: a leak of one for each of the eleven battles would exceed the 5.
        Assert.Equal(before with { Resources = 0 }, after with { Resources = 0 });

        // A shared texture may be drawn for the first time in a later battle; a leak would add one for each.
        Assert.InRange(after.Resources, 0, before.Resources + 5);
        Assert.Empty(player.Game.Log.Errors);
    }

    [Fact]
    public void The_buttons_summon_greet_and_surrender()
    {
        using var player = new Player(speed: 1);
        TestGame game = player.Game;
        // Several visible widgets can share a name; the last one is clicked.
        void ClickOn(string name) => game.Click(game.VisibleWidgets.Last(widget => widget.Name == name));
        player.Seek(Player.Duel);
        game.WaitUntil(() => player.IsPlaying && CoreTap.Frame > 0);

        game.Click("Summon");
        game.WaitUntil(() => BattleEntity.Current.Heroes.GetCampActiveCount(0) == 1);
        Assert.Contains("×1", game.VisibleTexts);

        ClickOn("chat");
        game.Click("Wow!");
        game.WaitUntil(() => game.Commands.Any(command => $"{command}" == "CmdReceiveExpression(True, 4, {})"));

        ClickOn("leave");
        game.Click("Surrender");
        game.WaitUntil(() => player.ShowsResult);
        // The player's own heroes are counted under camp 0, so a winner of 1 means defeat.
        Assert.Equal(1, player.Winner);
        Assert.Contains("You gave up this battle.", game.VisibleTexts);
    }

    [Fact]
    public void A_player_who_does_nothing_loses_a_duel()
    {
        using var player = new Player(speed: 50);

        // Seek and not Enter, since Enter would switch on automatic play.
        player.Seek(Player.Duel);
        player.Game.WaitUntil(() => player.ShowsResult);

        Assert.Equal(1, player.Winner);
        Assert.Contains("Defeat", player.Game.VisibleTexts);
        Assert.Contains("Your last lantern has gone out.", player.Game.VisibleTexts);
    }
}
