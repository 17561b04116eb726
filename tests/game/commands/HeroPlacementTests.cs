/*
 * Checks how heroes arrive, gain stars, move, transform and leave when the battle core's records
 * are applied. Each test writes records for a ScriptedBattle and then compares the camp's active
 * heroes, the showing effects, the shared battle data and the commands sent to Lua. Arrival
 * records carry the kind, instance id, star and cell in that order after the camp. Strength levels
 * and waiting transformations live in the battle data, so they can be set before the hero they
 * belong to exists.
 */
using Config;
using Platform.Lua;
using Varn;
using static GameTests.Commands.ScriptedBattle;

namespace GameTests.Commands;

public sealed class HeroPlacementTests
{
    /// <summary>
    /// The hero row, the area row and the player's info are matched through this id.
    /// </summary>
    private const int Special = 9100;

    /// <summary>
    /// For command 1, the field after the cell tells how the hero was obtained: 0 is a purchase and
    /// raises the count, 1 adds the merge glow, 2 only shows the summon, and 9 shows nothing.
    /// Expected sprites are in alphabetical order, as Sprites sorts them.
    /// </summary>
    [Theory]
    [InlineData("1,1,0,2001,7,2,3,0,0", "Common/summon", 1)]
    [InlineData("1,1,0,2001,7,2,3,1,0", "Common/merge_glow Common/summon", 0)]
    [InlineData("1,1,0,2001,7,2,3,2,0", "Common/summon", 0)]
    [InlineData("1,1,0,2001,7,2,3,9,0", "", 0)]
    [InlineData("2,1,0,2001,7,2,3", "Common/merge Common/merge_glow", 0)]
    [InlineData("3,1,0,2001,7,2,3", "Common/copy", 0)]
    [InlineData("12,1,0,2001,7,2,3", "", 0)]
    [InlineData("203,1,0,2001,7,2,3,0,0", "", 0)]
    public void Each_way_of_getting_a_hero_has_its_effects_and_only_a_purchase_raises_the_price(
        string record, string effects, int bought)
    {
        using var battle = new ScriptedBattle();
        // Stored before the hero exists; the new hero must take the 4 over on arrival.
        Data.SetHeroStrengthLv(0, 2001, 4);

        string[] sent = battle.Send(record);

        Hero hero = Assert.Single(battle.World.Heroes.Active(0));
        Assert.Equal((2001, 7, 2, 3, 4), (hero.Id, hero.InstanceId, hero.StarLevel, hero.CellId, hero.StrengthLevel));
        Assert.Equal((effects, bought), (string.Join(' ', Sprites), battle.Summoner(0).BuyHeroCount));
        // The comma matters: without it the record of command 12 would count as command 1.
        Assert.Equal(record.StartsWith("1,", StringComparison.Ordinal), sent.Contains("CmdNewBattleHeroAdd(2001)"));
    }

    [Fact]
    public void The_interface_gets_the_own_stars_by_line_up_slot_after_each_arrival_and_removal()
    {
        using var battle = new ScriptedBattle();
        // Calls the handler directly because Send returns text, while the totals sit in a Lua
        // table argument. The table counts from 1. Null means that no totals were sent.
        string? Totals(string record)
        {
            // Old commands must go, or Find would return the totals of an earlier record.
            battle.Game.Commands.Clear();
            battle.Handler.ProcessCmd(record);
            SentCommand? sent = battle.Game.Commands.Find(command => command.Name == "CmdMyBattleHeroTotalLv");
            return sent?.Arguments[0] is LuaTable totals
                ? string.Join(' ', Enumerable.Range(1, totals.Length).Select(slot => totals[slot]))
                : null;
        }

        // Kind 2002 fills the second slot. Its stars go from 2 to 2 + 3 = 5, and to 3 when
        // instance 1 with its 2 stars leaves. An enemy arrival sends no totals.
        Assert.Equal("0 2 0 0 0", Totals("6,1,0,2002,1,2,0"));
        Assert.Equal("0 5 0 0 0", Totals("203,1,0,2002,2,3,1,0,0"));
        Assert.Null(Totals("6,1,1,2002,3,1,0"));
        Assert.Equal("0 3 0 0 0", Totals("5,1,0,1"));
    }

    [Fact]
    public void A_star_change_keeps_the_hero_and_only_a_merged_star_has_an_effect()
    {
        using var battle = new ScriptedBattle();
        Hero hero = battle.Place(2001, [0])[0];

        // Instance 1 is already on cell 0, so both records change its star instead of adding a
        // hero. Only command 12 shows the star-up.
        battle.Send("6,1,0,2001,1,2,0");
        Assert.Equal((2, 0), (hero.StarLevel, Sprites.Length));

        battle.Send("12,1,0,2001,1,3,0");
        Assert.Equal(3, Assert.Single(battle.World.Heroes.Active(0)).StarLevel);
        Assert.Equal(["Common/star_up"], Sprites);
    }

