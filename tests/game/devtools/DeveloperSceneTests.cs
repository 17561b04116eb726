/*
 * Plays the developer scenes as a user would and checks the marks that the map gizmos draw. The
 * battle tests load the test-battle scene, usually press its Start button, and then work through
 * debug buttons and drags while stepping the game by hand. One test skips that button and
 * assembles a melee world itself, and another watches the mesh vertices of the HUD scene. The
 * gizmo tests need only a started engine: they let a component describe itself into a Sketch and
 * compare the recorded marks.
 */
using System.Numerics;
using Engine;
using Platform;
using Platform.Diagnostics;
using Platform.Scene;
using Varn;

namespace GameTests;

public sealed class DeveloperSceneTests : IDisposable
{
    /// <summary>
    /// Steps given to a click or drag to take effect, or to a paused or empty battle to show that
    /// nothing happens.
    /// </summary>
    private const int FramesToSettle = 30;

    private readonly TestGame _game = new();

    private static BattleEntity Battle => BattleEntity.Current;

    public void Dispose() => _game.Dispose();

    [Fact]
    public void The_test_battle_pauses_stops_and_starts_again_and_an_empty_replay_does_no_harm()
    {
        StartTestBattle();
        _game.ClickDebug("Pause");
        // FrameRate is a running count of battle frames, not a speed, so a paused battle must
        // still show this number after more steps.
        int frame = Battle.FrameRate;
        _game.Step(FramesToSettle);
        Assert.Contains($"CurrFrameRate:{frame}", _game.DebugTexts);

        _game.ClickDebug("Play");
        _game.StepUntil(() => Battle.FrameRate > frame);
        _game.ClickDebug("Stop");
        // Stop removes the battle itself, so Battle cannot be used again until ClickStart has made
        // a new one.
        Assert.Null(BattleEntity.Instance);
        Assert.DoesNotContain("Summon", _game.DebugTexts);

        _game.ClickDebug("LoadReplay");
        _game.Step(FramesToSettle);
        _game.ClickDebug("Stop");
        ClickStart();
        _game.ClickDebug("Summon");
        _game.StepUntil(() => Battle.Heroes.GetCampActiveCount(0) == 1);
        Assert.Empty(_game.Log.Errors);
    }

    [Fact]
    public void A_pause_while_the_test_battle_loads_does_not_keep_it_from_starting()
    {
        Load("test-battle");
        _game.ClickDebug("Start");
        // Clicked before waiting for the battle, so the pause falls into loading; the frame count
        // must still rise above zero.
        _game.ClickDebug("Pause");

        _game.StepUntil(() => BattleEntity.Instance is { FrameRate: > 0 });
        Assert.Contains("Pause", _game.DebugTexts);
    }

    [Fact]
    public void A_dragged_hero_is_bought_for_its_own_camp_only_on_a_free_cell()
    {
        StartTestBattle();

        // Of the four drops two count. 2002 finds cell 7 taken by 2001, and 2003 belongs to camp 0
        // but is dropped on camp 1, while 3004 lands on its own side.
        Drop("2001", CellPoint(camp: 0, cell: 7));
        Drop("2002", CellPoint(camp: 0, cell: 7));
        Drop("2003", CellPoint(camp: 1, cell: 7));
        Drop("3004", CellPoint(camp: 1, cell: 0));

        Assert.Equal(
            [(0, 2001, 7), (1, 3004, 0)],
            Battle.Heroes.GetAllEntities().Select(hero => (hero.CampType, hero.Id, hero.CellId)));
        Assert.Empty(_game.Log.Errors);
    }

    [Fact]
    public void The_opponents_talent_button_strikes_the_opponents_monsters_and_clearing_is_per_camp()
    {
        StartTestBattle();
        Press("Own monster");
        Press("Rival monster");
        Monster own = Battle.Monsters.GetEntities(0)!.Single(), rival = Battle.Monsters.GetEntities(1)!.Single();

        // The opponent's buttons are the last ones.
        Press("8106001");
        // The strike may kill the monster outright, and then it is disabled, so either sign ends
        // the wait.
        _game.StepUntil(() => rival.Hp < 500 || !rival.Enable);
        Assert.Equal(500, own.Hp);

        // The first rival may be dead by now. A fresh one makes sure that the opponent's count can
        // be above zero after only the own side is cleared.
        Press("Rival monster");
        Press("Clear own");
        Assert.Equal(0, Battle.Monsters.GetCampActiveCount(0));
        Assert.NotEqual(0, Battle.Monsters.GetCampActiveCount(1));
        Assert.Empty(_game.Log.Errors);
    }

    [Fact]
    public void A_melee_world_built_by_hand_runs_the_test_bench()
    {
        Load("test-battle");
        // Start is never pressed, so the test takes the setup steps itself: renderer, battle type,
        // data, HUD, world and caches, all before the bench acts.
        var scene = SceneObject.FindBehaviour<VarnScene>()!;
        scene.nbRenderer = new ClusterRenderManager(scene.mainCamera!);
        BattleDataMgr.Instance.SetBattleType(BattleType.MELEE);
        VarnScene.InitBattleData();
        VarnScene.InitHUD();
        scene.InitBattleWorld();
        scene.PreCacheHeroes();
        scene.PreCacheMonsters();
        scene.PreCacheEffects();
        Battle.SetCorrectFrameRate(0);
        var bench = new SceneObject().Add<VarnTest>();
        _game.Step();

        for (int i = 0; i < 16; i++)
            bench.CreateHero(0, 3000);
        bench.CreateMonster(0, 100001);
        bench.KillSummoner();
        Battle.SetCorrectFrameRate(3);

        // Sixteen heroes were asked for and 15 stand. The instance counter also reads 15, so the
        // refused one used up no number.
        Assert.Equal((15, 15), (Battle.Heroes.GetCampActiveCount(0), bench.hInstanceId));
        Assert.Equal(150, Battle.Monsters.GetEntities(0)!.Single().MoveDist);
        Assert.Equal([3, 1, 2], ((int[])[1, 24, 25]).Select(camp => Battle.Summoners.FindByCamp(camp)!.Life));
        Assert.Equal(36, Battle.Summoners.FindByCamp(2)!.Ranking);
    }

