/*
 * Tests the battle world with a battle already running: the mode in which a tap picks a hero to
 * star up, and which map each camp plays on. The constructor calls Play, so FlowRig.World exists
 * in each test. Taps go the whole way from a world point through the camera and the pointer input
 * to the world, and their effect is read from the actions sent to the core.
 */
using System.Numerics;
using System.Runtime.CompilerServices;
using Engine;
using Varn;

namespace GameTests.Flow;

public sealed class BattleWorldTests : IDisposable
{
    private readonly FlowRig _rig = new();

    public BattleWorldTests() => _rig.Play();

    public void Dispose() => _rig.Dispose();

    [Fact]
    public void Star_up_mode_marks_the_heroes_below_the_highest_star_and_a_tap_spends_energy_on_one()
    {
        _rig.Place(FlowRig.OwnCamp, 2001, [2], star: 6);
        _rig.Place(FlowRig.OwnCamp, 2002, [4], star: 7);
        Hero[] heroes = [.. FlowRig.World.Heroes.GetEntities(FlowRig.OwnCamp)!];

        FlowRig.World.SetStarState(true);
        // The highest star present is 7, so only the hero with 6 is marked as a candidate.
        Assert.Equal([TintState.Candidate, TintState.Normal], heroes.Select(hero => TintOf(hero.DragComp!)));

        Tap(heroes[0].ViewPos);

        // The action ends with the cell of the tapped hero, 2. Sending it also ends the mode and
        // clears the tints.
        Assert.Equal([$"10,{FlowRig.OwnCamp},2"], _rig.Core.Take("SendCmd"));
        Assert.False(FlowRig.World.addStar);
        Assert.All(heroes, hero => Assert.Equal(TintState.Normal, TintOf(hero.DragComp!)));
    }

    [Fact]
    public void A_tap_beside_every_hero_leaves_the_mode_without_an_action_but_without_heroes_it_waits()
    {
        FlowRig.World.SetStarState(true);
        Tap(Vector3.Zero);
        // With no hero on the field the tap is ignored and the mode goes on. Once there is one, a
        // tap that misses it ends the mode and sends nothing.
        Assert.True(FlowRig.World.addStar);

        _rig.Place(FlowRig.OwnCamp, 2001, [2]);
        Tap(FlowRig.World.Heroes.GetEntities(FlowRig.OwnCamp)![0].ViewPos + new Vector3(2, 2, 0));

        Assert.False(FlowRig.World.addStar);
        Assert.Empty(_rig.Core.Take("SendCmd"));
    }

    [Fact]
    public void Outside_melee_battles_the_own_camp_plays_on_map_a_and_every_other_camp_on_map_b()
    {
        BattleEntity world = FlowRig.World;

        Assert.Same(world.Map.GetCampMap(MapCamp.A), world.GetCampMap(FlowRig.OwnCamp));
        // Camp 0 stands for the camps that are not the player's own.
        Assert.Same(world.Map.GetCampMap(MapCamp.B), world.GetCampMap(0));
        Assert.False(world.IsMiniCampMap(0));
    }

    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "colorTipState")]
    private static extern ref TintState TintOf(HeroDragComponent drag);

    private void Tap(Vector3 point)
    {
        // The input takes pixels, so the world point is projected first. Press and release are
        // both queued before the steps that handle them.
        Vector3 pixel = FlowRig.World.MainCamera!.WorldToScreen(point);
        _rig.Game.Runtime.Input.PressPointer(new Vector2(pixel.X, pixel.Y));
        _rig.Game.Runtime.Input.ReleasePointer(new Vector2(pixel.X, pixel.Y));
        _rig.Game.Step(2);
    }
}
