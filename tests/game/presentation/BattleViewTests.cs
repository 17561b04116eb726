/*
 * Checks what the battle draws over and around heroes and monsters: floating numbers, bars, a boss
 * moved off a side lane, and the stars of a skill. Most tests put units into a ScriptedBattle,
 * render for a given time, and then read the vertices of the HUD meshes back through Quads to see
 * where they fall in the main camera's view. The last test runs a full TestGame instead and
 * compares the names of the scene's objects before and after several battles.
 */
using System.Numerics;
using Engine;
using GameTests.Commands;
using Platform.Graphics;
using Platform.Scene;
using Platform.Widgets;
using Varn;

namespace GameTests.Presentation;

/// <summary>The parts of the presentation that need heroes, monsters or a whole battle.</summary>
public sealed class BattleViewTests
{
    [Fact]
    public void A_text_follows_its_monster_until_that_is_gone()
    {
        using var battle = new ScriptedBattle();
        Monster monster = battle.Spawn(instanceId: 1);
        HUDText text = HUDTextCanvas.Instance.CreateHUD();
        text.SetFollowTarget(monster, 0.3f);
        text.PlayMove("move");
        // Three updates of 0.1 s follow, so the move curve is expected at 0.3 s although the
        // monster is gone after the first.
        float rise = HUDTextCanvas.Instance.GetCurve("move")!.Evaluate(0.3f);

        monster.ViewPos = new Vector3(2, -3, 0);
        text.Update(0.1f);
        battle.World.Monsters.Delete(monster);
        text.Update(0.1f);
        // Moving the deleted monster must not move the text: X stays at 2, and Y keeps the height
        // over -3.
        monster.ViewPos = new Vector3(9, 9, 0);
        text.Update(0.1f);

        Assert.Equal(2, text.Position.X);
        Assert.Equal(-3 + monster.Scale * monster.height + 0.3f + rise, text.Position.Y, tolerance: 0.001f);
    }

    [Fact]
    public void Numbers_and_a_boss_on_a_side_lane_are_drawn_inside_the_screen_while_the_boss_walks_on_its_path()
    {
        using var battle = new ScriptedBattle();
        CampMap map = battle.World.GetCampMap(0);
        // Samples the path at steps of 100 and takes the distance whose point lies furthest
        // sideways. Distances with a negative offset count as 0, which no point can be below
        // because the measure is an absolute value.
        int edge = Enumerable.Range(0, map.TotalDist / 100).Select(step => step * 100)
            .MaxBy(distance => map.GetOffsetPoint(distance, out FVector2 point) >= 0 ? MathF.Abs(point.ToVector3().X) : 0);
        Monster monster = battle.Spawn(instanceId: 1, edge);
        Monster boss = battle.Spawn(instanceId: 2, edge, monsterId: ScriptedBattle.BrambleKing);
        battle.Render();

        foreach (Monster hit in new[] { monster, boss })
        {
            hit.DamageHp(1234567, typeOfBlood: 1);
            hit.DamageHp(-7654321, typeOfBlood: 0);
        }
        battle.Render(0.3f);

        Camera camera = Assert.IsType<Camera>(Camera.Main);
        // Corners 0 and 3 are diagonally opposite, so a quad where they coincide has no area and
        // is left out.
        Vertex[][] quads = [.. TextQuads().Where(quad => quad[0].Position != quad[3].Position)];
        // Two targets with two seven-digit numbers each make 28 digits; reaching 30 takes at least
        // two more glyphs, so an empty or shortened mesh cannot pass.
        Assert.True(quads.Length >= 30, $"{quads.Length} glyphs");
        Assert.All(quads.SelectMany(quad => quad), corner => AssertInView(camera, corner.Position));

        var render = Assert.IsType<MonsterRenderComponent>(boss.RenderComp);
        float reach = render.Reach * boss.Scale;
        Assert.InRange(reach, 0.5f, 3);
        // Both sides of the boss must be in view, not just its centre.
        AssertInView(camera, boss.ViewPos - new Vector3(reach, 0, 0));
        AssertInView(camera, boss.ViewPos + new Vector3(reach, 0, 0));
        // The shift belongs to the view: both units keep the same logical position, while the boss
        // is drawn nearer to the middle by no more than its own reach.
        Assert.Equal(monster.Pos, boss.Pos);
        Assert.InRange(MathF.Abs(monster.ViewPos.X) - MathF.Abs(boss.ViewPos.X), 0.1f, reach);

        static void AssertInView(Camera camera, Vector3 point)
        {
            Vector3 seen = camera.WorldToViewport(point);
            Assert.True(seen is { X: >= 0 and <= 1, Y: >= 0 and <= 1 }, $"{point} is seen at {seen}");
        }
    }

