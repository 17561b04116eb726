/*
 * Checks the battle screen against the battle model and the commands that the game gives, while
 * the game is stepped frame by frame. Most tests create a Player, seek a kind of battle and wait
 * until it is far enough along, then click widgets or call the Lua screen directly. The stall test
 * launches a bare TestGame instead, because there the game has to play by itself.
 */
using System.Numerics;
using Engine;
using Platform.Widgets;
using Varn;

namespace GameTests.Playing;

public sealed class BattleScreenTests
{
    [Fact]
    public void A_skipped_tutorial_leads_straight_to_the_lobby_and_does_not_count_as_done()
    {
        using var player = new Player(speed: 1);
        TestGame game = player.Game;
        game.RunLua("require('flow.Scenes').EnterTutorial(1)");
        game.StepUntil(() => game.VisibleTexts.Contains("Tap to continue"), seconds: 0.1f);

        game.Click(Named(game, "leave"));
        game.Click("Skip");
        game.WaitUntil(() => game.Mode is LobbyScene);

        Assert.False(game.Lua<bool>("GuideMgr:IsDone(1)"));
        Assert.Empty(game.Log.Errors);
    }

    [Fact]
    public void A_talent_lights_up_in_the_frame_in_which_the_game_lets_it_be_launched()
    {
        using var player = new Player(speed: 10);
        TestGame game = player.Game;
        player.Seek(Player.BossHunt);
        game.WaitUntil(() => player.IsPlaying);

        // The comparison is made at each poll and not just at the end, so a light that comes too
        // early fails as well as one that comes too late.
        game.WaitUntil(() =>
        {
            bool ready = BattleEntity.Current.Summoners.FindByCamp(0)!.SkillComp.IsCanReleaseTalentSkill(0);
            Assert.Equal(ready, game.Lua<bool>("require('battle.BattleScreen').current.controls.talent1:IsReady()"));
            return ready;
        });
    }

    [Fact]
    public void A_click_on_a_button_over_the_melee_board_chooses_no_target()
    {
        using var player = new Player(speed: 5);
        TestGame game = player.Game;
        player.Seek(Player.Melee);
        game.WaitUntil(() => game.CommandNames.Contains("CmdBattleInAnimationComplete"));

        game.Click(Named(game, "auto"));
        game.Click(Named(game, "leave"));

        // The prompt proves that the click reached the button; the missing command proves that it
        // did not also reach the board beneath.
        Assert.Contains("Surrender?", game.VisibleTexts);
        Assert.DoesNotContain("CmdTargetTypeChange", game.CommandNames);
    }

    [Fact]
    public void A_remark_in_a_melee_covers_no_cell_of_any_board()
    {
        using var player = new Player(speed: 5);
        TestGame game = player.Game;
        player.Seek(Player.Melee);
        game.WaitUntil(() => game.CommandNames.Contains("CmdBattleInAnimationComplete"));

        game.RunLua("require('battle.BattleScreen').current:Remark('Shield')");
        game.Step(10);

        Widget remark = Named(game, "remark");
        (Vector2 top, Vector2 bottom) = (remark.ToRoot(0, 0), remark.ToRoot(remark.Width, remark.Height));
        BattleEntity battle = BattleEntity.Current;
        Cell[] cells = [.. Enumerable.Range(0, 25).SelectMany(camp => Enumerable.Range(0, 15)
            .Select(index => battle.GetCampMap(camp).GetCell(index)).OfType<Cell>())];
        // OfType drops cells that are null, so the full count of 375 shows that none was lost
        // before the check.
        Assert.Equal(25 * 15, cells.Length);
        Assert.All(cells, cell =>
        {
            float half = Hero.HalfSize * cell.Pos.scale;
            // Left and upper edge in the world, where y grows upwards; it becomes the corner with
            // the smaller coordinates in the interface, where y grows downwards. The comparisons
            // are strict, so edges that only touch are no overlap.
            Vector2 corner = battle.ToInterface(cell.Pos.ToVector3() + new Vector3(-half, half, 0));
            Vector2 opposite = battle.ToInterface(cell.Pos.ToVector3() + new Vector3(half, -half, 0));
            bool overlaps = corner.X < bottom.X && opposite.X > top.X && corner.Y < bottom.Y && opposite.Y > top.Y;
            Assert.False(overlaps, $"The remark from {top} to {bottom} covers the cell from {corner} to {opposite}");
        });
    }

    [Fact]
    public void A_battle_that_stalls_while_playing_by_itself_ends_the_game_as_a_failure()
    {
        using var game = new TestGame();
        game.Options = game.Options with { Play = "tutorial" };
        game.Launch();
        game.WaitUntil(() => game.CommandNames.Contains("CmdEndLoading"));

        // Only the scale is zero: each frame still brings 0.1 s of unscaled time, in which the
        // stall can be noticed.
        game.RunLua("Platform.Time.Scale = 0");
        game.StepUntil(() => game.Runtime.QuitRequested, seconds: 0.1f);

        Assert.Equal(1, game.Runtime.ExitCode);
    }

    /// <summary>
    /// Takes the last one when several visible widgets share the name, and throws when there is
    /// none.
    /// </summary>
    private static Widget Named(TestGame game, string name) => game.VisibleWidgets.Last(widget => widget.Name == name);
}