    [Fact]
    public void The_HUD_test_draws_what_each_button_makes_and_its_bars_follow_the_setting()
    {
        Load("hud-test");
        var test = SceneObject.FindBehaviour<TestHUD>()!;

        foreach (string button in (string[])["HUDText", "BaoJiHUDText", "HUDProgress", "HUDImage"])
        {
            int before = DrawnVertices();
            _game.ClickDebug(button);
            // The button's name is the failure message, which tells which round of the loop drew
            // nothing new.
            Assert.True(DrawnVertices() > before, button);
        }
        // Set after the bars exist, so the step must carry the new value into both of them.
        test.progress = 25;
        _game.Step();

        Assert.Equal([("normal", 25), ("boss", 25)], test.hudProgress.Select(bar => (bar.Skin!, bar.Progress)));
        Assert.Empty(_game.Log.Errors);

        // Sums over all scene objects, where one without a renderer or mesh counts as 0.
        int DrawnVertices() => _game.Runtime.Scene.Objects
            .Sum(each => each.Get<Platform.Graphics.MeshRenderer>()?.Mesh?.Vertices.Length ?? 0);
    }

    [Fact]
    public void A_path_is_drawn_with_arrows_and_a_camp_without_one_keeps_the_last_colour()
    {
        _game.StartEngine();
        var map = new SceneObject();
        Transform campA = Child(map.Transform, "CampA"), points = Child(campA, "Points");
        Child(points, "start");
        // The depth of 5 must not affect the arrow, which is worked out in x and y alone.
        Child(points, "end").Position = new Vector3(2, 0, 5);
        Child(Child(Child(map.Transform, "CampB"), "Cells"), "cell");
        var sketch = new Sketch();

        map.Add<MapGridGizmos>().Describe(sketch);

        // First the path to (2, 0), then the two strokes of its head. Each is 0.5 long at 30
        // degrees to the path, so it ends 0.433 back, at 1.567, and 0.25 to the side.
        Assert.Equal(
            [(2, 0), (1.567f, -0.25f), (1.567f, 0.25f)],
            sketch.Marks.Where(mark => mark.Shape == Sketch.Shape.Line)
                .Select(mark => (MathF.Round(mark.To.X, 3), mark.To.Y)));
        Assert.Equal(2, sketch.Marks.Count(mark => mark is { Shape: Sketch.Shape.Sphere, Size: 0.15f }));
        // CampB has a cell but no points, so its cube takes the colour left over from the camp
        // before.
        Assert.Equal(new Sketch.Mark(Sketch.Shape.Cube, Color.Green, default, default, 0.76f), sketch.Marks[^1]);

        static Transform Child(Transform parent, string name) => new SceneObject(name, parent).Transform;
    }

    [Theory]
    [InlineData("Map1001", "PVPMap")]
    [InlineData("Map1002", "PVEMap")]
    [InlineData("Map1003", "BossMap")]
    public void The_marks_of_a_map_template_agree_with_its_terrain(string template, string terrain)
    {
        _game.StartEngine();
        MapData data = MapData.Parse(VersionManager.Instance.ReadFileAllBytes($"Configs/Terrain/{terrain}.json"));
        var sketch = new Sketch();

        new GameMap(data, template).Map!.Get<CampGizmos>()!.Describe(sketch);

        // The boss terrain is compared by its first camp only.
        CampData[] camps = terrain == "BossMap" ? [data.campA] : [data.campA, data.campB];
        // Terrain files hold whole thousandths of a world unit, so a mark at 1.25 is compared as
        // 1250; rounding removes the float error. The order counts too: points, cells, then the
        // super point, camp by camp.
        Assert.Equal(
            camps.SelectMany(camp => camp.points.Concat(camp.cells).Append(camp.superPoint)).Select(at => (at.x, at.y)),
            sketch.Marks.Where(mark => mark.Shape != Sketch.Shape.Line)
                .Select(mark => ((int)MathF.Round(mark.From.X * 1000), (int)MathF.Round(mark.From.Y * 1000))));
    }

    /// <summary>
    /// Needs a running battle, because the camera and the camp's map come from it.
    /// </summary>
    private static Vector2 CellPoint(int camp, int cell) =>
        Battle.MainCamera!.WorldToScreen(Battle.GetCampMap(camp).GetCell(cell)!.Pos.ToVector3()).XY();

    private void Load(string scene)
    {
        // The scene is chosen at launch, so the option must be set first.
        _game.Options = _game.Options with { Scene = scene };
        _game.Launch().Step(2);
    }

    private void StartTestBattle()
    {
        Load("test-battle");
        ClickStart();
    }

    private void ClickStart()
    {
        _game.ClickDebug("Start");
        // Waits past frame 20 so that tests begin in a battle well under way.
        _game.StepUntil(() => BattleEntity.Instance is { FrameRate: > 20 });
    }

    private void Press(string button)
    {
        _game.ClickDebug(button);
        _game.Step(FramesToSettle);
    }

    private void Drop(string hero, Vector2 point)
    {
        _game.Swipe(_game.DebugPoint(hero), point);
        _game.Step(FramesToSettle);
    }
}
