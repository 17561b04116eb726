/*
 * Checks how a summoner keeps its life, energy, line-ups and talents, and how line-up levels pick
 * a hero's skills and abilities. Each test builds its own TestBattle, in some cases with extra
 * config rows and a callback that changes each player's data, then drives the summoner and
 * compares the commands sent to the interface or the values computed. Part of the outcome is read
 * through static instances rather than from the battle, so the battle must stay alive until the
 * last assertion.
 */
using Config;
using Engine;
using Platform.Lua;
using Varn;

namespace GameTests;

public sealed class SummonerTests
{
    private const int Talent = 9001, ShortRow = 9002, Hero = 9100;

    [Fact]
    public void Values_are_clamped_before_they_are_compared_and_only_own_losses_raise_the_alert()
    {
        using var battle = new TestBattle();
        Summoner own = battle.World.Summoners.FindByCamp(0)!, other = battle.World.Summoners.FindByIdUser(101)!;

        other.SetLife(-5);
        // The first call has already brought life down to 0. This one clamps to 0 as well and so
        // changes nothing, which is why a single command is expected for both.
        other.SetLife(-1);
        other.SetEnergy(7);
        // Taking the commands also empties the record, so the next check sees only what the own
        // summoner causes. The other side's energy change adds no command.
        Assert.Equal(["CmdShowBattleLife(0, False)"], battle.TakeCommands());
        Assert.False(PostProcessChain.Instance.IsActive(PostProcess.BloodAlert));

        own.SetLife(2);
        // -3 is clamped and differs from the starting energy, so both energy commands go out once.
        // The following -1 clamps to the same value and stays silent.
        own.SetEnergy(-3);
        own.SetEnergy(-1);
        Assert.Equal(
            ["CmdShowBattleLife", "CmdRefreshBuyHeroEnergy", "CmdRefreshLaunchTalentEnergy"],
            battle.Game.CommandNames);
        Assert.True(PostProcessChain.Instance.IsActive(PostProcess.BloodAlert));
    }

    [Fact]
    public void The_own_energy_account_starts_from_the_own_camps_money()
    {
        // Camp 0 gets 100 and camp 1 gets 150, so a total of 100 can only come from the own camp.
        using var battle = new TestBattle(player: each => each.Money = 100 + 50 * each.Camp);

        Assert.Equal(100, UI.UIGameClient.Instance.BattleSpTotal);
    }

    [Fact]
    public void Each_form_of_the_line_ups_reaches_the_interface_in_its_own_order()
    {
        // Every value is the camp's hundred plus 1 for the hero, 2 level, 3 weapon, 4 area, 5 soul, 6 critical damage.
        using var battle = new TestBattle(player: each =>
        {
            uint n = 100 * (each.Camp + 1);
            each.heroInfos =
            [
                new() { HeroTypeId = n + 1, HeroLev = n + 2, HeroWeaponLev = n + 3, AreaLev = n + 4, SoulLev = n + 5 },
            ];
            each.ComCriteDamagedAdd = (int)n + 6;
        });
        BattleDataMgr.Instance.pveSpeedFlag = 7;
        Summoner own = battle.World.Summoners.FindByCamp(0)!, other = battle.World.Summoners.FindByCamp(1)!;

        // The four calls match the four expected rows in order. Without an opponent the second
        // list is nil and the row ends after the own soul levels; the tutorial form drops the
        // speed flag 7, the opponent's levels and the critical damage; the changed form has nil in
        // place of the soul levels.
        own.ShowLineUps(other);
        own.ShowLineUps(null);
        own.ShowTutorialLineUps(other);
        own.ShowChangedLineUps(other);

        Assert.Equal(
            [
                "[101] [201] [103] [104] [105] [205] 7 [202] 206",
                "[101] nil [103] [104] [105]",
                "[101] [201] [103] [104] [105] [205]",
                "[101] [201] [103] [104] nil [202] 206",
            ],
            battle.Game.Commands.Select(sent => string.Join(' ', sent.Arguments.Select(Describe))));

        // Shortens a Lua list to its first entry, at index 1 because Lua counts from one, and
        // spells null as nil so that it stays visible in the joined text.
        static object Describe(object? value) => value is LuaTable list ? $"[{list.Get<int>(1)}]" : value ?? "nil";
    }

