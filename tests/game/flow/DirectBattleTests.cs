/*
 * Tests api:StartDirectBattle, which turns a long list of text arguments into the settings of a
 * battle without a server's set-up. The tests call it from Lua and read the result from the
 * world's context, where the line-ups, levels, talents, address and battle type end up. They cover
 * the padding of lists, the mapping of the battle type, defaults, rejected input and the log of a
 * batch. The shared call gives each argument its own value, so two mixed-up arguments show at
 * once.
 */
using Engine;
using Platform.Lua;

namespace GameTests.Flow;

public sealed class DirectBattleTests : IDisposable
{
    /// <summary>No two arguments share a value. The battle type is the Lua argument.</summary>
    private const string StartWithAllArguments = """
        api:StartDirectBattle("101,102|1,2,3,4,5,6|7|8|9", "201|11|12|13|14,15", "127.0.0.1", "9",
            "21", "22,23", "24", "25", "26", "27,28", ..., "31", "32", "33", "34", "35", true, "36", "37", "38",
            "41,42", "43", "44", "45,46", "47")
        """;

    private readonly FlowRig _rig = new();

    private static WorldContext Context => World.Instance!.Context;

    private TestGame Game => _rig.Game;

    public void Dispose() => _rig.Dispose();

    [Fact]
    public void Each_argument_reaches_its_own_setting()
    {
        Game.RunLua(StartWithAllArguments, 1);

        DirectBattleSettings s = Context.directBattleSettings;
        Assert.Equal(
            (WorldType.Battle_Direct, "127.0.0.1", 9, 35),
            (Context.worldType, Context.fURL.host, Context.fURL.port, CmdSimulationPMLogger.pmBattleCount));
        // A line-up list is brought to five entries: a short one is filled up with its first
        // value, so 101,102 becomes 101,102,101,101,101, and a sixth level is cut off. The crit
        // and attack ids are filled up with zeros instead.
        Assert.Equal(
            ["101,102,101,101,101", "1,2,3,4,5", "7,7,7,7,7", "8,8,8,8,8", "9,9,9,9,9", "41,42,0,0,0", "43,0,0,0,0"],
            Texts(s.heroes, s.heroLvs, s.weaponLvs, s.areaLvs, s.soulLvs, s.hero_crit_ids, s.hero_attack_ids));
        Assert.Equal(
            ["201,201,201,201,201", "11,11,11,11,11", "12,12,12,12,12", "13,13,13,13,13", "14,15,14,14,14"],
            Texts(s.otherheroes, s.otherheroLvs, s.otherweaponLvs, s.otherareaLvs, s.othersoulLvs));
        Assert.Equal(["44,0,0,0,0", "45,46,0,0,0"], Texts(s.other_hero_crit_ids, s.other_hero_attack_ids));
        // Talent lists have ten places and are filled up with zeros.
        Assert.Equal(
            ["22,23,0,0,0,0,0,0,0,0", "24,0,0,0,0,0,0,0,0,0", "26,0,0,0,0,0,0,0,0,0", "27,28,0,0,0,0,0,0,0,0"],
            Texts(s.init_talent_id, s.passive_talent_id, s.otherinit_talent_id, s.otherpassive_talent_id));
        Assert.Equal((21, 25, 31, 33, 47), (s.cirt, s.other_cirt, s.jiacheng, s.other_jiacheng, s.wavePass));
    }

    [Theory]
    [InlineData(0, 1, "32 36 34 37 38")]
    [InlineData(2, 1006, "87 3 0 0 0")]
    [InlineData(3, 1000, "32 36 34 37 38")]
    [InlineData(7, 2, "32 36 34 37 38")]
    public void The_battle_type_is_mapped_and_a_boss_fixes_the_AI_levels(int choice, int type, string levels)
    {
        Game.RunLua(StartWithAllArguments, choice);

        DirectBattleSettings s = Context.directBattleSettings;
        Assert.Equal((type, type), (s.insType, Context.fURL.battleType));
        // The levels are printed in the order of the setting fields, not of the arguments. Choice
        // 2, the boss, replaces all five with fixed numbers; the other choices keep the caller's.
        Assert.Equal(levels, $"{s.aiLv} {s.zhenrong_aiLv} {s.other_ailv} {s.other_zhenrong_aiLv} {s.nandu}");
    }

    [Fact]
    public void Left_out_and_empty_arguments_have_defaults_and_a_second_start_is_ignored()
    {
        Game.Options.Settings.DirectBattleHost = "127.0.0.2";

        // The missing host falls back to the one in the options, and the empty texts count as
        // zero.
        Game.RunLua("api:StartDirectBattle('1|1|0|0|0', '2|1|0|0|0', nil, '15106', '', '')");
        Game.RunLua(StartWithAllArguments, 0);

        DirectBattleSettings s = Context.directBattleSettings;
        Assert.Equal(("127.0.0.2", 1, 1), (Context.fURL.host, s.insType, CmdSimulationPMLogger.pmBattleCount));
        Assert.Equal(
            (0, 0, 1, 1, 1, 1), (s.cirt, s.aiLv, s.other_ailv, s.zhenrong_aiLv, s.other_zhenrong_aiLv, s.nandu));
        Assert.Equal(new uint[10], s.init_talent_id!);
    }

    [Theory]
    [InlineData("1|1|0|0")]
    [InlineData("1|1||0|0")]
    [InlineData("1,x|1|0|0|0")]
    public void A_malformed_line_up_is_an_error_that_leaves_world_and_interface_standing(string pattern)
    {
        // A line-up needs five groups separated by '|'. The cases have four groups, an empty group
        // and a value that is not a number.
        Assert.Throws<LuaException>(() => Game.RunLua("api:StartDirectBattle('1|1|0|0|0', ...)", pattern));

        // The arguments must be read in full before anything is torn down, so the login scene
        // stays and the interface is not destroyed.
        Assert.IsType<LoginScene>(Game.Mode);
        Assert.Empty(_rig.TakeCommands("CmdDestroyUI"));
    }

    [Fact]
    public async Task A_batch_logs_the_set_up_as_the_caller_gave_it()
    {
        CmdSimulationPMLogger.IsBattleSimulation = true;

        Game.RunLua(StartWithAllArguments, 2);
        CmdSimulationPMLogger.EndSimulationBattle();
        await BattleLogFile.Written;

        // The log keeps the caller's own values, with the commas inside an argument turned into
        // hyphens. So the sixth level is still there, the battle type is 2 and not 1006, and the
        // AI levels are not the boss's fixed ones.
        Assert.Equal(
            [
                "100001,hero:101-102|1-2-3-4-5-6|7|8|9", "100002,cirt:21", "100003,init_talent_id:22-23",
                "100004,passive_talent_id:24", "100005,jiachen:31", "100006,ailv:32", "100007,zhenrong_ai_level:36",
                "------------------------", "100008,hero:201|11|12|13|14-15", "100009,cirt:25",
                "100010,otherinit_talent_id:26", "100010,otherpassive_talent_id:27-28", "100011,jiachen:33",
                "100012,ailv:34", "100013,other_zhenrong_ai_level:37", "100013,nandu:38", "100014,battleType:2",
                "9999,本场开始",
            ],
            File.ReadAllLines(Assert.Single(Directory.GetFiles(CmdLogger.outputDir))));
    }

    /// <summary>
    /// A list that is null prints as an empty text, so a setting that was never filled fails the
    /// comparison instead of throwing.
    /// </summary>
    private static IEnumerable<string> Texts<T>(params List<T>?[] lists) =>
        lists.Select(list => string.Join(',', list ?? []));
}
