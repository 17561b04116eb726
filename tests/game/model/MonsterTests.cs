/*
 * Checks monsters on their path: how the drawn view follows the logic distance, how states and
 * reuse affect them, which ones are chosen as targets, and which effects appear. Each test builds
 * its own ScriptedBattle, spawns monsters at given distances and moves them with SetMoveDist or,
 * in the walking test, a move component. Tick advances the logic, while Render and Game.Step bring
 * the view up to date. A thousand path units are one unit in the scene.
 */
using System.Numerics;
using Config;
using Engine;
using GameTests.Commands;
using Platform;
using Varn;
using static GameTests.Commands.ScriptedBattle;

namespace GameTests;

/// <summary>The own path of a duel goes 5550 up, 9740 right and 5550 down.</summary>
public sealed class MonsterTests
{
    private const int Slowed = 9001, Rooted = 9002, Frozen = 9003, PushedBack = 9004;

    [Fact]
    public void The_view_glides_after_the_logic_distance_without_passing_it()
    {
        using var battle = new ScriptedBattle();
        Monster monster = battle.Spawn(1, distance: 1000);

        monster.SetMoveDist(2000, immediately: 0);
        List<float> heights = [monster.ViewPos.Y];
        for (int frame = 0; frame < 60; frame++)
        {
            battle.Game.Step();
            heights.Add(SpriteOf(monster).Position.Y);
        }

        // The first step of a spring of 0.2 s that starts at 1000 units a second, 1000 short of its target.
        Assert.Equal(0.026f, heights[1] - heights[0], 0.002f);
        // Equal to its own sorted copy means that the height never falls from one frame to the
        // next.
        Assert.Equal(heights.Order(), heights);
        // The way is 1000 path units, one scene unit. After sixty steps at least 95 % must be
        // covered, and the upper bound catches a view that overshoots.
        Assert.InRange(heights[^1] - heights[0], 0.95f, 1.001f);
    }

    [Fact]
    public void The_view_waits_while_rooted_and_jumps_when_pushed_back_or_sped_up()
    {
        using ScriptedBattle battle = BattleWithBuffs();
        Monster monster = battle.Spawn(1, distance: 1000);
        Vector3 start = monster.ViewPos;

        // Rooted holds the view back while the logic distance still changes, so 2000 units of
        // arrears build up for the next step.
        monster.States.UpdateStateValue(Rooted, 1, 1);
        monster.SetMoveDist(3000, immediately: 0);
        battle.Render(0.2f);
        Assert.Equal(start, monster.ViewPos);

        monster.States.UpdateStateValue(Rooted, 0, 0);
        // At ten times the speed a single step makes up the whole 2000 units, two scene units,
        // where the view would otherwise glide.
        Time.Scale = 10;
        battle.Game.Step();
        Near.Equal(start + new Vector3(0, 2, 0), monster.ViewPos);

        monster.SetMoveDist(0, immediately: 0);
        // No step runs before the check, so the view must already be at distance 0, one unit below
        // the start, when these calls return.
        monster.States.UpdateStateValue(PushedBack, 1, 1);
        Near.Equal(start - Vector3.UnitY, monster.ViewPos);
    }

    /// <summary>
    /// The corners lie at 5550 and 15,290, so 1000, 8000 and 17,000 fall on the way up, right and
    /// down. Going from 12,000 back to 8000 faces left, which is the rightward animation mirrored
    /// by a negative X scale. On the first two stretches the depth is the path's length less the
    /// distance, 20,840 - 1000 = 19,840; on the way down it is the distance itself.
    /// </summary>
    [Theory]
    [InlineData(1000, 1000, LookDirection.Up, "gloomling_run_1", 19_840)]
    [InlineData(8000, 8000, LookDirection.Right, "gloomling_run_3", 12_840)]
    [InlineData(17_000, 17_000, LookDirection.Down, "gloomling_run_5", 17_000)]
    [InlineData(12_000, 8000, LookDirection.Left, "gloomling_run_3", 12_840)]
    public void A_monster_faces_the_way_it_moves_and_is_layered_by_its_distance(
        int from, int to, int direction, string animation, int depth)
    {
        using var battle = new ScriptedBattle();
        Monster monster = battle.Spawn(1, distance: from);

        monster.SetMoveDist(to, immediately: 0);
        battle.Render(0.6f);

        Assert.Equal((direction, animation), (monster.SmoothDirIndex, monster.AnimComp.GetAnimName(AnimType.Run, 1)));
        Assert.Equal(direction == LookDirection.Left, SpriteOf(monster).Scale.X < 0);
        Assert.InRange(SpriteOf(monster).SortingOrder, depth - 100, depth + 100);
    }

