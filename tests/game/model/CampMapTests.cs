/*
 * Checks how a camp's map turns path distances into places, which cells it raises, and how the
 * buffs of one cell share its effect. The path tests build a CampMap from a few points, without a
 * battle. The others take the maps of a TestBattle, and the buff test renders for some seconds
 * before each look, since the effect on show depends on elapsed time.
 */
using System.Numerics;
using Config;
using Engine;
using Varn;

namespace GameTests;

public sealed class CampMapTests
{
    private const int Haste = 9001, Vigour = 9002, NotForCells = 9003;

    /// <summary>
    /// The first leg is 500 long (300 across, 400 up) and the second runs 1000 straight down, 1500
    /// in all. So 250 is halfway along leg 0, 500 still belongs to leg 0, and 501 is one unit into
    /// leg 1, at y 399. A negative distance gives the start; one past the end gives segment -1.
    /// </summary>
    [Theory]
    [InlineData(-5, 0, 0, 0)]
    [InlineData(250, 0, 150, 200)]
    [InlineData(500, 0, 300, 400)]
    [InlineData(501, 1, 300, 399)]
    [InlineData(1500, 1, 300, -600)]
    [InlineData(1501, -1, 0, 0)]
    public void A_path_distance_gives_a_place_that_keeps_the_maps_offset_and_scale(
        int distance, int segment, int x, int y)
    {
        var offset = new Vector3(1, 2, 0);
        var map = new CampMap(new CampData { points = [new(0, 0), new(300, 400), new(300, -600)] }, offset, 0.5f, null);

        Assert.Equal(segment, map.GetOffsetPoint(distance, out FVector2 position));
        // Offset and scale are only carried along: x and y stay in path units although the scale
        // is 0.5.
        Assert.Equal((x, y, offset, 0.5f), (position.x, position.y, position.offsetPos, position.scale));
    }

    /// <summary>
    /// One point makes no leg at all, and two equal points make a leg of length zero; neither may
    /// spoil the interpolation.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void A_path_without_length_answers_its_first_point(int points)
    {
        var map = new CampMap(
            new CampData { points = [.. Enumerable.Repeat(new MVector2(7, 8), points)] }, default, 1, null);

        Assert.Equal((0, new FVector2(7, 8)), (map.GetOffsetPoint(0, out FVector2 start), start));
        Assert.Equal((-1, new FVector2(7, 8)), (map.GetOffsetPoint(1, out FVector2 beyond), beyond));
    }

    [Fact]
    public void The_row_nearest_the_opponent_is_raised()
    {
        using var battle = new TestBattle();
        (int Hero, int Buff) Lift(int camp, int index)
        {
            CampMap map = battle.World.GetCampMap(camp);
            Cell cell = map.GetCell(index)!;
            // Compares with the raw cell of the map data, so the results are the lifts alone.
            return (cell.Pos.y - map.Data.cells[index].y, cell.orgPos.y - map.Data.cells[index].y);
        }

        // With five cells to a row, 4 ends the first row, 9 ends the second and 10 starts the
        // third. Camp 0 lifts both places in the row of cell 10, whereas camp 1 lifts orgPos in
        // the row of cell 4 and Pos in that of cell 10.
        Assert.Equal([(0, 0), (110, 120), (0, 120), (110, 0)], [Lift(0, 9), Lift(0, 10), Lift(1, 4), Lift(1, 10)]);
    }

    [Fact]
    public void A_cells_buffs_take_turns_and_a_removed_one_stays_until_the_next_turn()
    {
        using var battle = new TestBattle(game => game.AddRows(
            new ConfigSkillUnit { Id = Haste, SkillType = 309, CirculationEffect = "Common/rally" },
            new ConfigSkillUnit { Id = Vigour, SkillType = 309, CirculationEffect = "Common/radiant" },
            new ConfigSkillUnit { Id = NotForCells, SkillType = 100, CirculationEffect = "Common/ice" }));
        CampMap map = battle.World.GetCampMap(0);
        string ShownAfter(float seconds)
        {
            battle.Render(seconds);
            return FxManager.Instance.GetTestInfo().Trim();
        }

        map.AddBuff(3, Haste, stateId: 1, stateNum: 2);
        map.AddBuff(3, Vigour, stateId: 2, stateNum: 1);
        // This skill has another SkillType than the two before it, so its effect must not turn up
        // in any of the checks.
        map.AddBuff(3, NotForCells, stateId: 3, stateNum: 1);
        Assert.Equal("path:Common/radiant,count:1", ShownAfter(0.1f));
        Assert.Equal("path:Common/rally,count:1", ShownAfter(3.1f));

        // A count of zero removes the buff, yet the effect on show stays until its turn is over.
        // Then none is left to follow it.
        map.AddBuff(3, Haste, stateId: 1, stateNum: 0);
        map.AddBuff(3, Vigour, stateId: 2, stateNum: 0);
        Assert.Equal("path:Common/rally,count:1", ShownAfter(0.1f));
        Assert.Equal("", ShownAfter(3.1f));
        Assert.Empty(battle.Game.Log.Errors);
    }
}
