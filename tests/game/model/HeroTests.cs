/*
 * Checks what a hero shows and which numbers it gives: animations, tints, effects, link lines,
 * panel values and the bars and bubbles over its head. A test adds the config rows it needs,
 * places heroes on a HeroTable, calls the hero directly and then advances time, by Step in frames
 * or Render in seconds. Hero objects are pooled, so some tests remove a hero and place another to
 * see that the second life starts clean. The accessors at the end read private fields that have no
 * other way in.
 */
using System.Numerics;
using System.Runtime.CompilerServices;
using Config;
using Engine;
using GameTests.Commands;
using Platform;
using Util;
using Varn;
using WebGL.GameMsg;
using static GameTests.HeroTable;

namespace GameTests;

public sealed class HeroTests
{
    /// <summary>
    /// Raised is a state id and Kind a hero id. Neither has a row unless the test adds one.
    /// </summary>
    private const int Raised = 9002, Kind = 9100;

    [Theory]
    [InlineData(1 / 60f, 1f)]
    [InlineData(0.3f, 1f)]
    [InlineData(1 / 60f, 0.2f)]
    public void The_appear_pop_overshoots_by_the_same_amount_at_any_frame_time_and_map_size(float frame, float mapScale)
    {
        using var table = new HeroTable(game => game.AddRows(ScriptedBattle.HeroRow(Kind)));
        Hero hero = table.Place(Kind, 0);
        // The scale has to be in place before Start, which begins the pop that the loop below
        // samples.
        hero.Pos = hero.Pos with { scale = mapScale };
        hero.Start();

        List<float> scales = [];
        // Thirty frames cover the pop even at a sixtieth of a second each, while at 0.3 s a frame
        // could jump over the peak, which must be shown all the same.
        for (int i = 0; i < 30; i++)
        {
            hero.Update(frame);
            scales.Add(SpriteOf(hero).Scale.Y);
        }

        // The overshoot is a fixed 0.3 and does not shrink with the map: 1.3 at scale 1, but 0.5
        // at scale 0.2.
        Assert.Equal(mapScale + 0.3f, scales.Max(), 0.001f);
        Assert.Equal(mapScale, scales[^1]);
    }

    /// <summary>
    /// Only the drawings for one side exist in use here: a target to the left is served by
    /// mirroring, seen as a negative X scale.
    /// </summary>
    [Theory]
    [InlineData(1, 1, "2002_atk_2", false)]
    [InlineData(-1, 0, "2002_atk_3", true)]
    public void A_hero_attacks_towards_its_target_and_then_faces_the_player_again(
        float x, float y, string animation, bool mirrored)
    {
        using var table = new HeroTable();
        Hero hero = table.Place(Plain, 0);
        FrameSeqRender sprite = SpriteOf(hero);

        hero.SetLookAtPos(hero.ViewPos + new Vector3(x, y, 0));
        hero.AnimComp?.PlayAnimation(AnimType.Attack, force: true);
        table.Battle.Game.Step();
        Assert.Equal((new FName(animation), mirrored), (Playing(sprite), sprite.Scale.X < 0));

        // Two seconds outlast the attack, after which the hero idles facing the player without
        // mirroring.
        table.Battle.Render(2);
        Assert.Equal((new FName("2002_idle_5"), false), (Playing(sprite), sprite.Scale.X < 0));
    }

    [Fact]
    public void Only_a_strengthening_row_for_the_heros_level_gives_it_a_copy_of_a_state_row()
    {
        using var table = new HeroTable(game => game.AddRows(
            new ConfigIntensifyUnit { Id = 8, HeroId = Plain, Lv = 3, Cost = 80 },
            new ConfigIntensifyUnit { Id = 2, HeroId = Plain, Lv = 3, Cost = 20 },
            new ConfigIntensifyUnit { Id = 5, HeroId = OtherPlain, Lv = 2 }));
        Hero hero = table.Place(Plain, 0);
        ConfigStateUnit shared = ConfigDataGroup<ConfigStateUnit>.Instance.Get(Frozen)!;

        // Two rows fit level 3, and the one costing 80 is taken. The row for level 2 belongs to
        // another hero, so Plain finds none there.
        Assert.Equal(80, StaticConfigUtil.FindIntensifyUnit(Plain, 3)?.Cost);
        Assert.Null(StaticConfigUtil.FindIntensifyUnit(Plain, 2));

        hero.StrengthLevel = 2;
        // Without a strengthening row for its level the hero uses the shared config object itself,
        // so nobody may write to that result.
        Assert.Same(shared, hero.GetStateConfig(Frozen, SkillAtkType.Normal));
        Assert.Null(hero.GetStateConfig(0, SkillAtkType.Normal));

        hero.StrengthLevel = 3;
        ConfigStateUnit? copy = hero.GetStateConfig(Frozen, SkillAtkType.PVP);
        // A separate object with equal content: changes made to it for one hero do not reach the
        // shared row.
        Assert.NotSame(shared, copy);
        Assert.Equal(shared, copy);
    }

