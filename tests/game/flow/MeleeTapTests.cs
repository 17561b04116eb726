using System.Numerics;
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
        board.SetCellsStyle(living: 25, MeleeCells.NoCamp);
        bool Asks(Vector3 point)
        {
            Vector3 pixel = FlowRig.World.MainCamera!.WorldToScreen(point);
            rig.Game.Runtime.Input.PressPointer(new Vector2(pixel.X, pixel.Y));
            rig.Game.Runtime.Input.ReleasePointer(new Vector2(pixel.X, pixel.Y));
            rig.Game.Step(2);
            return rig.TakeCommands().Contains("CmdTargetTypeChange(2)");
        }

        Assert.False(Asks((board.GetPosition(0) + board.GetPosition(2)) / 2));
        Assert.True(Asks(board.GetPosition(0)));
        Assert.True(Asks(board.GetPosition(0)));

        rig.Apply($"68,0,{FlowRig.OwnCamp},0");
        Assert.False(Asks(board.GetPosition(0)));
        Assert.True(Asks(board.GetPosition(2)));

        board.SetKoState(2, kind: 2, rank: 25);
        Assert.False(Asks(board.GetPosition(2)));
    }
}
