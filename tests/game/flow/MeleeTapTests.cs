/*
 * Checks the melee board, both its answer to taps and its failure to load. Taps go through the
 * real input: a board position is projected to the screen, pressed and released there, and the
 * commands to Lua tell whether a new target was asked for.
 */
using System.Numerics;
using Engine;
using Varn;

namespace GameTests.Flow;

public sealed class MeleeTapTests
{
    [Fact]
    public void A_tap_on_the_board_asks_only_for_a_living_camp_that_is_not_yet_the_target()
    {
        // The rig builds its frames in the client's send buffer, which 25 whole line-ups would overflow.
        using var rig = new FlowRig { Camps = 3 };
        rig.Play(BattleType.MELEE);
        MeleeCells board = Assert.IsType<MeleeCells>(FlowRig.World.MeleeCells);
        // No cell is marked as the target yet.
        board.SetCellsStyle(living: 25, MeleeCells.NoCamp);
        bool Asks(Vector3 point)
        {
            Vector3 pixel = FlowRig.World.MainCamera!.WorldToScreen(point);
            rig.Game.Runtime.Input.PressPointer(new Vector2(pixel.X, pixel.Y));
            rig.Game.Runtime.Input.ReleasePointer(new Vector2(pixel.X, pixel.Y));
            rig.Game.Step(2);
            return rig.TakeCommands().Contains("CmdTargetTypeChange(2)");
        }

        // A point midway between two cells belongs to neither.
        Assert.False(Asks((board.GetPosition(0) + board.GetPosition(2)) / 2));
        Assert.False(Asks(2 * board.GetPosition(2) - board.GetPosition(0)), "The third cell has no camp.");
        Assert.True(Asks(board.GetPosition(0)));
        // Asking does not change the target by itself, so the same tap asks again. Only the core's
        // record below makes camp 0 the target.
        Assert.True(Asks(board.GetPosition(0)));

        rig.Apply($"68,0,{FlowRig.OwnCamp},0");
        Assert.False(Asks(board.GetPosition(0)));
        Assert.True(Asks(board.GetPosition(2)));

        // A camp that is knocked out can no longer be chosen.
        board.SetKoState(2, kind: 2, rank: 25);
        Assert.False(Asks(board.GetPosition(2)));
    }

    [Fact]
    public void A_damaged_melee_board_ends_the_battle_and_the_game_goes_on()
    {
        // The file has to be spoilt before the game starts, which is when the rig runs this
        // action.
        using var rig = new FlowRig(game =>
            File.WriteAllText(game.PackagedFile("android/model/terrain/meleecells.bin"), "not a bundle"))
        {
            Camps = 3,
        };
        rig.Connect(BattleType.MELEE);
        rig.Admit();

        rig.Game.StepUntil(() => rig.Game.Mode is UnloadBattleScene);
        Assert.Null(BattleEntity.Instance);
        Assert.Contains(rig.Game.Log.Errors, line => line.Contains("The melee board cannot be built"));
        // The error is expected, and disposing the rig fails on errors left in the log.
        rig.Game.Log.Clear();
    }
}