    [Fact]
    public void A_talent_is_free_at_first_then_doubles_and_its_cooldown_has_a_seconds_grace()
    {
        // The first talent's expected cooldown is 9000 - 1000 - 2000 = 6000; the row with one
        // parameter keeps its 4000. The third id, 1, brings no cooldown command.
        using var battle = new TestBattle(
            game => game.AddRows(
                new ConfigSkillUnit { Id = Talent, ExpendSp = 30, TriggerParam = { 9000, 1000, 2000 } },
                new ConfigSkillUnit { Id = ShortRow, TriggerParam = { 4000 } }),
            player: each => each.InitiativeTalentId = [Talent, ShortRow, 1]);
        Summoner own = battle.World.Summoners.FindByCamp(0)!;
        battle.World.Summoners.StartSummonersSkill();
        Assert.Equal(
            ["CmdRefreshTalentCdTime(0, 0, 6000)", "CmdRefreshTalentCdTime(1, 0, 4000)"],
            battle.TakeCommands().Where(command => command.Contains("TalentCd")));

        // A logic frame is 100 ms, so 6000 ms would be over after 60 frames. The talent is still
        // refused after 69 and allowed after 70, which is the cooldown plus 1000 ms.
        battle.Tick(69);
        Assert.False(own.SkillComp.IsCanReleaseTalentSkill(0));
        battle.Tick();
        Assert.True(own.SkillComp.IsCanReleaseTalentSkill(0));
        Assert.False(battle.World.Summoners.FindByCamp(1)!.SkillComp.IsCanReleaseTalentSkill(0));

        List<int> costs = [own.SkillComp.TalentsCost[0]];
        for (int launch = 0; launch < 3; launch++)
        {
            // The star count must rise before RefreshTalent, which works out the cost from it: 0
            // stars cost nothing, 1 costs the row's 30, and each further star doubles that.
            own.InitiativeTalentStar[0]++;
            own.SkillComp.RefreshTalent(0);
            costs.Add(own.SkillComp.TalentsCost[0]);
        }

        Assert.Equal([0, 30, 60, 120], costs);
    }

    /// <summary>
    /// Skill lists are read in pairs: 1 adds the skill that follows, 2 removes it, and an unpaired
    /// last number is ignored. In the fourth case 101, 102 gain 203 from WeaponSkill3 (its 102 is
    /// already there), then SoulSkill1 takes out 101 and appends 103, giving 102, 203, 103.
    /// </summary>
    [Theory]
    [InlineData(BattleType.PVP, 1, 0, 0, new[] { 101, 102 })]
    [InlineData(BattleType.PVP, 1, 0, 1, new[] { 102, 103 })]
    [InlineData(BattleType.PVP, 9, 1, 0, new[] { 101, 102, 201 })]
    [InlineData(BattleType.PVP, 12, 1, 11, new[] { 102, 203, 103 })]
    [InlineData(BattleType.PVE, 1, 0, 0, new int[0])]
    public void The_line_ups_levels_choose_a_heros_skills(
        BattleType type, uint level, uint weapon, uint soul, int[] skills)
    {
        using var battle = new TestBattle(
            game => game.AddRows(new ConfigHeroUnit { Id = Hero, WeaponID = 1 }).AddRows(new ConfigHeroSkillIndexUnit
            {
                Id = Hero, HeroId = Hero, ModeType = { 1 }, NormalSkill = { 1, 101, 1, 102, 1 },
                SoulSkill1 = { 2, 101, 1, 103 },
                WeaponSkill1 = { 1, 201 }, WeaponSkill3 = { 1, 203, 1, 102 },
            }),
            player: each => each.heroInfos =
                [new() { HeroTypeId = Hero, HeroLev = level, HeroWeaponLev = weapon, SoulLev = soul }]);

        Assert.Equal(skills, SkillHelper.GetHeroSkillList(Hero, type, camp: 0));
    }

    [Fact]
    public void An_ability_depends_on_its_first_condition()
    {
        using var battle = new TestBattle(player: each => each.heroInfos[0].AreaLev = 2);
        bool Has(params int[] conditions) =>
            SkillHelper.HasOperation(battle.World.Summoners.FindByCamp(0), 2001, conditions, HeroOperationType.Copy);

        // The level 2 is compared with 1, so comparisons 2, 3 and 6 hold; 7 is expected to be
        // false like the other failures.
        Assert.Equal(
            [false, true, true, false, false, true, false],
            Enumerable.Range(1, 7).Select(comparison => Has(4, 3, comparison, 1)));
        // The second group of four names the real level 2, but the first, with 9, already decides.
        // A group with only three numbers counts as not met.
        Assert.False(Has(4, 3, 1, 9, 4, 3, 1, 2));
        Assert.False(Has(4, 3, 1));
    }
}