    [Fact]
    public void Beyond_the_end_its_place_is_the_end_and_its_view_stays_behind()
    {
        using var battle = new ScriptedBattle();
        Monster monster = battle.Spawn(1, distance: 20_000);
        Vector3 drawn = monster.ViewPos;

        // The path ends at 20,840. Past it the logic place is held at the last of four corner
        // points, index 3, and the view keeps its old position even though the move asks for no
        // glide.
        monster.SetMoveDist(30_000, immediately: 3);
        battle.Render();

        Assert.True(monster.MovePointIndex < 0);
        Near.Equal(battle.World.GetCampMap(0).GetPoint(3).ToVector3(), monster.Pos.ToVector3());
        Assert.Equal(drawn, SpriteOf(monster).Position);
    }

    [Fact]
    public void A_reused_monster_shows_nothing_of_its_earlier_life()
    {
        using ScriptedBattle battle = BattleWithBuffs();
        Monster monster = battle.Spawn(1);
        monster.States.UpdateStateValue(Slowed, -500, 1);
        monster.States.UpdateStateValue(Frozen, 1, 1);
        monster.toBossFxMonster = true;
        monster.DropFromClouds();
        monster.DamageHp(5, 0);
        battle.Render();
        // The state takes 500 thousandths off the speed of 1300, which leaves 650.
        Assert.Equal((650, true), (monster.Speed, monster.IsDropFromClouds));

        battle.World.Monsters.Recycle(monster, immediatelyRemove: true);
        // Proves that the pool hands out the same object; without this the checks below would say
        // nothing about leftovers.
        Assert.Same(monster, battle.Spawn(2));
        monster.SetMoveDist(3000, immediately: 3);
        battle.Game.Step();

        FrameSeqRender sprite = SpriteOf(monster);
        Assert.Equal((1300, false), (monster.Speed, monster.toBossFxMonster));
        Assert.Equal((Vector3.One, default(Color32)), (sprite.Scale, sprite.addColor));
        Near.Equal(monster.Pos.ToVector3(), sprite.Position);
        // The ice sprite of the frozen state must have gone with the earlier life.
        Assert.Empty(Sprites);
    }

    [Fact]
    public void Targets_are_chosen_by_their_rule_and_ties_go_to_the_smaller_id()
    {
        using var battle = new ScriptedBattle();
        MonsterCollection monsters = battle.World.Monsters;
        Assert.Null(monsters.FindByFront(0));

        Monster centre = battle.Spawn(7, distance: 300);
        // Monsters 12 and 9 share the front distance, so the smaller id has to win although 12
        // came first. Monster 20 is a boss far back with 1 hit point, which makes it the choice
        // both for bosses first and for the least life.
        battle.Spawn(12, distance: 420).SetHp(500);
        battle.Spawn(9, distance: 420);
        battle.Spawn(20, distance: 100, monsterId: BrambleKing).SetHp(1);
        battle.Spawn(21, distance: 300);
        battle.Spawn(22, distance: 180);
        // Further ahead than the others but in camp 1, so the searches for camp 0 must pass it
        // over.
        battle.Spawn(1, distance: 9000, camp: 1);

        Monster?[] best =
        [
            monsters.FindByFront(0), monsters.FindByPriorBossDist(0),
            monsters.FindByHP(0, maxHp: true), monsters.FindByHP(0, maxHp: false),
        ];
        Assert.Equal([9, 20, 12, 20], best.Select(each => each?.InstanceId));
        // The radius includes its edge: 420 and 180 are both exactly 120 from 300. Monster 20, 200
        // away, is out, and so is the centre itself.
        Assert.Equal([9, 12, 21, 22], monsters.FindByArea(0, centre, 120)!.Select(each => each.InstanceId).Order());
        // The link takes two monsters level with or behind the centre, nearest first; 9 and 12 are
        // ahead and don't count.
        Assert.Equal([21, 22], monsters.FindByLink(0, centre, 2)!.Select(each => each.InstanceId));
    }

    [Fact]
    public void An_allys_monster_becomes_a_target_past_the_first_segment_at_the_next_change()
    {
        using var battle = new ScriptedBattle(type: BattleType.PVE);
        Monster monster = battle.Spawn(1, distance: 1000, camp: 1);
        Assert.Null(battle.World.Monsters.FindByFront(0));

        // 8000 is past the first corner at 5550, yet the target list stays as it was. The spawn
        // below refreshes it, and the new monster at distance 0 doesn't qualify.
        monster.SetMoveDist(8000);
        Assert.Null(battle.World.Monsters.FindByFront(0));

        battle.Spawn(2, distance: 0, camp: 1);
        Assert.Equal([monster], battle.World.Monsters.GetAtkList(0)!.AtkList);
    }