    [Fact]
    public void A_reused_hero_shows_nothing_of_its_earlier_life()
    {
        using var table = new HeroTable(game => game
            .AddRows(ScriptedBattle.HeroRow(Kind, "Common/rally"))
            .AddRows(new ConfigStateUnit { Id = Raised, StateType = 2009, Discolor = { 200, 0 } })
            .AddRows(ScriptedBattle.Setting(GlobalKey.WheelLeaderEffect, "Common/radiant")));
        Hero hero = table.Place(Kind, 0, star: 3);
        hero.States.UpdateStateValue(Frozen, 1, 0);
        hero.States.UpdateStateValue(Raised, 2, 0);
        hero.HeroChangeSkinFollowEffect(true, 0);
        hero.PlaySacrificeFX();
        hero.SetContinueHitTime(5);
        hero.swk_douzhanshengfou = true;
        hero.DropFromClouds();
        hero.ColliderEffect(hero.ViewPos, isDragged: true);
        table.Battle.Game.Step();
        // Makes sure that there is something to clear; otherwise the empty checks below would
        // prove nothing. The star picture is stars5 because the state at 2 adds to the three
        // stars.
        Assert.Equal((4, "stars5"), (ScriptedBattle.Sprites.Length, StarsOf(hero).Sprite?.Name));

        table.Remove(hero);
        // The rest of the test has meaning only if the pool returns the same object.
        Assert.Same(hero, table.Place(Kind, 7));
        table.Battle.Game.Step();

        Assert.Empty(ScriptedBattle.Sprites);
        Assert.Equal(("stars1", (Color)Color32.White), (StarsOf(hero).Sprite?.Name, StarsOf(hero).Color));
        Assert.Equal((hero.CellPos, default), (SpriteOf(hero).Position, SpriteOf(hero).addColor));
        Assert.Equal((0, Hero.NoLayers), (hero.States.GetStateByStateId(Raised), hero.layerNum));
        Assert.False(hero.swk_douzhanshengfou || hero.IsDropFromClouds || hero.IsColliderEffect);

        // A drag from start to finish shows that no earlier bump blocks the new life: the action
        // is a merge for camp 0 from cell 7 to cell 8.
        table.Drag(hero, table.Place(Kind, 8).CellPos);
        table.Battle.Render(0.5f);
        Assert.Equal(["2,0,7,8"], Actions);
    }

    /// <summary>
    /// The last listed channel is left out, so four values set red, green and blue, and a single
    /// value sets nothing. With six values the limit of four applies first, and the fourth, 25,
    /// becomes alpha.
    /// </summary>
    [Theory]
    [InlineData(new int[0], 0, 0, 0, 0)]
    [InlineData(new[] { 200 }, 0, 0, 0, 0)]
    [InlineData(new[] { 200, 100, 50, 25 }, 200, 100, 50, 0)]
    [InlineData(new[] { 200, 100, 50, 25, 9, 8 }, 200, 100, 50, 25)]
    public void An_area_tint_takes_each_listed_channel_but_the_last_and_at_most_four(
        int[] channels, int red, int green, int blue, int alpha)
    {
        using var table = new HeroTable();
        Hero hero = table.Place(Plain, 0);
        // While the hero is falling the tint does not fade, so MainColor can be read in full.
        hero.DropFromClouds();

        hero.AreaChangeColor(new ConfigAreaWarUnit { AreaColor = { channels } });

        Assert.Equal(new Color32((byte)red, (byte)green, (byte)blue, (byte)alpha), hero.MainColor);
    }

