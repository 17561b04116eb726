/*
 * Checks the battle interface that Lua calls as "api", along with some methods of UIGameClient.
 * Orders to the local battle core arrive as comma-separated text under "SendCmd", and messages to
 * the server as text under ids 1007 and 1010. A test starts a battle on FlowRig, makes the calls
 * and takes the results out of the rig before the next call, so that each result belongs to one
 * call. Most need Play first; one test leaves it out to show what then fails.
 */
using System.Numerics;
using Config;
using Platform.Lua;
using Platform.Widgets;
using UI;
using Varn;
using static GameTests.Commands.ScriptedBattle;
using static GameTests.Flow.FlowRig;

namespace GameTests.Flow;

public sealed class BattleApiTests : IDisposable
{
    private readonly FlowRig _rig = new();

    private TestGame Game => _rig.Game;

    public void Dispose() => _rig.Dispose();

    [Fact]
    public void Actions_reach_the_core_as_text_that_starts_with_the_own_camp()
    {
        (string Call, string? Text)[] cases =
        [
            ("BuyBattleHero()", "1,1"),
            ("LaunchHeroSkill(3)", "7,1,3"),
            ("LaunchTalentSkill(2)", "8,1,2"),
            ("StrengthHero(2002, 1)", "12,1,1"),
            ("StrengthHero(2001, 0)", null),
            ("MeelSkill(0)", null), ("MeelSkill(1)", "11,1"), ("MeelSkill(2)", "10,1"), ("MeelSkill(3)", "13,1"),
            ("MeelSkill(4)", null),
            ("HeroLayoutPMOpt(2001, 3, 14, true)", "16,1,2001,3,14"),
            ("HeroLayoutPMOpt(2001, 3, 14, false)", "17,1,2001,3,14"),
        ];
        _rig.Play();
        _rig.Place(OwnCamp, 2002, [4]);
        _rig.Place(0, 2001, [4]);
        List<int> guideFlags = [];
        Act<int> flagged = guideFlags.Add;
        // The dispatcher is shared beyond this test, so the listener is taken off again below with
        // the same delegate.
        Engine.EventDispatcher.Global.Regist(Engine.EventDefine.STR_BATTLE_GUIDE_FLAG_ID, flagged);

        Assert.All(cases, each =>
        {
            Game.RunLua($"api:{each.Call}");
            // A call that sends nothing has to give null, and one that sends two commands makes
            // SingleOrDefault throw.
            Assert.Equal(each.Text, _rig.Core.Take("SendCmd").SingleOrDefault());
        });
        Engine.EventDispatcher.Global.UnRegist(Engine.EventDefine.STR_BATTLE_GUIDE_FLAG_ID, flagged);
        Assert.Equal([2001], guideFlags);
    }

    /// <summary>
    /// The order of the cases matters. The attack patterns follow one that carried a 3, and their
    /// texts must show 0 in its place: "2 3 0" is followed by "1 0 0" and "2 0 0".
    /// </summary>
    [Fact]
    public void Messages_reach_the_server_with_the_frame_and_nothing_of_the_one_before()
    {
        (string Call, int Id, string Sent, string? Command)[] cases =
        [
            ("SendExpression(4, '{}')", 1010, "6: 0 4 0 0 {}", null),
            ("SurrenderBattle()", 1010, "1: 5 0 0 0", "CmdShowBattleLife(0, True)"),
            ("SelectAttackPattern(2, 3)", 1007, "9: 5 71 2 3 0", "CmdTargetTypeChange(2)"),
            ("SelectAttackPattern(1, 3)", 1007, "9: 5 71 1 0 0", "CmdTargetTypeChange(1)"),
            ("SelectAttackPattern(2)", 1007, "9: 5 71 2 0 0", "CmdTargetTypeChange(2)"),
            ("PveSpeedUp(2)", 1007, "14: 5 71 2 0 0", null),
        ];
        _rig.Play();
        // Fixes the frame at 5, the first number after the colon in every text but that of the
        // expression, which carries 0.
        _rig.RunTo(5);
        // Drops what the start of the battle has sent, or it would mix with the first results.
        _rig.Forget();

        UIGameClient.Instance.SendAiUndo(1, 2, 3);
        UIGameClient.Instance.SendAiRetreat(1, 4);
        Assert.Equal(["8: 5 1 2 3", "7: 5 1 4 0"], _rig.Core.TakeSent(1010));
        Assert.All(cases, each =>
        {
            Game.RunLua($"api:{each.Call}");
            Assert.Equal([each.Sent], _rig.Core.TakeSent(each.Id));
            Assert.Equal(each.Command, _rig.TakeCommands().SingleOrDefault());
        });
    }

