/*
 * Checks the manager that keeps a battle's shared data: levels and hero kinds per camp, attack
 * points, line-ups, battle type and the water effect of one hero. Tests of plain lookups build
 * their own BattleDataMgr and add a TestGame where they need config rows, scene objects or the
 * engine. The water tests drive a ScriptedBattle and read ScriptedBattle.Data, because that effect
 * depends on placed heroes and on rendered time. MonsterWaveMgr.Instance and ToldCamps are static,
 * so the battle type theory disposes the one and the line-up test clears the other before use.
 */
using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Config;
using Engine;
using GameTests.Commands;
using Platform.Scene;
using Varn;
using WebGL.GameMsg;

namespace GameTests;

public sealed class BattleDataTests
{
    private const string Water = "Common/mine";

    /// <summary>
    /// Static because TellCamp, which fills it, is an unmanaged callback and has no test instance
    /// to write to.
    /// </summary>
    private static readonly List<int> ToldCamps = [];

    /// <summary>
    /// The text holds "threshold,path" pairs parted by semicolons. With thresholds 1 and 3, a count
    /// of 2 has reached 1 but not 3 and gives "a"; a count of 0 has reached none and gives an empty
    /// path, as does an empty text.
    /// </summary>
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
        // The local type has a row too, with group 5, so the null expected for it must come from
        // the type and not from a missing row.
        game.SetRows<ConfigModeBaseUnit>(
            new() { Id = (int)BattleType.PVP, MonsterGroupId = 3 },
            new() { Id = (int)BattleType.GUIDE2, MonsterGroupId = 4 },
            new() { Id = (int)BattleType.LOCAL, MonsterGroupId = 5 });
        // The instance is shared, and the local case expects group 0, which a group left over from
        // another case would spoil.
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
        // The state is stored although a PVP battle reads the camp as Normal. The later change to
        // MELEE brings it out without a second call.
        data.SetCampState(1, CampState.Hide);