    /// <summary>
    /// The fade counts the last listed channel, unlike the tint before it. With 200 and 100 the
    /// first step is therefore 180 red and 90 green.
    /// </summary>
    [Theory]
    [InlineData(new[] { 200, 100, 50, 0 }, 50)]
    [InlineData(new[] { 200, 100 }, 0)]
    public void An_area_colour_fades_in_ten_steps_once_the_hero_has_landed(int[] channels, int blue)
    {
        using var table = new HeroTable();
        Hero hero = table.Place(Plain, 0);
        hero.DropFromClouds();
        hero.AreaChangeColor(new ConfigAreaWarUnit { AreaColor = { channels } });
        Near.Equal(hero.CellPos + new Vector3(0, 5, 0), SpriteOf(hero).Position);

        // (t * (2.5 + t) / 0.5)^3 reaches 5 at t = 0.305 s.
        table.Battle.Render(0.29f);
        Assert.True(SpriteOf(hero).Position.Y > hero.CellPos.Y);
        // Three more frames pass the landing at 0.305 s, and the position must then be exactly
        // that of the cell.
        table.Battle.Game.Step(3);
        Assert.Equal(hero.CellPos, SpriteOf(hero).Position);

        List<Color32> seen = [];
        for (int i = 0; i < 24; i++)
        {
            // Read before the step, so that the colour right after the landing is not missed.
            seen.Add(SpriteOf(hero).addColor);
            table.Battle.Game.Step();
        }

        IEnumerable<Color32> steps = Enumerable.Range(1, 9).Reverse()
            .Select(tenths => new Color32((byte)(20 * tenths), (byte)(10 * tenths), (byte)(blue / 10 * tenths), 0));
        // Frames that still show the full tint have red 200 and are dropped, and Distinct joins
        // the frames that share a step. Nine tenths down to one tenth remain, then no tint.
        Assert.Equal([.. steps, default], seen.Where(color => color.R != 200).Distinct());
    }

    [Fact]
    public void The_leaders_particle_effect_lasts_until_its_buff_ends_and_moves_with_the_hero()
    {
        using var table = new HeroTable(game => game
            .AddRows(new ConfigStateUnit { Id = Raised, StateType = 2009 })
            .AddRows(ScriptedBattle.Setting(GlobalKey.WheelLeaderEffect, "fx_all_up")));
        Hero hero = table.Place(Plain, 0);

        hero.States.UpdateStateValue(Raised, 1, 0);
        // Long enough to show that the effect is held by the buff and does not simply play once.
        table.Battle.Render(5);
        hero.SetCellId(7);
        Assert.Equal(hero.CellPos, Assert.Single(ScriptedBattle.Particles).Position);

        // No frame is run after this, so the effect has to go within the call itself.
        hero.States.UpdateStateValue(Raised, 0, 0);
        Assert.Empty(ScriptedBattle.Particles);
    }

    [Fact]
    public void A_follow_effect_is_destroyed_when_dropped_and_appears_only_as_a_sprite()
    {
        ConfigHeroUnit row = ScriptedBattle.HeroRow(Kind, "Common/rally", "Common/ice");
        // A particle effect in the row that must not play on a skin change; the check for no
        // particles below depends on it.
        row.TransformAppearEffert = "fx_all_up";
        using var table = new HeroTable(game => game.AddRows(row));
        Hero hero = table.Place(Kind, 0);

        hero.HeroChangeSkinFollowEffect(true, 1);
        FxEffect ice = Assert.Single(ScriptedBattle.SpriteEffects);
        Assert.Empty(ScriptedBattle.Particles);

        // The index picks the effect from the row: 1 is the ice sprite, 0 the rally sprite.
        // Changing it must dispose of the earlier effect, or both would stay on the hero.
        hero.HeroChangeSkinFollowEffect(true, 0);
        FxEffect rally = Assert.Single(ScriptedBattle.SpriteEffects);
        Assert.True(ice.isDispose);

        table.Remove(hero);
        Assert.True(rally.isDispose);
    }

