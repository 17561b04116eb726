using System.Runtime.CompilerServices;
using Config;
using GameTests.Commands;
using Varn;

namespace GameTests;

public sealed class BattleDataTests
{
    private const string Water = "Common/mine";

    [Theory]
    [InlineData("1,a;3,b", 0, "")]
    [InlineData("1,a;3,b", 2, "a")]
    [InlineData("1,a;3,b", 3, "b")]
    [InlineData("", 5, "")]
    public void A_state_shows_the_effect_of_the_last_threshold_reached(string effects, int stacks, string path) =>
        Assert.Equal(
            path,
            new BattleDataMgr().GetStateEffectByStateLayerNum(stacks, new ConfigStateUnit { StateEffect = effects }));

    [Theory]
    [InlineData(BattleType.PVP, 3)]
    [InlineData(BattleType.GUIDE2, 4)]
    [InlineData(BattleType.LOCAL, null)]
    public void The_battle_type_brings_its_mode_row_and_monster_group_except_in_a_local_battle(
        BattleType type, int? group)
    {
        using TestGame game = new TestGame().StartEngine();
        game.SetRows<ConfigModeBaseUnit>(
            new() { Id = (int)BattleType.PVP, MonsterGroupId = 3 },
            new() { Id = (int)BattleType.GUIDE2, MonsterGroupId = 4 },
            new() { Id = (int)BattleType.LOCAL, MonsterGroupId = 5 });
        MonsterWaveMgr.Instance.Dispose();
        var data = new BattleDataMgr();

        data.SetBattleType(type);

        Assert.Equal((type, group), (data.BattleType, data.ModeUnit?.MonsterGroupId));
        Assert.Equal(group ?? 0, WaveGroup(MonsterWaveMgr.Instance));
        MonsterWaveMgr.Instance.Dispose();
    }

    [Fact]
    public void Only_the_own_camp_numbers_its_hero_kinds_and_only_a_melee_hides_camps()
    {
        var data = new BattleDataMgr { OwnCamp = 2, BattleType = BattleType.PVP };
        data.SetCampState(1, CampState.Hide);

        Assert.Equal(0, data.SetHeroLevBg(1, 9));
        Assert.Equal([0, 1, 0, 2], new[] { 7, 9, 7, 12 }.Select(id => data.SetHeroLevBg(2, id)));
        Assert.Equal(CampState.Normal, data.GetCampState(1));
        data.BattleType = BattleType.MELEE;
        Assert.Equal((CampState.Hide, CampState.Normal), (data.GetCampState(1), data.GetCampState(3)));
    }

    [Fact]
    public void Water_comes_half_a_second_after_its_hero_and_goes_when_other_heroes_are_left()
    {
        using ScriptedBattle battle = BattleWithWaterHero(out Hero hero);

        battle.Render(0.4f);
        Assert.Equal(0, ScriptedBattle.CountOf(Water));
        battle.Render(0.2f);
        Assert.Equal(1, ScriptedBattle.CountOf(Water));

        battle.World.Heroes.Delete(hero);
        ScriptedBattle.Data.GGZCallWaterState(0);
        battle.Render(0.6f);
        Assert.Equal(0, ScriptedBattle.CountOf(Water));
    }

    [Fact]
    public void Water_that_is_due_after_its_battle_does_not_come()
    {
        using ScriptedBattle battle = BattleWithWaterHero(out _);
        int routines = battle.Game.Runtime.RoutineCount;

        battle.World.Dispose();

        Assert.True(battle.Game.Runtime.RoutineCount < routines);
        ScriptedBattle.Data.GGZCallWaterState(0);
        battle.Render(1);
        Assert.Equal(0, ScriptedBattle.CountOf(Water));
    }

    private static ScriptedBattle BattleWithWaterHero(out Hero hero)
    {
        var battle = new ScriptedBattle(game => game
            .AddRows(ScriptedBattle.HeroRow(HeroId.Water))
            .AddRows(ScriptedBattle.Setting(GlobalKey.WaterEffect, Water)));
        battle.Place(2001, [0]);
        hero = battle.Place(HeroId.Water, [1])[0];
        ScriptedBattle.Data.GGZCallWaterState(0);
        return battle;
    }

    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "groupId")]
    private static extern ref int WaveGroup(MonsterWaveMgr waves);
}