    [Fact]
    public void Heroes_swap_move_to_an_empty_cell_and_leave()
    {
        using var battle = new ScriptedBattle();
        Hero[] heroes = battle.Place(2001, [0, 1]);

        // The first record swaps cells 0 and 1. The second names the empty cell 9 and cell 0,
        // where the second hero now stands, so that hero moves.
        battle.Send("4,1,0,0,1", "4,1,0,9,0");
        battle.Render();
        Assert.Equal([1, 9], heroes.Select(hero => hero.CellId));

        // Removing instance 1 again does nothing, and the record for camp 1 must not touch the own
        // hero with instance id 2.
        battle.Send("5,1,0,1", "5,1,0,1", "5,1,1,2");
        Assert.Equal([heroes[1]], battle.World.Heroes.Active(0));
    }

    [Fact]
    public void A_hero_summoned_by_a_skill_comes_with_its_projectile()
    {
        using var battle = new ScriptedBattle();

        battle.Send("1,1,0,2001,7,1,4,2,20011,0,1");

        Trajectory shot = Assert.Single(battle.Shots);
        // The shot flies from cell 0 to cell 4, where the new hero stands, at 16 units of distance
        // per millisecond less the half frame.
        Assert.Equal((battle.CellPos(0), battle.CellPos(4).ToVector3()), (shot.Pos, shot.TargetPos));
        Assert.Equal((battle.CellPos(4).x - battle.CellPos(0).x) / 16 - HalfFrame, shot.LifeTime);
        Assert.NotNull(shot.completeCallBack);
        Assert.Equal("fx_all_up", Assert.Single(Particles).Path);
    }

    /// <summary>
    /// The area effect takes precedence over the weapon's, as with weapon 1 and area 2. Area level
    /// 3 has no row: the hero still falls from the clouds, but no effect shows and the purchase is
    /// not announced.
    /// </summary>
    [Theory]
    [InlineData(0u, 0u, false, null, true)]
    [InlineData(1u, 0u, true, "Common/hit", true)]
    [InlineData(1u, 2u, true, "Common/blast", true)]
    [InlineData(0u, 2u, true, "Common/blast", true)]
    [InlineData(0u, 3u, true, null, false)]
    public void A_weapon_or_an_area_level_makes_an_entrance_and_a_missing_area_row_ends_the_purchase(
        uint weapon, uint area, bool falls, string? effect, bool announced)
    {
        ConfigHeroUnit row = HeroRow(Special);
        (row.WeaponID, row.WeaponOnStage) = (1, "Common/hit");
        using var battle = new ScriptedBattle(
            game => game.AddRows(row)
                .AddRows(new ConfigAreaWarUnit { Id = 1, Hero = Special, Star = 2, Join = "Common/blast" }),
            player: each => each.heroInfos = [new() { HeroTypeId = Special, HeroWeaponLev = weapon, AreaLev = area }]);

        // The 9 suppresses the summon effects, so any sprite left comes from the entrance.
        string[] sent = battle.Send($"1,1,0,{Special},7,1,4,9,0");

        Assert.Equal(falls, battle.World.Heroes.Active(0)[0].IsDropFromClouds);
        Assert.Equal(effect, Sprites.SingleOrDefault());
        Assert.Equal(announced, sent.Contains($"CmdNewBattleHeroAdd({Special})"));
    }

    [Fact]
    public void A_transformation_waits_for_the_hero_that_it_names()
    {
        using var battle = new ScriptedBattle(game => game.AddRows(HeroRow(HeroId.Swk)).AddRows(
            new ConfigHeroTransformUnit
            {
                Id = 1, HeroId = HeroId.Swk, TransformType = 2, ModeType = { 1 },
                TransformFollowEffert = "Common/radiant",
            }));

        // The first record waits for instance 4 on cell 3 and the second must not displace it. The
        // enemy placed first has the same instance id and cell, yet it does not use the
        // transformation up.
        battle.Send("14,1,0,4,3,1,2", "14,1,0,9,9,0,2");
        Hero[] heroes = [.. battle.Place(HeroId.Swk, [3], camp: 1), .. battle.Place(HeroId.Swk, [2, 3])];

        Assert.Equal([false, false, true], heroes.Select(hero => hero.swk_douzhanshengfou));
        Assert.Null(Data.TransformHeroInfo);
        Assert.Equal(["Common/radiant"], Sprites);

        // This arrival carries its own transformation in the last two fields, so nothing has to
        // wait.
        battle.Send($"203,1,0,{HeroId.Swk},20,1,8,1,2");
        Assert.Equal(2, CountOf("Common/radiant"));
    }

    [Fact]
    public void In_a_melee_a_small_camp_gets_its_heroes_without_show_and_the_own_star_ups_are_counted()
    {
        using var battle = new ScriptedBattle(type: BattleType.MELEE);

        // Camp 5 gets both heroes in the data, but its purchase, star-up and transformation leave
        // no count, effect, command or waiting entry.
        Assert.Empty(battle.Send("1,1,5,2001,1,1,0,0,0", "9,1,5,2001,2,2,1", "14,1,5,3,2,1,2"));
        Assert.Equal((2, 0), (battle.World.Heroes.Active(5).Count, battle.Summoner(5).BuyHeroCount));
        Assert.Empty(Sprites);
        Assert.Null(Data.TransformHeroInfo);

        Assert.Contains(battle.Send("9,1,0,2001,3,2,1"), sent => sent.Contains("CmdMeleeUpStarPlayEffect"));
        // One and not two: the star-up of camp 5 was not counted.
        Assert.Equal(1, Data.upStarByEnergy);
    }
}