    [Fact]
    public void A_transform_sprite_waits_until_the_skin_change_sprite_is_gone()
    {
        using var table = new HeroTable(game => game
            .AddRows(ScriptedBattle.HeroRow(Kind, "Common/rally", "Common/ice"))
            .AddRows(new ConfigHeroTransformUnit
            {
                Id = 1, HeroId = Kind, ModeType = { 1 }, TransformType = 2, TransformFollowEffert = "Common/radiant",
            }));
        Hero hero = table.Place(Kind, 0);
        // Makes one change, runs one frame and returns all sprites on show, so two at once would
        // appear as two names.
        string ShownAfter(Action change)
        {
            change();
            table.Battle.Game.Step();
            return string.Join(' ', ScriptedBattle.Sprites);
        }

        Assert.Equal("Common/ice", ShownAfter(() => hero.HeroChangeSkinFollowEffect(true, 1)));
        Assert.Equal("Common/rally", ShownAfter(() => hero.HeroChangeSkinFollowEffect(true, 0)));
        // The transform is accepted but held back while the skin-change sprite is there; ending
        // the skin change with -1 lets it appear.
        Assert.Equal("Common/rally", ShownAfter(() => hero.HeroTransformFollowEffect(true, Kind, 2)));
        Assert.Equal("Common/radiant", ShownAfter(() => hero.HeroChangeSkinFollowEffect(false, -1)));
        // Ending transform type 1 leaves the sprite of type 2 alone; only the matching type takes
        // it down.
        Assert.Equal("Common/radiant", ShownAfter(() => hero.HeroTransformFollowEffect(false, Kind, 1)));
        Assert.Equal("", ShownAfter(() => hero.HeroTransformFollowEffect(false, Kind, 2)));
    }

    [Fact]
    public void A_transform_held_back_by_a_hidden_skin_change_sprite_plays_its_appear_effect_once_when_shown()
    {
        using var table = new HeroTable(game => game
            .AddRows(ScriptedBattle.HeroRow(Kind, "Common/rally"))
            .AddRows(new ConfigHeroTransformUnit
            {
                Id = 1, HeroId = Kind, ModeType = { 1 }, TransformType = 2, TransformFollowEffert = "Common/radiant",
                TransformAppearEffert = "Common/merge",
            }));
        Hero hero = table.Place(Kind, 0);
        hero.HeroChangeSkinFollowEffect(true, 0);
        hero.HeroTransformFollowEffect(true, Kind, 2);

        // A move hides the skin-change sprite but keeps it, and it still holds the transform sprite back.
        hero.SetCellId(1);
        // Keeps the highest count over the frames. A hold that started the appear effect anew in
        // each frame would pile up several copies.
        int appearsWhileHeld = 0;
        for (int frame = 0; frame < 5; frame++)
        {
            table.Battle.Game.Step();
            appearsWhileHeld = Math.Max(appearsWhileHeld, ScriptedBattle.CountOf("Common/merge"));
        }

        Assert.True(appearsWhileHeld <= 1, $"{appearsWhileHeld} appear effects at once");
        Assert.Equal(0, ScriptedBattle.CountOf("Common/radiant"));
        // Waits until an appear effect played during the hold has ended, so that the one counted
        // at the end is new. The limit of 600 frames keeps a stuck effect from hanging the test.
        for (int frame = 0; frame < 600 && ScriptedBattle.CountOf("Common/merge") > 0; frame++)
            table.Battle.Game.Step();

        hero.HeroChangeSkinFollowEffect(false, -1);
        table.Battle.Game.Step();
        table.Battle.Game.Step();
        Assert.Equal((1, 1), (ScriptedBattle.CountOf("Common/radiant"), ScriptedBattle.CountOf("Common/merge")));
    }

    [Fact]
    public void An_area_effect_waits_for_the_landing_and_still_loops_in_the_heros_next_life()
    {
        // The row is found by hero and by the area level of the line-up slot, which is why each
        // slot gets level 2 to match Star.
        using var table = new HeroTable(
            game => game.AddRows(new ConfigAreaWarUnit { Id = 1, Hero = Plain, Star = 2, AreaLoop = "Common/rally" }),
            player: each => each.heroInfos.ForEach(slot => slot.AreaLev = 2));
        Hero hero = table.Place(Plain, 0);
        hero.DropFromClouds();
        // The fall itself ends after about 0.3 s, but the loop comes only between 0.9 and 1.1 s.
        table.Battle.Render(0.9f);
        Assert.Empty(ScriptedBattle.Sprites);
        table.Battle.Render(0.2f);
        Assert.Equal(["Common/rally"], ScriptedBattle.Sprites);

        table.Remove(hero);
        Assert.Empty(ScriptedBattle.Sprites);
        table.Place(Plain, 7);
        table.Battle.Render(5);

        // After five seconds in the second life the loop must not have reached its end. The
        // variable hero still serves, as the pool has returned its object for cell 7.
        FrameSeqRender loop = SpriteOf(Assert.Single(ScriptedBattle.SpriteEffects).RenderComp);
        Assert.Equal((hero.CellPos, false), (loop.Position, loop.HasReachEnd()));
    }

