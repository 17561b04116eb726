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
            player.Game.WaitUntil(() =>
            {
                leftovers.Watch();
                return CoreTap.Frame > 100;
            });
            Assert.Equal(type, (int)BattleDataMgr.Instance.BattleType);
            Assert.True(BattleEntity.Current.Heroes.GetCampActiveCount(0) > 0);
            player.Surrender();
            Assert.Contains("Defeat", player.Game.VisibleTexts);
            player.ReturnToLobby();
            Assert.Null(BattleEntity.Instance);
        }

        Array.ForEach([Player.Melee, Player.BossHunt, Player.Coop, Player.Duel], Play);
        var before = leftovers.Count();
        Array.ForEach([3, 4, 5, 6, 7, 8, 1001, 1002, 1003, 1004, 1005], Play);
        var after = leftovers.Count();

        Assert.Equal(before, after);
        Assert.Empty(player.Game.Log.Errors);
    }

    [Fact]
    public void A_player_who_does_nothing_loses_a_duel()
    {
        using var player = new Player();

        player.Seek(Player.Duel);
        player.Game.WaitUntil(() => player.ShowsResult);

        Assert.Equal(1, player.Winner);
        Assert.Contains("Defeat", player.Game.VisibleTexts);
    }
}
