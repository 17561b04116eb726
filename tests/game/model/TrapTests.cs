/*
 * Checks how a trap looks and moves as its distance along a path changes, and when it hurts a
 * monster. BattleWithTraps supplies the skills and Lay places a single trap by a message to the
 * battle; the tests then set distances and render, or run the collision steps by hand. A skill
 * with three effects has one look for each segment of the path, while a skill with one keeps the
 * same sprite and turns it.
 */
using System.Numerics;
using Config;
using Engine;
using GameTests.Commands;
using Varn;
using static GameTests.Commands.ScriptedBattle;

namespace GameTests;

public sealed class TrapTests
{
    private const int Directed = 9001, OneLook = 9002, DirectedGlow = 9003;
    private const string First = "Common/ice", Second = "Common/mine", Third = "Common/rally";

    /// <summary>
    /// The looks belong to the segments of the path, and the two camps see them in opposite order.
    /// The distances 1000, 8000 and 17,000 fall in three different segments.
    /// </summary>
    [Theory]
    [InlineData(0, Third, Second, First)]
    [InlineData(1, First, Second, Third)]
    public void A_trap_with_a_look_for_each_segment_changes_it_at_the_corners(int camp, params string[] looks)
    {
        using ScriptedBattle battle = BattleWithTraps();
        Pitfall trap = Lay(battle, Directed, camp);
        List<string> seen = [Assert.Single(Sprites)];

        foreach (int distance in new[] { 8000, 17_000 })
        {
            trap.SetDist(distance);
            // Setting the distance alone is not enough; the render gives the trap time to reach
            // the new segment. Single then also proves that the old look has gone.
            battle.Render(0.6f);
            seen.Add(Assert.Single(Sprites));
        }

        Assert.Equal(looks, seen);
    }

    [Fact]
    public void A_particle_look_that_a_corner_replaces_goes_back_to_its_pool()
    {
        using ScriptedBattle battle = BattleWithTraps();
        Pitfall trap = Lay(battle, DirectedGlow, camp: 0);
        List<string> seen = [Assert.Single(Particles).Path];

        foreach (int distance in new[] { 8000, 17_000 })
        {
            trap.SetDist(distance);
            battle.Render(0.6f);
            seen.Add(Assert.Single(Particles).Path);
        }

        Assert.Equal(["fx_c", "fx_b", "fx_a"], seen);
    }

    [Fact]
    public void A_trap_with_one_look_glides_along_the_path_and_turns()
    {
        using ScriptedBattle battle = BattleWithTraps();
        Pitfall trap = Lay(battle, OneLook, camp: 0, distance: 6000);
        // The sprite is fetched once and read again after the move, so the later checks also show
        // that the same object was moved and not replaced.
        FrameSeqRender sprite = HeroTable.SpriteOf(Assert.Single(SpriteEffects).RenderComp);
        Vector3 start = sprite.Position;

        trap.SetDist(12_000);
        battle.Render(0.05f);

        // After 0.05 s the trap must have left its start but is only required to be within a
        // range, while its direction must already be that of the new segment.
        Assert.InRange(sprite.Position.X - start.X, 0.5f, 5f);
        Assert.Equal([First], Sprites);
        Near.Equal(Vector3.UnitY, Vector3.Transform(Vector3.UnitX, sprite.Rotation));
    }

    [Fact]
    public void A_monster_is_hurt_only_between_entering_and_leaving()
    {
        using ScriptedBattle battle = BattleWithTraps();
        Pitfall trap = Lay(battle, OneLook, camp: 0);
        Monster monster = battle.Spawn(1, distance: 0);
        (trap.atkList, trap.radius) = (battle.World.Monsters.GetAtkList(0), 200);
        // The monster is moved first, then CheckCollision updates who is inside, and only then is
        // damage dealt to those. The count is a running total, as nothing renders or ticks between
        // the calls.
        int HitsAt(int distance)
        {
            monster.SetMoveDist(distance);
            trap.CheckCollision();
            trap.DamageEnterMonsters(isFirstDamage: false);
            return CountOf("Common/hit");
        }

        // With the trap at 1000 and a radius of 200, both edges belong to it: 800 and 1200 hurt,
        // 799 and 1201 do not. Coming back to 1000 hurts again.
        Assert.Equal([0, 1, 2, 2, 3], new[] { 799, 800, 1200, 1201, 1000 }.Select(HitsAt));
    }

    /// <summary>
    /// Effect paths of the form "Common/..." appear as sprites and the "fx_" ones as particles, so
    /// the two skills with three looks exercise both kinds.
    /// </summary>
    private static ScriptedBattle BattleWithTraps() => new(game => game.AddRows(
        new ConfigSkillUnit
        {
            Id = Directed, CirculationEffect = First, CirculationEffect2 = Second, CirculationEffect3 = Third,
        },
        new ConfigSkillUnit { Id = OneLook, CirculationEffect = First, HitEffect = "Common/hit" },
        new ConfigSkillUnit
        {
            Id = DirectedGlow, CirculationEffect = "fx_a", CirculationEffect2 = "fx_b", CirculationEffect3 = "fx_c",
        }));

    /// <summary>
    /// Returns the only trap in the battle, so it can be called just once for each battle: a second
    /// trap would make Single fail.
    /// </summary>
    private static Pitfall Lay(ScriptedBattle battle, int skill, int camp, int distance = 1000)
    {
        battle.Send($"205,1,{camp},{distance},1,{skill}");
        return Assert.Single(battle.World.Pitfalls.GetAllEntities());
    }
}