    [Theory]
    [InlineData("fx_all_up")]
    [InlineData("Common/rally")]
    public void A_shown_area_loop_is_left_as_it_is_and_goes_down_with_its_hero(string loop)
    {
        using var table = new HeroTable(
            game => game.AddRows(new ConfigAreaWarUnit { Id = 1, Hero = Plain, Star = 2, AreaLoop = loop }),
            player: each => each.heroInfos.ForEach(slot => slot.AreaLev = 2));
        Hero hero = table.Place(Plain, 0);
        table.Battle.Render(0.1f);
        HeroAreaEffectComponent area = hero.GetComponent<HeroAreaEffectComponent>()!;
        UIWrapEffect? particles = ScriptedBattle.Particles.SingleOrDefault();
        FxEffect? sprite = ScriptedBattle.SpriteEffects.SingleOrDefault(fx => fx.Atlas == "Common");
        // Each row of the theory yields one of the two effects. Without this check the conditions
        // below, which accept a null, could pass with nothing on show.
        Assert.True(particles != null || sprite != null);
        // Only the particle object has its scale read. For a sprite the answer is a fixed 1, so
        // the scale checks then say nothing.
        float Shown() => particles == null ? 1 : ScriptedBattle.ObjectOf(particles).Transform.LocalScale.X;

        // The hero has grown since, but a loop that is up is not touched again.
        hero.Scale = 2;
        area.EffectShow(2);
        Assert.Equal(1, Shown());

        // Disabling the component takes the loop down, so the next call shows it anew and picks up
        // the hero's scale of 2.
        hero.GetComponent<HeroAreaEffectComponent>()!.Enable = false;
        area.EffectShow(2);
        Assert.Equal(particles == null ? 1 : 2, Shown());

        hero.Dispose();
        table.Battle.Render(0.1f);
        Assert.True(particles == null || ScriptedBattle.ObjectOf(particles) == null);
        Assert.True(sprite == null || sprite.isDispose);
    }

    [Fact]
    public void Linked_neighbours_share_one_line_which_does_not_wrap_round_the_edge()
    {
        // With five cells to a row, cell 4 is an edge. Its neighbours are 3 and 9, while 5 starts
        // the next row and gets no line. That makes two lines, not four, since both ends share
        // one, and the two Plain heroes add none.
        using var table = new HeroTable();
        Hero corner = table.Place(Linked, 4);
        foreach (int cell in new[] { 3, 5, 9 })
            table.Place(Linked, cell);
        table.Place(Plain, 0);
        table.Place(Plain, 1);
        Assert.Equal(2, ScriptedBattle.CountOf("Shots/link"));

        // The corner is an end of both lines, so removing it leaves neither.
        table.Remove(corner);
        Assert.Equal(0, ScriptedBattle.CountOf("Shots/link"));
    }

    [Fact]
    public void A_kind_without_a_row_is_logged_and_not_created()
    {
        using var table = new HeroTable();

        // Calls Create directly, because Place asserts that a hero comes back.
        Assert.Null(Hero.Create(Kind, camp: 0, instanceId: 1, cellId: 0, starLevel: 1));
        Assert.Equal(0, table.Heroes.Count);
        Assert.Contains($"Actor Config is null,id:{Kind}", Assert.Single(table.Battle.Game.Log.Errors));
    }