    /// <summary>
    /// The six lists are cells, hero ids and stars, first of the own camp and then of the other. In
    /// the boss battle the last three are empty and the order to remove hero 2001 is not sent.
    /// </summary>
    [Theory]
    [InlineData(BattleType.PVP, "4|2002|3|7|2001|1", 1)]
    [InlineData(BattleType.BOSS, "4|2002|3|||", 0)]
    public void The_layout_tool_reaches_the_other_camp_only_where_there_is_one_opponent(
        BattleType type, string lists, int actions)
    {
        _rig.Play(type);
        _rig.Place(OwnCamp, 2002, [4], star: 3);
        _rig.Place(0, 2001, [7]);

        Game.RunLua("""
            function On.CmdHeroLayoutPM(...)
                lists = { ... }
                for i, list in ipairs(lists) do lists[i] = table.concat(list, ",") end
            end
            api:GetBattleHeroList()
            api:HeroLayoutPMOpt(2001, 1, 1, false)
            """);

        Assert.Equal(lists, Game.Lua<string>("table.concat(lists, '|')"));
        Assert.Equal(actions, _rig.Core.Take("SendCmd").Length);
    }

    [Fact]
    public void Queries_read_the_summoners()
    {
        Game.AddRows(
            new ConfigSkillUnit { Id = 1, TriggerParam = { 9000 } },
            new ConfigSkillUnit { Id = 2, TriggerParam = { 1500 } },
            new ConfigSkillUnit { Id = 3, TriggerParam = { 7000, 0, 0 } });
        // Skill 2 is the only one that is both a passive talent and has an effect row: skill 1
        // lacks the row and skill 3 is an active talent.
        Game.AddRows<ConfigSkillEffectUnit>(
            new() { Id = 1, SkillId = 3, EffectType = 200 }, new() { Id = 2, SkillId = 2, EffectType = 200 });
        _rig.Player = player => (player.PassiveTalentId, player.InitiativeTalentId) = ([1, 2], [3]);
        _rig.Play();

        Assert.Equal(2, Game.Lua<int>("api:IsHas317RuneAddSp()"));
        // The list can hold zeros besides the ids, and these are left out of the comparison.
        Assert.Equal([1, 2], Game.Lua<int[]>("api:GetSummerPassiveTalentIdList(0)")!.Where(id => id != 0));
        Assert.Equal(
            """{"HeroesTypeId":[2001,2002,2003,2004,3000],"HeroesLev":[2,2,2,2,2],"weaponLvs":[0,0,0,0,0]}""",
            Game.Lua<string>("api:GetHeroInfosByCamp(true)"));
        Assert.Contains("[1,1,1,1,1]", Game.Lua<string>("api:GetHeroInfosByCamp(false)"));

        // The rows are taken away while the battle runs, and the answer changes to -1, so the
        // query reads them at each call.
        Game.SetRows<ConfigSkillEffectUnit>();
        Assert.Equal(-1, Game.Lua<int>("api:IsHas317RuneAddSp()"));
    }

    /// <summary>
    /// Play is not called here. The frame reads as 0 and two of the calls pass quietly, while the
    /// four below have to surface in Lua as an exception.
    /// </summary>
    [Fact]
    public void Without_a_battle_what_needs_one_is_a_Lua_error()
    {
        Assert.Equal(0, Game.Lua<int>("api:GetBattleFrame()"));
        Game.RunLua("api:SendExpression(1, '') api:SkipGuideBattle()");

        Assert.All(
            ["SurrenderBattle()", "GetHeroInfosByCamp(true)", "StrengthHero(1, 1)", "BattleGuideStepComplete(1)"],
            call => Assert.Throws<LuaException>(() => Game.RunLua($"api:{call}")));
    }

    /// <summary>
    /// The melee setting names the skill whose row gives the speed. A speed of 0 counts as no
    /// flight time, which leaves only the half frame taken off, and skill 6 has no row, so no
    /// trajectory appears.
    /// </summary>
    [Theory]
    [InlineData(5, 4, 120 - HalfFrame)]
    [InlineData(5, 0, -HalfFrame)]
    [InlineData(6, 4, null)]
    public void The_star_flies_by_its_rows_speed_and_not_at_all_without_a_row(int skill, int speed, int? flightTime)
    {
        Game.AddRows(Setting(302301, skill));
        Game.AddRows(new ConfigSkillUnit { Id = 5, BallisticSpeed = speed, Skin = "Common/hit_fire" });
        _rig.Play(BattleType.MELEE);

        UIGameClient.Instance.PlayMeleeAddStarEffect(new Vector3(31, 41, 0), new Vector3(1, 1, 0));

        Assert.Equal(flightTime, World.Trajectories.GetAllEntities().SingleOrDefault()?.LifeTime);
        // Nothing is asserted after this; the frames let the star fly on, and only an exception
        // can fail the test.
        _rig.RunTo(5);
        Game.Step(3);
    }

    [Fact]
    public void The_super_skill_effect_flies_from_each_hero_of_its_kind_and_side()
    {
        _rig.Play();
        _rig.Place(OwnCamp, 2002, [1, 2]);
        var holder = new Holder();
        WidgetRoot.Current.Add(holder);
        int Play(int heroId, bool isSelf) => UIGameClient.Instance.PlaySuperSkillEffect(holder, holder, heroId, isSelf);

        // Only the last call meets heroes on the field, the two of kind 2002 on the own side, and
        // returns 0. The other two match nobody and return 1.
        Assert.Equal((1, 1, 0), (Play(2001, true), Play(2002, false), Play(2002, true)));
        _rig.Pass(3);
    }
}
