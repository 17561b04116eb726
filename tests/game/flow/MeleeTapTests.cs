using System.Numerics;
using Varn;

namespace GameTests.Flow;

public sealed class MeleeTapTests
{
    [Fact]
    public void A_tap_on_the_board_asks_only_for_a_living_camp_that_is_not_yet_the_target()
    {
        // The rig builds its frames in the client's send buffer, which 25 whole line-ups would overflow.
        using var rig = new FlowRig { Camps = 25, Player = each => each.heroInfos.Clear() };
        rig.Play(BattleType.MELEE);
        MeleeCells board = Assert.IsType<MeleeCells>(FlowRig.World.MeleeCells);
        bool Asks(Vector3 point)
        {
            Vector3 pixel = FlowRig.World.MainCamera!.WorldToScreen(point);
            rig.Game.Runtime.Input.PressPointer(new Vector2(pixel.X, pixel.Y));
            rig.Game.Runtime.Input.ReleasePointer(new Vector2(pixel.X, pixel.Y));
            rig.Game.Step(2);
            return rig.TakeCommands().Contains("CmdTargetTypeChange(2)");
        }

        rig.Apply("67,0,2,25,9,0,1");
        Assert.False(Asks(board.GetPosition(2)));
        Assert.False(Asks((board.GetPosition(3) + board.GetPosition(4)) / 2));
        Assert.True(Asks(board.GetPosition(3)));
        Assert.True(Asks(board.GetPosition(3)));

        rig.Apply($"68,0,{FlowRig.OwnCamp},3");
        Assert.False(Asks(board.GetPosition(3)));
        Assert.True(Asks(board.GetPosition(24)));
    }
}