    /// <summary>
    /// The steps are powers of ten, so each digit shows its source. Level 2 adds 1 * 1, three stars
    /// add 2 * 10 and strength 4 adds 3 * 100: 321 above the million. Weapon level 5 adds 249,000,
    /// which is 9000 + 4 * 10,000 + 2 * 100,000. With seven stars the star part is 60, giving 361,
    /// and the cooldown is -1 except for EverRising.
    /// </summary>
    [Theory]
    [InlineData(Kind, 3, 0, 1_000_321, 1_000_321)]
    [InlineData(Kind, 3, 5, 1_249_321, 1_249_321)]
    [InlineData(Kind, 7, 0, -1, 1_000_361)]
    [InlineData(HeroId.EverRising, 7, 0, 1_000_361, 1_000_361)]
    public void The_panels_numbers_grow_with_level_stars_strength_and_weapon(
        int kind, int star, uint weapon, int cooldown, int attacks)
    {
        // Timed holds all its numbers in TriggerParam. Counted splits them: base, level and weapon
        // steps stand in SkillTrigger, star and strength steps in TriggerParam. The two sevens
        // would show up in the sum if they were used.
        const int Timed = 9201, Counted = 9202;
        using var table = new HeroTable(
            game => game
                .AddRows(ArmedRow(kind))
                .AddRows(new ConfigHeroSkillIndexUnit
                {
                    Id = 9000, HeroId = kind, ModeType = { 1 }, NormalSkill = { 1, Counted, 1, Timed },
                })
                .AddRows(
                    new ConfigSkillUnit
                    {
                        Id = Timed, Progressbar = 1, TriggerParam = { 1_000_000, 1, 10, 100, 9000, 10_000, 100_000 },
                    },
                    new ConfigSkillUnit
                    {
                        Id = Counted, Progressbar = 2, TriggerParam = { 0, 0, 0, 10, 100 },
                        SkillTrigger = { 0, 1_000_000, 1, 7, 7, 9000, 10_000, 100_000 },
                    }),
            player: each => each.heroInfos[0] = new HEROTYPE
            {
                HeroTypeId = (uint)kind, HeroLev = 2, HeroWeaponLev = weapon,
            });
        Hero hero = table.Place(kind, 0, star);
        hero.StrengthLevel = 4;

        Assert.Equal((cooldown, attacks), (hero.GetSelfRisingStarSkillCdTime(), hero.GetAttackSkillTime(Counted)));
        // A skill that runs by time has no attack count, which is answered with -1.
        Assert.Equal(-1, hero.GetAttackSkillTime(Timed));
    }

    [Fact]
    public void The_cooldown_bar_drains_with_the_time()
    {
        using var table = new HeroTable();
        HeroHUDComponent hud = table.Place(Plain, 0).HeroHudComponent!;
        double After(int logicFrames)
        {
            for (int i = 0; i < logicFrames; i++)
            {
                // Six rendered frames and one tick are both 100 ms, so the display and the logic
                // clock advance together.
                table.Battle.Game.Step(6);
                table.Battle.Tick();
            }

            return CooldownPanel(hud)!.GetHjslmProgress().Value;
        }

        // 5000 ms are 50 rounds of the helper: after 25 the bar stands near half, and after 51 it
        // is empty.
        hud.SetSkillCdTime(5000);
        Assert.Equal(100, After(1));
        Assert.InRange(After(24), 48, 53);
        Assert.InRange(After(26), -2, 0);
    }

    [Fact]
    public void A_speech_bubble_keeps_its_text_until_the_first_timer_and_no_timer_closes_a_later_one()
    {
        using var table = new HeroTable();
        HeroHUDComponent hud = table.Place(Plain, 0).HeroHudComponent!;
        string? SaidAfter(float seconds)
        {
            table.Battle.Render(seconds);
            return Bubble(hud)?.GetTalkTextField().Text;
        }

        hud.ShowTalkHudByDesc("one", 2);
        // The second text is ignored while the first is up, but its shorter timer still closes the
        // bubble: "one" is there at 0.9 s and gone at 1.1 s.
        hud.ShowTalkHudByDesc("two", 1);
        Assert.Equal(("one", null), (SaidAfter(0.9f), SaidAfter(0.2f)));

        // The two-second timer of "one" is still running and expires during the next two seconds.
        // It must not close this bubble, which was given no time of its own.
        hud.ShowTalkHudByDesc("three", 0);
        Assert.Equal("three", SaidAfter(2));
    }

    /// <summary>
    /// Returns a reference to the private field of that name. The name is looked up at run time, so
    /// renaming the field breaks the tests without a compile error.
    /// </summary>
    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "seqName")]
    private static extern ref FName Playing(FrameSeqRender sprite);

    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "slmHudFguiCom")]
    private static extern ref HudFguiCom? CooldownPanel(HeroHUDComponent hud);

    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "talkHudGo")]
    private static extern ref HudFguiCom? Bubble(HeroHUDComponent hud);
}
