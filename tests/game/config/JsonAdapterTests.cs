/*
 * Checks the JSON text that `JsonAdapter.GetJsonContent` returns for a requested file name. Table
 * names are answered by writing out the loaded rows, while map names are answered with the text of
 * a file on disk. Each test fills tables through `SetRows` or writes files into the update folder
 * of its own `TestGame`, then compares the exact text, so member order and spacing count. A null
 * answer means that the name is not served or could not be read.
 */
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
        // The ids 2 and then -1 show that rows keep file order and aren't sorted. The second value
        // holds the characters that have a short escape; `暴`, `<` and the control character U+0001
        // go out unchanged.
        _game.SetRows<ConfigGlobalUnit>(
            new() { Id = 2, Value = "3000" }, new() { Id = -1, Value = "\"\\\b\f\n\r\t", Des = "暴<\u0001" });
        // A row with nothing set is still written in full, with zeros and an empty list, so a
        // reader finds the same members in both rows.
        _game.SetRows<ConfigPvpBossUnit>(new(), new() { Boss = { 7, 8 } });
        _game.SetRows<ConfigHeroPowerUnit>();

        // Inside the raw literal the backslashes are real output characters. The control character
        // can't be written there, so it is joined on from an ordinary string. The request also
        // shows that table names ignore letter case.
        Assert.Equal(
            """[{"Id":2,"Value":"3000","Des":""},{"Id":-1,"Value":"\"\\\b\f\n\r\t","Des":"暴<""" + "\u0001\"}]",
            JsonAdapter.GetJsonContent("Global.JSON"));
        Assert.Equal(
            """[{"IdNum":0,"BossGroupId":0,"Id":0,"Interval":0,"Boss":[]},"""
            + """{"IdNum":0,"BossGroupId":0,"Id":0,"Interval":0,"Boss":[7,8]}]""",
            JsonAdapter.GetJsonContent("pvpboss.json"));
        Assert.Equal("[]", JsonAdapter.GetJsonContent("heropower.json"));
    }

    [Fact]
    public void Mode_talent_survival_and_personality_tables_are_served_with_every_member_and_the_area_table_is_not()
    {
        // One member or a few are set per row; the rest must still appear with their defaults. The
        // area table gets a row too, so its null answer can't come from being empty.
        _game.SetRows(new ConfigTalentSkillModelIdUnit { Id = 3 });
        _game.SetRows(new ConfigModeBaseUnit { Id = 1, BackgroundMusic = 7 });
        _game.SetRows(new ConfigModeSpecialParameterUnit { Id = 2, MaxStarLev = 5 });
        _game.SetRows(new ConfigSurvivalModeHpSpUnit { Id = 4, SpeedPromote = -1 });
        _game.SetRows(new ConfigSurvivalModeKoUnit { Id = 5, Coefficient = 9 });
        _game.SetRows(new ConfigSurvivalModePhasesUnit { Id = 6, Boss = { 100001 }, BossTrigger = 60 });
        _game.SetRows(new ConfigAIpersonProUnit { Id = 7, Weight = 2 });
        _game.SetRows(new ConfigAIpersonificationUnit { Id = 8, Event = { 13, 0 }, Params3 = { 4 } });
        _game.SetRows(new ConfigAreaWarUnit { Id = 9, Hero = 1 });

        (string Name, string? Json)[] served =
        [
            ("talentskillmodelid.json", """[{"Id":3,"PVPTalentSkill":0,"PVETalentSkill":0,"Des":""}]"""),
            ("modebase.json", """[{"Id":1,"MapId":0,"MasterHealth":0,"Increment":0,"InitialIntensify":"""
                + """0,"InitialEnergy":0,"Coefficient":0,"MonsterHpDefault":0,"BackgroundMusic":7,"WinMusic":"""
                + """0,"LoseMusic":0,"MonsterGroupId":0}]"""),
            ("modespecialparameter.json",
                """[{"Id":2,"Mode":0,"ConditionType":0,"ConditionParameter":0,"MaxStarLev":5,"MaxIntensifyLev":0}]"""),
            ("survivalmodehpsp.json", """[{"Id":4,"Time":0,"Hp":0,"Sp":0,"SpeedPromote":-1}]"""),
            ("survivalmodeko.json", """[{"Id":5,"Coefficient":9}]"""),
            ("survivalmodephases.json", """[{"Id":6,"Population":[],"Boss":[100001],"BossRefreshTime":"""
                + """0,"BossTimeAddCoefficient":0,"BossTimeSubtractCoefficient":0,"PopTrigger":"""
                + """0,"PopProgressCoefficient":0,"PopType1":0,"PopType2":[],"KillBonusFactorCoefficient":"""
                + """0,"KillRewardSp":0,"BossTrigger":60,"BossEnergyWeight":0}]"""),
            ("aipersonpro.json", """[{"Id":7,"WarType":0,"Group":0,"Weight":2}]"""),
            ("aipersonification.json", """[{"Id":8,"Name":"","WarType":0,"Group":0,"Event":[13,0],"EventNum":"""
                + """0,"Change":0,"ActionPick":0,"Delay1":0,"AiAction1":0,"Params1":[],"Delay2":0,"AiAction2":"""
                + """0,"Params2":[],"Delay3":0,"AiAction3":0,"Params3":[4]}]"""),
            ("areawar.json", null),
        ];

        Assert.All(served, each => Assert.Equal(each.Json, JsonAdapter.GetJsonContent(each.Name)));
    }

    /// <summary>
    /// Exponent form starts below 0.0001 and from 10,000,000 up. 12345678 has eight digits, so it
    /// is rounded to 1.234568E+07, while 9999999 has seven and stays plain.
    /// </summary>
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

        // The comma closes the number; without it a longer number that merely starts with the
        // expected digits would also pass.
        Assert.Contains($"\"Scale\":{expected},", JsonAdapter.GetJsonContent("monster.json"));
    }

    [Fact]
    public void A_map_keeps_the_letter_case_of_its_request()
    {
        // The odd spacing shows that a map is passed on as it stands and not parsed and written
        // again.
        File.WriteAllText(_game.UpdateFile("Configs/Terrain/PVPMap.json"), "{ \"名\": 1 }");

        Assert.Equal("{ \"名\": 1 }", JsonAdapter.GetJsonContent("PVPMap.json"));
        Assert.Null(JsonAdapter.GetJsonContent("pvpmap.json"));
    }

    [Fact]
    public void Ready_made_json_files_can_stand_in_for_the_tables_but_not_for_the_maps()
    {
        // This row would be served if the switch below were off. With it on, `hero.json` gets
        // null, so there is no falling back to the loaded table.
        _game.SetRows(new ConfigHeroUnit { Id = 1 });
        // Table files are read from the `Battle` folder with the exact letter case of the request,
        // while maps stay one folder up and are unaffected by the switch.
        File.WriteAllText(_game.UpdateFile("Configs/Terrain/Battle/Hero.JSON"), "[\"made\"]");
        File.WriteAllText(_game.UpdateFile("Configs/Terrain/PVEMap.json"), "{}");
        JsonAdapter.bReadCfgByJson = true;

        Assert.Equal("[\"made\"]", JsonAdapter.GetJsonContent("Hero.JSON"));
        Assert.Null(JsonAdapter.GetJsonContent("hero.json"));
        Assert.Null(JsonAdapter.GetJsonContent("sound.json"));
        Assert.Equal("{}", JsonAdapter.GetJsonContent("PVEMap.json"));
        // The filter keeps messages that start like the missing-table one. Only `hero.json` is
        // reported: `sound.json` also gives null, but without a message.
        Assert.Equal(
            ["配置表找不到:hero.json"],
            _game.Log.Entries.Select(entry => entry.Message).Where(message => message.StartsWith('配')));
    }

    [Fact]
    public void What_is_unserved_corrupt_or_unreadable_is_answered_with_nothing()
    {
        _game.SetRows(new ConfigSoundUnit { Id = 1 });
        // The bytes announce a record of 127 bytes and then end, so parsing fails partway.
        File.WriteAllBytes(_game.UpdateFile("Configs/ConfigSkill.bin"), [0x0A, 0x7F]);
        // The open handle shares nothing and must live to the end of the test, so that reading the
        // map fails while its file exists.
        using var locked = File.Open(
            _game.UpdateFile("Configs/Terrain/BossMap.json"), FileMode.Create, FileAccess.Write, FileShare.None);

        Assert.All(
            ["sound.json", "skill.json", "BossMap.json"],
            name => Assert.Null(JsonAdapter.GetJsonContent(name)));
        // None of the three failures may be logged as an error.
        Assert.Empty(_game.Log.Errors);
    }
}
