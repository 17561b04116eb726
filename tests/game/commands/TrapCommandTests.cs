/*
 * Follows traps through a scripted battle: records lay them, move them, cool them, set them off
 * and remove them, and the tests check `World.Pitfalls` and the effects shown. Removed traps go
 * back to a pool and are handed out again, so several tests check what a reused object carries
 * over. A 183 record or a `Tick` comes after a removal before the tests look at the count or at
 * reuse.
 */
using Config;
using Engine;
using Varn;
using static GameTests.Commands.ScriptedBattle;

namespace GameTests.Commands;

public sealed class TrapCommandTests
{
    private const int Mine = 20052, Wave = 9001;
    private const string CoolLook = "Common/ice";

    [Fact]
    public void A_trap_is_laid_moves_cools_goes_off_and_is_removed()
    {
        using var battle = new ScriptedBattle(
            game => game.AddRows(new ConfigBaseUnit { Id = ClientKey.TrapCoolEffect, Value = CoolLook }));

        // The last three fields are the camp of the path, the distance on it and the trap's id.
        // Skill 404 has no row, so no trap 8 appears.
        battle.Send($"42,1,0,1,0,{Mine},0,4000,7", "42,1,0,1,0,404,0,4000,8");
        Pitfall trap = Assert.Single(battle.World.Pitfalls.GetAllEntities());
        Assert.Equal((7, 4000), (trap.InstanceId, trap.Dist));
        battle.Render(1f);

        // Moving by -30 ends at 0, because a trap can't go below the start of its path. Cooling
        // swaps the trap's sprite for the configured look.
        battle.Send("46,1,0,7,-30", "48,1,0,7");
        Assert.Equal((0, CoolLook), (trap.Dist, Assert.Single(Particles).Path));
        Assert.Empty(Sprites);

        // Record 49 ends the cooling and brings the sprite back, and 53 adds the blast. Camp 1 has
        // no trap 7, so the last record does nothing.
        battle.Send("49,1,0,7", "53,1,0,7", "53,1,1,7");
        Assert.Equal(["Common/mine", "Common/mine_blast"], Sprites);
        Assert.Empty(Particles);
        battle.Render(1f);

        battle.Send("43,1,0,7", "183,1");
        Assert.Equal((0, "Common/fizzle"), (battle.World.Pitfalls.Count, Assert.Single(Sprites)));
    }

    [Fact]
    public void A_trap_taken_again_from_its_pool_starts_ready()
    {
        using var battle = new ScriptedBattle();
        battle.Send($"42,1,0,1,0,{Mine},0,4000,7", "48,1,0,7");
        Pitfall cooled = Assert.Single(battle.World.Pitfalls.GetAllEntities());

        battle.Send("43,1,0,7", "183,1", $"42,1,0,1,0,{Mine},0,4000,8");

        // The same object must come back, or the check on `isCool` would prove nothing about
        // resetting.
        Assert.Same(cooled, Assert.Single(battle.World.Pitfalls.GetAllEntities()));
        Assert.False(cooled.RenderComp.isCool);
    }

    [Fact]
    public void A_trap_goes_off_at_the_one_that_it_runs_into()
    {
        using var battle = new ScriptedBattle(
            game => game.AddRows(new ConfigSkillUnit { Id = Wave, CirculationHitEffect = "fx_freeze" }));

        // Trap 1 stands at 1000 and trap 2 at 3000; the effect belongs at 3000. Trap 3 doesn't
        // exist, so the second hit adds no particle.
        battle.Send($"205,1,0,1000,1,{Wave}", $"205,1,0,3000,2,{Mine}", "56,1,0,1,2", "56,1,0,1,3");

        battle.World.GetCampMap(0).GetOffsetPoint(3000, out FVector2 place);
        Assert.Equal(place.ToVector3(), Assert.Single(Particles).Position);
    }

    [Fact]
    public void A_trap_removed_twice_is_not_handed_out_twice()
    {
        using var battle = new ScriptedBattle();

        // If the second removal pooled the object again, both new traps would share it and show
        // the same id.
        battle.Send($"205,1,0,1000,1,{Mine}", "43,1,0,1", "43,1,0,1", "183,1");
        battle.Send($"205,1,0,1000,2,{Mine}", $"205,1,0,2000,3,{Mine}");

        Assert.Equal([2, 3], battle.World.Pitfalls.GetAllEntities().Select(trap => trap.InstanceId));
    }

    [Fact]
    public void A_boss_battle_has_no_traps_on_another_camps_path()
    {
        using var battle = new ScriptedBattle(type: BattleType.BOSS);

        // The path's camp decides, not the owner's: trap 9 belongs to camp 1 but lies on path 0
        // and stays.
        battle.Send($"42,1,0,1,0,{Mine},1,4000,7", $"205,1,1,4000,8,{Mine}", $"42,1,1,1,0,{Mine},0,4000,9");

        Assert.Equal(9, Assert.Single(battle.World.Pitfalls.GetAllEntities()).InstanceId);
    }

    [Fact]
    public void One_kind_of_trap_bursts_into_two_waves_that_glide_to_the_ends_of_the_path_and_go()
    {
        using var battle = new ScriptedBattle(game => game
            .AddRows(Setting(GlobalKey.ShownTrapDeletionSkills, $"{Mine},{Wave}"))
            .AddRows(new ConfigSkillUnit { Id = Wave, CirculationEffect = "Common/rally" }));
        // The setting pairs `Mine` with `Wave`. Only removing the `Mine` trap bursts, so two waves
        // appear, not four.
        battle.Send($"205,1,0,4000,1,{Mine}", $"205,1,0,4000,2,{Wave}");

        battle.Send("43,1,0,1", "43,1,0,2");
        battle.Render(0.1f);

        // `Dist` already holds each wave's destination while it is still gliding.
        Assert.Equal(
            [(0, false, true), (battle.World.GetCampMap(0).TotalDist, true, true)],
            battle.World.MovePitfalls.GetAllEntities()
                .Select(wave => (wave.Dist, wave.RenderComp.IsScale, wave.Enable)));

        battle.Render(1.5f);
        battle.Tick();
        Assert.Equal((0, 0), (battle.World.MovePitfalls.Count, CountOf("Common/rally")));
    }
}