    [Fact]
    public void Monster_and_boss_effects_are_sprites_only_while_a_birth_effect_may_be_particles()
    {
        const int Odd = 100009;
        using var battle = new ScriptedBattle(game => game.AddRows(
                new ConfigMonsterUnit
                {
                    Id = Odd, Type = 1, Skin = "Monsters/gloomling", DeathEffect = "fx_death", BornEffect = "fx_born",
                })
            .AddRows(
                Setting(GlobalKey.ImmediateDeathEffect, "fx_gone"), Setting(GlobalKey.MonsterToBossEffect, "fx_eaten"),
                Setting(GlobalKey.BackToOriginEffect, "Common/fizzle"),
                Setting(GlobalKey.BossAppearEffect, "fx_land")));
        Monster monster = battle.Spawn(1, monsterId: Odd);

        // These effects are all given paths that name no sprite, except the one for BackOrigin.
        // They must leave nothing behind, neither a sprite nor a particle effect, while fx_born
        // from the spawn is shown as particles.
        monster.PlayDeathFX();
        monster.PlayImmediatelyDeathFX();
        monster.PlayMonsterDeathToBossFX();
        monster.BackOrigin();
        monster.AnimComp.PlayCastEffect("fx_cast");
        Assert.IsType<PVPMonsterCreator>(battle.World.Monsters.MonsterCreator).PlayBossAppearEffect(monster);

        Assert.Equal(["fx_born"], Particles.Select(effect => effect.Path));
        Assert.Equal(["Common/fizzle"], Sprites);
    }

    [Fact]
    public void A_chain_joins_each_pair_of_living_monsters_and_a_missing_one_breaks_it()
    {
        var skill = new ConfigSkillUnit { AuxiliarySkin = "Shots/chain", HitEffect = "fx_zap" };
        using var battle = new ScriptedBattle();
        MonsterCollection monsters = battle.World.Monsters;
        Monster first = battle.Spawn(5, distance: 1000);
        // Distance 6000 is beyond the first corner, so the line between the two monsters runs at a
        // slant.
        battle.Spawn(7, distance: 6000);

        // Id 0 belongs to no monster, which spoils both pairs, 5 with 0 and 0 with 7; the ends are
        // not joined across the gap. The next call looks in camp 1, while both monsters are in
        // camp 0.
        monsters.PlayLinkedEffects([5, 0, 7], skill);
        monsters.PlayLinkedEffects(1, [5, 7], skill);
        Assert.Empty(Sprites);

        // The hit's path names no sprite, so only the line between them shows.
        monsters.PlayLinkedEffects([5, 7], skill);
        Assert.Equal(["Shots/chain"], Sprites);
        Assert.Empty(Particles);
        FrameSeqRender line = HeroTable.SpriteOf(Assert.Single(SpriteEffects).RenderComp);
        Vector3 from = first.GetMiddleViewPos(), to = monsters.Find(0, 7)!.GetMiddleViewPos();
        Near.Equal((from + to) / 2, line.Position);
        // The line's sprite covers 2.5 units at scale 1, so monsters 5 units apart would need a
        // scale of 2.
        Assert.Equal(Vector3.Distance(from, to) / 2.5f, line.Scale.X, 0.001f);

        monsters.RemoveLinkedEffect(first);
        Assert.Empty(Sprites);
    }

    [Fact]
    public void A_walking_monster_steps_its_speed_each_frame_until_rooted_and_frozen_and_past_the_end_costs_a_life()
    {
        using ScriptedBattle battle = BattleWithBuffs();
        // The second monster passes the end in its first frame: 20,800 + 130 = 20,930, beyond
        // 20,840. It is then disabled, so the second tick doesn't cost another life.
        Monster walker = battle.Spawn(1, distance: 1000), leaver = battle.Spawn(2, distance: 20_800);
        int life = battle.Summoner(0).Life;
        walker.AddComponent<MonsterMoveComponent>();
        leaver.AddComponent<MonsterMoveComponent>();

        // 1300 path units a second are 130 in a frame of 100 ms.
        battle.Tick(2);
        Assert.Equal(1000 + 130 + 130, walker.MoveDist);
        Assert.False(leaver.Enable);
        Assert.Equal(life - 1, battle.Summoner(0).Life);

        // The frame after Rooted still adds 130, from 1260 to 1390. After Frozen the distance
        // stands still.
        walker.States.UpdateStateValue(Rooted, 1, 1);
        battle.Tick();
        Assert.Equal(1390, walker.MoveDist);
        walker.States.UpdateStateValue(Frozen, 1, 1);
        battle.Tick();
        Assert.Equal(1390, walker.MoveDist);
    }

    private static FrameSeqRender SpriteOf(Monster monster) =>
        HeroTable.SpriteOf(monster.GetComponent<MonsterRenderComponent>());

    /// <summary>
    /// Tests switch a state on and off by row id, while StateType selects its behaviour. The tint
    /// and the ice sprite give the reuse test something visible to look for.
    /// </summary>
    private static ScriptedBattle BattleWithBuffs() => new(game => game.AddRows(
        new ConfigStateUnit { Id = Slowed, StateType = 3001, Discolor = { 0, 0, 200, 0 } },
        new ConfigStateUnit { Id = Rooted, StateType = 3007 },
        new ConfigStateUnit { Id = Frozen, StateType = 3006, StateEffect = "0,Common/ice" },
        new ConfigStateUnit { Id = PushedBack, StateType = 3003 }));
}