        Assert.Equal(0, data.SetHeroLevBg(1, 9));
        // Numbers follow the first appearance of a kind: 7 gets 0, 9 gets 1, the repeated 7 gets
        // its 0 again and 12 gets 2.
        Assert.Equal([0, 1, 0, 2], new[] { 7, 9, 7, 12 }.Select(id => data.SetHeroLevBg(2, id)));
        Assert.Equal(new Dictionary<int, int> { [7] = 0, [9] = 1, [12] = 2 }, data.heroBgIndexDict[2]);
        Assert.False(data.heroBgIndexDict.ContainsKey(1));
        Assert.Equal(CampState.Normal, data.GetCampState(1));
        data.BattleType = BattleType.MELEE;
        Assert.Equal((CampState.Hide, CampState.Normal), (data.GetCampState(1), data.GetCampState(3)));
    }

    [Fact]
    public void Missing_levels_and_counts_read_as_their_defaults_per_camp()
    {
        using TestGame game = new TestGame()
            .SetRows(new ConfigGlobalUnit { Id = GlobalKey.MaxStarLevel, Value = "5" })
            .SetRows<ConfigHeroPowerUnit>(new(), new(), new())
            .StartEngine();
        var data = new BattleDataMgr();
        (int, int, int, int) Levels(int camp) => (data.GetSummonerMaxStarLv(camp),
            data.GetSummonerMaxStrengthLv(camp), data.GetHeroStrengthLv(camp, 7), data.GetHeroCriticalCount(7));

        // The 5 comes from the MaxStarLevel row and the 3 matches the three hero power rows; 1 and
        // 0 are read with nothing set.
        Assert.Equal((5, 3, 1, 0), Levels(0));
        data.SetSummonerMaxStarLv(0, 6);
        data.SetSummonerMaxStrengthLv(0, 9);
        data.SetHeroStrengthLv(0, 7, 4);
        data.SetHeroCriticalCount(7, 2);

        Assert.Equal((6, 9, 4, 2), Levels(0));
        // Camp 1 still has the default levels, but it shares the critical count of 2, which is
        // kept by hero and not by camp.
        Assert.Equal((5, 3, 1, 2), Levels(1));
        Assert.Equal(4, data.heroStrengthLvDict[0][7]);
    }

    [Fact]
    public void A_skin_keeps_its_first_full_set_of_attack_points_and_the_hud_budget_allows_exactly_its_size()
    {
        using TestGame game = new TestGame().StartEngine();
        // Each point has its own x and y, so a wrong order would show; the z of 9 must be gone
        // from the stored positions.
        Transform[] points = [.. Enumerable.Range(1, 5).Select(i => new SceneObject
        {
            Transform = { Position = new Vector3(i, -i, 9) },
        }.Transform)];
        var data = new BattleDataMgr { OwnCamp = 2 };

        data.SetHeroAttackPosList("four", points[..4]);
        data.SetHeroAttackPosList("five", points);
        // These are five points again, numbers 1, 1, 1, 2 and 3: a full set that differs from the
        // first one, so a replacement would be noticed.
        data.SetHeroAttackPosList("five", points[..1].Concat(points[..1]).Concat(points[..3]).ToArray());

        // Four points are not a full set. Nothing is stored, and the lookup answers with five zero
        // vectors.
        Assert.Equal(Enumerable.Repeat(Vector2.Zero, 5), data.GetHeroAttackPos("four"));
        Assert.False(data.heroAttackPosDict.ContainsKey("four"));
        Assert.Equal(Enumerable.Range(1, 5).Select(i => new Vector2(i, -i)), data.GetHeroAttackPos("five"));

        data.CurMonsterHudMaxCount = 200;
        Assert.False(data.IsMaxHUD());
        data.CurMonsterHudMaxCount = 201;
        Assert.True(data.IsMaxHUD());
        Assert.Equal(0, data.OtherCamp);
    }

    [Fact]
    public unsafe void The_line_ups_name_the_own_player_when_it_is_among_them_and_the_core_learns_the_camp()
    {
        // The binding looks up core entries by name. The camp setter gets a pointer to TellCamp
        // and other names get 0.
        Harnel.Bind(name =>
            name == nameof(CoreEntry.MainLogic_SetClientCamp) ? (nint)(delegate* unmanaged<int, void>)&TellCamp : 0);
        ToldCamps.Clear();
        var data = new BattleDataMgr { selfPsUser = "me" };

        data.SetBattleData([Player(4, "you", 0, 2001), Player(5, "me", 1, 2002, 2003)], randomSeed: 9);
        Assert.Equal((5, 1, 9), (data.SelfIdUser, data.OwnCamp, data.RandomSeed));
        // No player here is "me", so the own id and camp stay as the first call left them while
        // the seed still changes.
        data.SetBattleData([Player(6, "nobody", 3)], randomSeed: 10);

        Assert.Equal((5, 1, 10), (data.SelfIdUser, data.OwnCamp, data.RandomSeed));
        // The core is told the camp on both calls, also on the one that did not find the own
        // player.
        Assert.Equal([1, 1], ToldCamps);
        // The text grows over both calls, each player adding its camp and then its hero ids; the
        // last one has no heroes and adds just its camp, 3.
        Assert.Equal("0,2001,1,2002,2003,3", data.StartLogStr);
        Assert.Equal((6u, 0u), (data.GetIdUser(3), data.GetIdUser(2)));
    }

    [Fact]
    public void A_battle_type_takes_its_mode_row_unless_it_is_local_or_has_none()
    {
        using TestGame game = new TestGame()
            .SetRows(new ConfigModeBaseUnit { Id = (int)BattleType.PVE, MonsterGroupId = 4 })
            .StartEngine();
        var data = new BattleDataMgr();

        // PVP has no row in this setup, so there is no group to hand to the wave manager and its
        // first wave id stays 0.
        data.SetBattleType(BattleType.PVP);
        Assert.Null(data.ModeUnit);
        Assert.Equal(0, MonsterWaveMgr.Instance.FirstWaveId);
        data.SetBattleType(BattleType.PVE);
        Assert.Equal(4, data.ModeUnit?.MonsterGroupId);
        // A value other than 0 shows that the group of the PVE row has reached the wave manager.
        Assert.Equal(short.MaxValue, MonsterWaveMgr.Instance.FirstWaveId);

        data.battleState = MsgBattleState.Suspend;
        Assert.Contains(".....set..._battleState.....Suspend", game.Log.Entries.Select(entry => entry.Message));
    }

    [Fact]
    public void Water_comes_half_a_second_after_its_hero_and_goes_when_other_heroes_are_left()
    {
        using ScriptedBattle battle = BattleWithWaterHero(out Hero hero);

        // The two steps lie on either side of the half second: 0.4 is too early, and 0.4 + 0.2 =
        // 0.6 is past it.
        battle.Render(0.4f);
        Assert.Equal(0, ScriptedBattle.CountOf(Water));
        battle.Render(0.2f);
        Assert.Equal(1, ScriptedBattle.CountOf(Water));

        battle.World.Heroes.Delete(hero);
        // Hero 2001 is still in the battle, so the water must go because its own hero is missing
        // and not because the field is empty.
        ScriptedBattle.Data.GGZCallWaterState(0);
        battle.Render(0.6f);
        Assert.Equal(0, ScriptedBattle.CountOf(Water));
    }

    [Fact]
    public void Water_that_is_due_after_its_battle_does_not_come()
    {
        using ScriptedBattle battle = BattleWithWaterHero(out _);
        // Taken while the water is still pending, so that a lower count after the disposal shows
        // that waiting routines were stopped.
        int routines = battle.Game.Runtime.RoutineCount;

        battle.World.Dispose();

        Assert.True(battle.Game.Runtime.RoutineCount < routines);
        ScriptedBattle.Data.GGZCallWaterState(0);
        battle.Render(1);
        Assert.Equal(0, ScriptedBattle.CountOf(Water));
    }

    [Fact]
    public void Water_that_is_a_particle_template_lasts_until_its_hero_is_gone()
    {
        // Not built with BattleWithWaterHero, because the setting names a template here. Such an
        // effect is kept in _aoeFXDict and not in _fxDict.
        using var battle = new ScriptedBattle(game => game
            .AddRows(ScriptedBattle.HeroRow(HeroId.Water))
            .AddRows(ScriptedBattle.Setting(GlobalKey.WaterEffect, "WaterTemplate")));
        battle.Place(2001, [0]);
        Hero hero = battle.Place(HeroId.Water, [1])[0];
        BattleDataMgr data = ScriptedBattle.Data;
        data.GGZCallWaterState(0);

        battle.Render(0.6f);
        // The reference is kept because the effect must also be seen switched off after it has
        // left the dictionary.
        UIWrapEffect water = Assert.Single(data._aoeFXDict).Value;
        Assert.Equal(("WaterTemplate", true), (water.Path, water.Enable));
        Assert.Empty(data._fxDict);
        battle.Render(30);
        Assert.True(water.Enable);

        battle.World.Heroes.Delete(hero);
        data.GGZCallWaterState(0);
        battle.Render(0.6f);
        Assert.Empty(data._aoeFXDict);
        Assert.False(water.Enable);
    }

    /// <summary>
    /// A method with this attribute must be static and can be called through a function pointer but
    /// not from managed code.
    /// </summary>
    [UnmanagedCallersOnly]
    private static void TellCamp(int camp) => ToldCamps.Add(camp);

    private static MsgHero.HEROINFO Player(uint user, string identity, uint camp, params uint[] heroes) => new()
    {
        Iduser = user,
        IduserPs = identity,
        Camp = camp,
        heroInfos = [.. heroes.Select(id => new HEROTYPE { HeroTypeId = id })],
    };

    /// <summary>
    /// The water has already been requested on return, so its half second is running. The caller
    /// owns the battle and must dispose it.
    /// </summary>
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

    /// <summary>
    /// Finds the field by its name at run time: renaming it still compiles, and this call then
    /// throws MissingFieldException.
    /// </summary>
    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "groupId")]
    private static extern ref int WaveGroup(MonsterWaveMgr waves);
}