    [Fact]
    public void Numbers_and_bars_at_the_top_of_the_rivals_path_keep_below_the_interfaces_bars()
    {
        using var battle = new ScriptedBattle();
        CampMap map = battle.World.GetCampMap(1);
        // Y can be negative here, so distances with a negative offset get the lowest float instead
        // of 0, which could otherwise win over real points.
        int top = Enumerable.Range(0, map.TotalDist / 100).Select(step => step * 100)
            .MaxBy(distance => map.GetOffsetPoint(distance, out FVector2 point) >= 0 ? point.ToVector3().Y : float.MinValue);
        Monster monster = battle.Spawn(instanceId: 1, top, camp: 1);
        Monster boss = battle.Spawn(instanceId: 2, top, camp: 1, monsterId: ScriptedBattle.BrambleKing);
        const float covered = 0.12f;
        // This is static and would carry over into other tests, hence the reset in the finally
        // block.
        ScreenFit.CoveredTop = covered;
        try
        {
            battle.Render();
            foreach (Monster hit in new[] { monster, boss })
            {
                hit.DamageHp(1234, typeOfBlood: 1);
                hit.DamageHp(567, typeOfBlood: 0);
            }
            battle.Render(0.3f);

            Camera camera = Assert.IsType<Camera>(Camera.Main);
            // Guards the premise: the top of the boss lies above 0.88 of the view, so numbers
            // placed there without a limit would end up under the bars.
            Assert.True(camera.WorldToViewport(boss.GetTopViewPos()).Y > 1 - covered, "the boss reaches under the bars");
            Vertex[][] texts = [.. TextQuads().Where(quad => quad[0].Position != quad[3].Position)];
            Vertex[][] bars = [.. Quads(nameof(HUDProgress)).Where(quad => quad[0].Position != quad[3].Position)];
            // Two targets, each with a four-digit and a three-digit number, make 14 digits.
            Assert.True(texts.Length >= 14, $"{texts.Length} glyphs");
            Assert.True(bars.Length >= 2, $"{bars.Length} bar quads");
            Assert.All(texts.Concat(bars).SelectMany(quad => quad), corner =>
                Assert.InRange(camera.WorldToViewport(corner.Position).Y, 0, 1 - covered));
        }
        finally
        {
            ScreenFit.CoveredTop = 0;
        }
    }

    [Fact]
    public void Stars_start_over_their_hero_and_land_one_after_the_other_within_a_second()
    {
        using var battle = new ScriptedBattle();
        Hero hero = battle.Place(2001, [7], star: 4)[0];
        var holder = new Holder();
        WidgetRoot.Current.Add(holder);
        // Taken before the effect starts, so that Except leaves just the new stars.
        UIWrapEffect[] before = ScriptedBattle.Particles;

        UIWrapEffectManager.Instance.PlaySuperPointFX(holder, new Holder { X = 900, Y = 1700 }, hero, "fx_dazhao_lizi");

        // 100 design units to a world unit, from the top left corner of a view of 10.8 x 19.2, with y up.
        Vector3 start = (hero.Pos.ToVector3() + new Vector3(5.4f, -9.6f, 0)) * 100;
        UIWrapEffect[] stars = [.. ScriptedBattle.Particles.Except(before)];
        // A hero at the origin would give (540, -960, 0), the middle of the 1080 x 1920 design
        // area.
        Assert.All(stars, star => Assert.InRange(Vector3.Distance(start, star.Position), 0, 1));
        // Four renders of 0.26 s cover 1.04 s, and each must report exactly one landing, so stars
        // that arrive together fail.
        int[] landed = [.. Enumerable.Range(0, 4).Select(_ => battle.Render(0.26f).Count(IsLanding))];
        Assert.Equal([1, 1, 1, 1], landed);
        // The target widget is at Y 1700 counted downwards, which is -1700 with y up.
        Assert.All(stars, star => Assert.InRange(Vector3.Distance(new Vector3(900, -1700, 0), star.Position), 0, 60));

        static bool IsLanding(string sent) => sent.StartsWith("CmdGetSuperSkillEffect", StringComparison.Ordinal);
    }

    [Fact]
    public void Battle_after_battle_leaves_nothing_in_the_scene_or_on_the_cameras()
    {
        using var game = new TestGame();
        game.Options = game.Options with { Speed = 10 };
        game.RunToLogin().Click("Log in");
        game.WaitUntil(() => game.Mode is LobbyScene);
        game.Step(2);
        // Taken after two steps in the lobby, and compared later after the same two steps.
        string[] before = SceneContents(game);

        foreach (string mode in new[] { "Duel", "Melee", "Co-op" })
        {
            game.Click(mode);
            game.WaitUntil(() => BattleEntity.Instance is { FrameRate: > 0 });
            game.RunLua("for _ = 1, 4 do UI.UIGameClient.Instance:BuyBattleHero() end");
            game.WaitUntil(() => BattleEntity.Current.FrameRate > 100);
            // Shows that instances really are drawn during the battle; without this the check for
            // none afterwards would prove nothing.
            Assert.Contains(Draws, draw => draw.Instances.Count > 0);

            game.RunLua("UI.UIGameClient.Instance:StartUnloadBattle()");
            game.WaitUntil(() => game.Mode is LobbyScene);
            game.Step(2);
            Assert.Equal(before, SceneContents(game));
            Assert.DoesNotContain(Draws, draw => draw.Instances.Count > 0);
        }
        Assert.Empty(game.Log.Errors);
    }

    private static Vertex[][] TextQuads() => Quads(nameof(HUDText));

    /// <summary>
    /// A missing object, renderer or mesh yields no quads instead of an exception, so callers check
    /// the count themselves.
    /// </summary>
    private static Vertex[][] Quads(string canvas) =>
        [.. (SceneObject.Find(canvas)?.Get<MeshRenderer>()?.Mesh?.Vertices.ToArray() ?? []).Chunk(4)];

    private static IReadOnlyList<RecordedDraw> Draws => ((RecordingDevice)Rendering.Current.Device).Draws;

    /// <summary>
    /// Sorting makes the order of creation irrelevant, while a duplicate name still shows up as a
    /// difference.
    /// </summary>
    private static string[] SceneContents(TestGame game) =>
        [.. game.Runtime.Scene.Objects.Select(each => each.Name).Order(StringComparer.Ordinal)];
}
