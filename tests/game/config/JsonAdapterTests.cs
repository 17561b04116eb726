using Config;
using Varn;

namespace GameTests.Configuration;

public sealed class JsonAdapterTests : IDisposable
{
    private readonly TestGame _game = new TestGame().StartEngine();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void Rows_are_served_whole_in_file_order_with_only_the_short_escapes()
    {
        _game.SetRows<ConfigGlobalUnit>(
            new() { Id = 2, Value = "3000" }, new() { Id = -1, Value = "\"\\\b\f\n\r\t", Des = "暴<\u0001" });
        _game.SetRows<ConfigPvpBossUnit>(new(), new() { Boss = { 7, 8 } });
        _game.SetRows<ConfigHeroPowerUnit>();

        Assert.Equal(
            """[{"Id":2,"Value":"3000","Des":""},{"Id":-1,"Value":"\"\\\b\f\n\r\t","Des":"暴<""" + "\u0001\"}]",
            JsonAdapter.GetJsonContent("Global.JSON"));
        Assert.Equal(
            """[{"IdNum":0,"BossGroupId":0,"Id":0,"Interval":0,"Boss":[]},"""
            + """{"IdNum":0,"BossGroupId":0,"Id":0,"Interval":0,"Boss":[7,8]}]""",
            JsonAdapter.GetJsonContent("pvpboss.json"));
        Assert.Equal("[]", JsonAdapter.GetJsonContent("heropower.json"));
    }

    [Theory]
    [InlineData(0.1f, "0.1")]
    [InlineData(0.0001f, "0.0001")]
    [InlineData(0.00001f, "1E-05")]
    [InlineData(9999999f, "9999999")]
    [InlineData(12345678f, "1.234568E+07")]
    [InlineData(25000000f, "2.5E+07")]
    public void Floats_have_seven_significant_digits(float scale, string expected)
    {
        _game.SetRows(new ConfigMonsterUnit { Id = 1, Scale = scale });

        Assert.Contains($"\"Scale\":{expected},", JsonAdapter.GetJsonContent("monster.json"));
    }

    [Fact]
    public void A_map_keeps_the_letter_case_of_its_request()
    {
        File.WriteAllText(_game.UpdateFile("Configs/Terrain/PVPMap.json"), "{ \"名\": 1 }");

        Assert.Equal("{ \"名\": 1 }", JsonAdapter.GetJsonContent("PVPMap.json"));
        Assert.Null(JsonAdapter.GetJsonContent("pvpmap.json"));
    }

    [Fact]
    public void Ready_made_json_files_can_stand_in_for_the_tables_but_not_for_the_maps()
    {
        _game.SetRows(new ConfigHeroUnit { Id = 1 });
        File.WriteAllText(_game.UpdateFile("Configs/Terrain/Battle/Hero.JSON"), "[\"made\"]");
        File.WriteAllText(_game.UpdateFile("Configs/Terrain/PVEMap.json"), "{}");
        JsonAdapter.bReadCfgByJson = true;

        Assert.Equal("[\"made\"]", JsonAdapter.GetJsonContent("Hero.JSON"));
        Assert.Null(JsonAdapter.GetJsonContent("hero.json"));
        Assert.Null(JsonAdapter.GetJsonContent("sound.json"));
        Assert.Equal("{}", JsonAdapter.GetJsonContent("PVEMap.json"));
        Assert.Equal(
            ["配置表找不到:hero.json"],
            _game.Log.Entries.Select(entry => entry.Message).Where(message => message.StartsWith('配')));
    }

    [Fact]
    public void What_is_unserved_corrupt_or_unreadable_is_answered_with_nothing()
    {
        _game.SetRows(new ConfigSoundUnit { Id = 1 });
        File.WriteAllBytes(_game.UpdateFile("Configs/ConfigSkill.bin"), [0x0A, 0x7F]);
        using var locked = File.Open(
            _game.UpdateFile("Configs/Terrain/BossMap.json"), FileMode.Create, FileAccess.Write, FileShare.None);

        Assert.All(
            ["sound.json", "skill.json", "BossMap.json"],
            name => Assert.Null(JsonAdapter.GetJsonContent(name)));
        Assert.Empty(_game.Log.Errors);
    }
}
