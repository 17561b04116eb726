/*
 * Builds GameMap views from small JSON templates and checks which nodes they remove, switch, shake
 * and require. Build writes the template as a bundle into the game's update folder and then
 * creates the map from it, so a test controls the view completely while the terrain data stays
 * that of the packaged PVP map. Changes to the scene are checked after a step of the game where
 * they need one to take effect.
 */
using System.Numerics;
using Platform.Bundles;
using Platform.Scene;
using Varn;

namespace GameTests.Presentation;

public sealed class GameMapTests : IDisposable
{
    /// <summary>
    /// The root stands away from the origin on purpose, so that a test can see the map move it to
    /// zero.
    /// </summary>
    private const string FullMap = """
        { "position": [3, 3], "children": [
          { "name": "CampBg", "children": [
            { "name": "Mask" },
            { "name": "boss", "children": [
              { "name": "ImgBoss", "behaviours": [{ "type": "SpriteRenderer" }] },
              { "name": "TextBoss", "behaviours": [{ "type": "TextRenderer" }] }] }] },
          { "name": "CampA", "children": [{ "name": "Point" }] },
          { "name": "CampB", "children": [{ "name": "CampBMask" }, { "name": "Point" }] }] }
        """;

    private readonly TestGame _game = new TestGame().StartEngine();

    public void Dispose() => _game.Dispose();

    [Theory]
    [InlineData(BattleType.PVP, false)]
    [InlineData(BattleType.BOSS, true)]
    public void The_mask_over_the_second_camp_stays_only_in_a_boss_battle(BattleType type, bool stays)
    {
        // Set before the map is built, because the choice to keep the mask is made for the battle
        // type of that moment.
        BattleDataMgr.Instance.BattleType = type;

        GameMap map = Build(FullMap);
        _game.Step();

        Assert.Equal(stays, map.Map.Transform.Find("CampB/CampBMask") != null);
        // This other mask goes in both cases, so a boss battle spares just the one over camp B.
        Assert.Null(map.Map.Transform.Find("CampBg/Mask"));
    }

    [Fact]
    public void The_view_switches_its_boss_widgets_and_one_camp_s_points_and_goes_when_disposed()
    {
        GameMap map = Build(FullMap);
        Assert.Equal((15, Vector3.Zero), (map.TotalCellCount, map.Map.Transform.Position));
        Assert.Same(map.GetCampMap(MapCamp.B), map.GetCampMap((MapCamp)2));
        Assert.True(map is { BossImg.IsRunning: true, BossText.IsRunning: true });

        map.ShowBossInfo(false);
        map.SetPointEffectEnable(MapCamp.B, false);

        Assert.True(map is { BossImg.IsRunning: false, BossText.IsRunning: false });
        // Camp A has a point of the same name, which shows that the switch reaches one camp alone.
        Assert.True(map.Map.Transform.Find("CampA/Point")?.SceneObject.ActiveSelf);
        Assert.False(map.Map.Transform.Find("CampB/Point")?.SceneObject.ActiveSelf);

        map.Dispose();
        _game.Step();
        Assert.True(map.Map.IsDestroyed);
    }

    [Fact]
    public void Shaking_the_map_swings_its_background_once_and_puts_it_back()
    {
        GameMap map = Build(FullMap);
        SceneObject background = Assert.IsType<SceneObject>(map.Map.Transform.Find("CampBg")?.SceneObject);

        map.ShakeMap();
        map.ShakeMap();
        // A second call during a shake must not add a second behaviour, which would swing the
        // background twice.
        Assert.Single(background.Behaviours.OfType<ShakeCamera>());
        // After 0.1 s the swing is under way; one more second is enough to finish it, restore the
        // position and remove the behaviour.
        _game.Step(2, 0.05f);
        Assert.NotEqual(0, background.Transform.LocalPosition.Y);
        _game.Step(2, 0.5f);

        Assert.Equal(Vector3.Zero, background.Transform.LocalPosition);
        Assert.Empty(background.Behaviours.OfType<ShakeCamera>());
    }

    [Fact]
    public void Only_the_background_is_required()
    {
        GameMap bare = Build("""{ "children": [{ "name": "CampBg" }] }""");
        // This map has no points, so the call must pass without an exception.
        bare.SetPointEffectEnable(MapCamp.A, true);
        Assert.Null(bare.BossImg);

        // Without a CampBg the constructor throws, names the map in its message and leaves no
        // half-built object in the scene.
        Assert.Contains("\"empty\"", Assert.Throws<InvalidDataException>(() => Build("{}", "empty")).Message);
        Assert.Null(SceneObject.Find("empty"));
    }

    private GameMap Build(string template, string name = "testmap")
    {
        string bundle = $"terrain/{name}.bin";
        File.WriteAllBytes(
            _game.UpdateFile("android/model/" + bundle),
            new BundleWriter(bundle).Add(name, Template.Kind, template).ToBytes());
        byte[] terrain = File.ReadAllBytes(Path.Join(_game.Options.PackagedFolder, "Configs/Terrain/PVPMap.json"));
        return new GameMap(MapData.Parse(terrain), name);
    }
}
