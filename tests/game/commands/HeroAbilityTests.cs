/*
 * Feeds command text to a ScriptedBattle and checks how heroes react: strength levels, looks that
 * change with stars, number or position, layers, and the counters sent to Lua. Config rows and
 * player info go in through the constructor, heroes go on cells with Place or a record, and Send
 * then applies the records under test. Send also fails on any logged error, so records that name a
 * missing hero double as checks that they are harmless. Results are read from the heroes, the
 * showing effects, the panel over a hero, or the returned commands. Place gives the hero on cell n
 * the instance id n + 1, which many records rely on.
 */
using System.Runtime.CompilerServices;
using Config;
using Platform;
using Platform.Widgets;
using Varn;
using static GameTests.Commands.ScriptedBattle;

namespace GameTests.Commands;

public sealed class HeroAbilityTests
{
    /// <summary>
    /// Three different paths, so the sprite that shows tells which stage was reached.
    /// </summary>
    private static readonly string[] Stages = ["Common/ice", "Common/rooted", "Common/rally"];

    /// <summary>
    /// Row index is level minus one, so level 2 shows hit_ice. Level 3 would show hit_zap by that
    /// rule, but it is the camp's limit here and shows the last row, blast.
    /// </summary>
    [Theory]
    [InlineData(2, "Common/hit_ice")]
    [InlineData(3, "Common/blast")]
    public void Strengthening_shows_its_levels_row_and_at_the_camps_limit_the_last_row(int level, string effect)
    {
        string[] effects = ["Common/hit", "Common/hit_ice", "Common/hit_zap", "Common/blast"];
        using var battle = new ScriptedBattle(
            game => game.SetRows([.. effects.Select(path => new ConfigHeroPowerUnit { UpConsumeEffect = path })]));
        // Two heroes of the strengthened kind and one of another, which must stay at level 1.
        Hero[] heroes = [.. battle.Place(2002, [0, 1]), .. battle.Place(2001, [2])];

        // The limits must precede the strengthening in the text. Command 13 names the kind by its
        // line-up slot counted from 0, so slot 1 is 2002.
        Assert.Equal([$"CmdBattleHeroStrength(2002, {level}, True)"], battle.Send("79,1,0,6,3", $"13,1,0,1,{level}"));

        Assert.Equal([level, level, 1], heroes.Select(hero => hero.StrengthLevel));
        Assert.Equal([effect, effect], Sprites);
        Assert.Equal(6, Data.GetSummonerMaxStarLv(0));
    }

    /// <summary>
    /// Both records mean the same kind: 13 gives the line-up slot 1, 202 gives the id 2002.
    /// </summary>
    [Theory]
    [InlineData("13,1,1,1,3")]
    [InlineData("202,1,1,2002,3")]
    public void A_level_reached_on_an_empty_field_is_kept_for_later_heroes(string record)
    {
        using var battle = new ScriptedBattle();

        Assert.Equal(["CmdBattleHeroStrength(2002, 3, False)"], battle.Send(record));

        // The level was stored for the camp and kind, so a hero placed afterwards starts at 3, and
        // no sprite shows for it.
        Assert.Equal(3, battle.Place(2002, [0], camp: 1)[0].StrengthLevel);
        Assert.Empty(Sprites);
    }

    /// <summary>
    /// The field is five cells wide. Cells 0 to 4 fill the first row and 1, 6 and 11 fill a column,
    /// so only the hero on cell 1 belongs to both.
    /// </summary>
    [Fact]
    public void Only_the_hero_where_a_full_row_crosses_a_full_column_changes_its_look()
    {
        using var battle = new ScriptedBattle(game => game.AddRows(HeroRow(HeroId.Cross, Stages)).AddRows(
            Setting(GlobalKey.RowResetEffect, "fx_freeze"), Setting(GlobalKey.ColumnResetEffect, "fx_rally")));

        Hero[] heroes = battle.Place(HeroId.Cross, [0, 1, 2, 3, 4, 6, 11]);
        // The effects sit on the middle cells, 2 for the row and 6 for the column. The row comes
        // first because cell 4 completes it before cell 11 completes the column.
        Assert.Equal(
            [("fx_freeze", battle.CellPos(2).ToVector3()), ("fx_rally", battle.CellPos(6).ToVector3())],
            Particles.Select(effect => (effect.Path, effect.Position)));
        battle.Render();
        Assert.Equal([0, 1, 0, 0, 0, 0, 0], heroes.Select(hero => hero.YDNCrossState));
        Assert.Equal([Stages[0]], Sprites);

        // Instance 5 stands on cell 4. Without it the row is no longer full, so the crossing hero
        // loses its look although the column is still complete.
        battle.Send("5,1,0,5");
        battle.Render();
        Assert.Empty(Sprites);
    }

    /// <summary>
    /// With "4,8,12", stars 1 + 2 = 3 reach nothing, while 4 + 5 = 9 pass 8 and give both heroes
    /// the second stage. Area level 4 uses "3,6,9", so a sum of 3 is enough for the first stage.
    /// The single-star kind changes only the hero with 5 stars. For the head count "1,3", two
    /// heroes still show nothing and three show the first stage.
    /// </summary>
    [Theory]
    [InlineData(HeroId.StarSumSkin, 0u, new[] { 1, 2 }, "")]
    [InlineData(HeroId.StarSumSkin, 0u, new[] { 4, 5 }, "Common/rooted Common/rooted")]
    [InlineData(HeroId.StarSumSkin, 4u, new[] { 1, 2 }, "Common/ice Common/ice")]
    [InlineData(HeroId.StarSumSkin, 5u, new[] { 3 }, "Common/rally")]
    [InlineData(HeroId.SingleStarSkin, 0u, new[] { 4, 5 }, "Common/ice")]
    [InlineData(HeroId.HeadCountSkin, 0u, new[] { 1, 1 }, "")]
    [InlineData(HeroId.HeadCountSkin, 0u, new[] { 1, 1, 1 }, "Common/ice Common/ice Common/ice")]
    public void Some_kinds_transform_by_their_stars_or_their_number(int heroId, uint area, int[] stars, string shown)
    {
        using var battle = new ScriptedBattle(
            game => game.AddRows(HeroRow(heroId, Stages)).AddRows(
                Setting(GlobalKey.StarSumSkinThresholds, "4,8,12"),
                Setting(GlobalKey.StarSumSkinThresholdsArea3, "3,6,9"),
                Setting(GlobalKey.StarSumSkinThresholdsArea5, "1,2,3"),
                Setting(GlobalKey.SingleStarSkinThreshold, 5),
                Setting(GlobalKey.HeroCountSkinThresholds, "1,3")),
            player: each => each.heroInfos = [new() { HeroTypeId = (uint)heroId, AreaLev = area }]);

        // Written out as records because Place gives all its heroes the same star.
        battle.Send(stars.Select((star, cell) => $"6,1,0,{heroId},{cell + 1},{star},{cell}"));
        battle.Render();

        Assert.Equal(shown, string.Join(' ', Sprites));
    }

    /// <summary>
    /// Both kinds have a follow effect, but only 9100 has a TransformSkill. Stages[1] would appear
    /// if 9101 transformed as well.
    /// </summary>
    [Fact]
    public void The_skin_command_transforms_only_kinds_that_have_a_transformation()
    {
        ConfigHeroUnit able = HeroRow(9100, Stages);
        able.TransformSkill = 1;
        using var battle = new ScriptedBattle(game => game.AddRows(able, HeroRow(9101, Stages[1])));
        battle.Place(9100, [0]);
        battle.Place(9101, [1]);

        battle.Send("52,1,0,9100,1", "52,1,0,9101,1");
        Assert.Equal([Stages[0]], Sprites);

        battle.Send("52,1,0,9100,0");
        Assert.Empty(Sprites);
    }

    [Fact]
    public void A_new_hero_takes_over_the_combo_that_its_kind_shares()
    {
        using var battle = new ScriptedBattle(game => game.AddRows(HeroRow(HeroId.SharedCombo)));
        Hero first = battle.Place(HeroId.SharedCombo, [0])[0];

        // The count is set while only the first hero is there. The second must pick up the latest
        // value, 6, on arrival, and the enemy of the same kind keeps -1, which means no combo.
        battle.Send($"55,1,0,{HeroId.SharedCombo},4", $"355,1,0,{HeroId.SharedCombo},6");
        Hero second = battle.Place(HeroId.SharedCombo, [1])[0];
        Hero enemy = battle.Place(HeroId.SharedCombo, [1], camp: 1)[0];
        battle.Render();

        Assert.Equal([6, 6, -1], new[] { first, second, enemy }.Select(hero => hero.layerNum));
    }

    /// <summary>
    /// Command 57 gives the leader's cell and layers, and 59 names a follower's cell. The chain
    /// runs from cell 9 up to 4 and left to 3. Cell 5 follows 4 by number but starts the next row
    /// at the opposite edge, so its hero finds no one to face.
    /// </summary>
    [Fact]
    public void Followers_face_their_leader_through_neighbours_of_their_kind_and_not_round_the_edge()
    {
        ConfigHeroUnit row = HeroRow(HeroId.WheelLeader, Stages);
        row.Operation.Add([(int)HeroOperationType.ZS_LINK, 1, 3, 1]);
        using var battle = new ScriptedBattle(game => game.AddRows(row).AddRows(
            Setting(GlobalKey.WheelLeaderThresholds, "3,6,10")),
            player: each => each.heroInfos = [new() { HeroTypeId = HeroId.WheelLeader, HeroLev = 1 }]);
        Hero[] heroes = battle.Place(HeroId.WheelLeader, [3, 4, 9, 5]);

        // The 57 for cell 14 names an empty cell and must not take the lead from cell 3.
        battle.Send("57,1,0,3,7", "59,1,0,4", "359,1,0,9", "59,1,0,5", "57,1,0,14,2", "76,1,0");

        Assert.Equal([null, heroes[0], heroes[1], null], heroes.Select(hero => hero.lookAtHero));
        Assert.Equal([7, -1, -1, -1], heroes.Select(hero => hero.layerNum));
        Assert.Equal(LookDirection.Left, heroes[1].LookAtDir);
        // Seven layers pass 6 but not 10 in "3,6,10", hence the second stage, shown on the leader
        // alone.
        Assert.Equal([Stages[1]], Sprites);

        // The lead passes to cell 9 with 3 layers. The same chain now has to turn round, and the
        // old leader drops back to -1.
        battle.Send("359,2,0,3", "357,2,0,9,3", "376,2,0");
        Assert.Equal([heroes[1], heroes[2]], heroes[..2].Select(hero => hero.lookAtHero));
        Assert.Equal([-1, -1, 3, -1], heroes.Select(hero => hero.layerNum));
    }

    [Fact]
    public void An_absorbing_hero_draws_the_others_in_and_is_the_only_one_with_layers()
    {
        using var battle = new ScriptedBattle(game => game.AddRows(HeroRow(HeroId.Absorber, Stages)).AddRows(
            Setting(GlobalKey.AbsorbLayerThresholds, "3,6,10"), Setting(GlobalKey.AbsorbEffect, "Common/blast"),
            Setting(GlobalKey.AbsorbSkill, 9000001), Setting(GlobalKey.AbsorbSounds, "6,10")));
        Hero[] heroes = battle.Place(HeroId.Absorber, [0, 1, 2]);
        battle.Send("75,1,0,1,10", "69,1,0,1,250,1000");
        // 250 of 1000 leaves the bar three quarters full. HudPanel uses Single, so it would throw
        // if a second hero also had a running panel.
        Assert.Equal(0.75f, HudPanel().Child<Picture>("hdsBar").Fill);
        Assert.Equal([Stages[2]], Sprites);

        // Instance 1 absorbs and has 2 layers afterwards. Instance 3 is drawn in and sends a shot
        // from its cell, while 77 does not exist and adds none.
        battle.Send("58,1,0,1,2,3,77");

        // Two layers are below the first threshold of 3, so the stage sprite from the 10 layers is
        // gone and only the absorb effect and the shot remain.
        Assert.Equal([2, -1, -1], heroes.Select(hero => hero.layerNum));
        Assert.Equal(["Common/blast", "Shots/soul"], Sprites);
        Trajectory shot = Assert.Single(battle.Shots);
        Assert.Equal(heroes[2].Pos, shot.Pos);
        Assert.Equal((heroes[2].Pos.x - heroes[0].Pos.x) / 3 - HalfFrame, shot.LifeTime, tolerance: 1.0);
    }

    [Fact]
    public void An_absorption_keeps_its_hero_and_layers_even_when_that_hero_is_not_on_the_field()
    {
        // No hero is placed, so nothing can show on the field and the processer's private fields
        // are the only evidence.
        using var battle = new ScriptedBattle();
        const int Absorb = (int)EN_BATTLE_DLL_TO_UI.ACT_TYPE_ABSORB_INFO;
        var absorbing = Assert.IsType<CmdAbsorbInfo>(Processers(battle.Handler)[Absorb]);

        battle.Send("58,1,0,7,4");
        Assert.Equal((7, 4), (AbsorbInstId(absorbing), AbsorbLayerNum(absorbing)));

        // Command 75 replaces the cell and the layers but leaves the instance id 7 from command 58
        // in place.
        battle.Send("75,1,0,3,9");
        Assert.Equal((7, 3, 9), (AbsorbInstId(absorbing), AbsorbCellId(absorbing), AbsorbLayerNum(absorbing)));
    }

    [Fact]
    public void Two_kinds_count_their_attacks_towards_a_skill_each_in_its_own_way()
    {
        using var battle = new ScriptedBattle(game => game.AddRows(HeroRow(HeroId.Swk), HeroRow(HeroId.Charger))
            .AddRows(new ConfigSkillUnit { Id = 9001, Progressbar = 2, SkillTrigger = { 0, 8 } }));
        battle.Place(HeroId.Swk, [0]);
        battle.Place(HeroId.Charger, [1]);
        battle.Place(2001, [2]);

        // Only the first record counts: instance 3 is an ordinary hero and 99 does not exist. The
        // bar's maximum of 8 is the second SkillTrigger number.
        battle.Send("15,1,0,1,9001,3", "15,1,0,3,9001,3", "15,1,0,99,9001,3");
        var bar = HudPanel().Child<ProgressBar>("swkProgress");
        Assert.Equal((3, 8), ((int)bar.Value, (int)bar.Max));

        // The first hero has to leave first, because HudPanel accepts only one running panel.
        battle.Send("5,1,0,1", "15,1,0,2,9001,2,5");
        Assert.Equal(2, HudPanel().Child<Flipbook>("LB_ATKMC").Frame);
    }

    /// <summary>
    /// For 47 with divisor 10, the remainder is 7 and there are 4 stages, so the bonuses are 2 x 18
    /// = 36 and 1 x 10 = 10. 999 is capped at 85, giving remainder 5, 8 stages and 4 x 18 = 72. The
    /// second bonus is 0 there because 19 numbers are too few for it, and with 9 both are 0. A zero
    /// count, the other camp or another kind sends nothing.
    /// </summary>
    [Theory]
    [InlineData("74,1,0,4034,47", 20, "CmdBDZSCriticalCount(7, 10, 36, 10)")]
    [InlineData("374,1,0,4034,999", 19, "CmdBDZSCriticalCount(5, 10, 72, 0)")]
    [InlineData("74,1,0,4034,47", 9, "CmdBDZSCriticalCount(7, 10, 0, 0)")]
    [InlineData("74,1,0,4034,0", 20, null)]
    [InlineData("74,1,1,4034,47", 20, null)]
    [InlineData("74,1,0,2001,47", 20, null)]
    [InlineData("77,1,0,4007,7,5", 0, "CmdTavrinTransformCount(2, 5)")]
    [InlineData("377,1,0,4007,7,0", 0, null)]
    [InlineData("77,1,1,4007,7,5", 0, null)]
    public void The_interface_gets_the_own_camps_counters(string record, int promotionLength, string? expected)
    {
        // At level 3 and strength 2 the first bonus is 18 for every two stages, and the second 10 for every four.
        int[] promotion = [0, 2, 100, 30, 0, 20, 0, 0, 0, 0, 0, 0, 0, 4, 50, 20, 0, 10, 0, 0];
        const int Counter = HeroId.CriticalCounter;
        using var battle = new ScriptedBattle(
            game => game.AddRows(HeroRow(Counter))
                .AddRows(new ConfigSkillUnit { Id = 9001, AttackPromotion = { promotion[..promotionLength] } })
                .AddRows(new ConfigHeroSkillIndexUnit
                {
                    Id = 99, HeroId = Counter, ModeType = { 1 }, NormalSkill = { 1, 9001 },
                })
                .AddRows(Setting(GlobalKey.CriticalCountDivisor, 10), Setting(GlobalKey.CriticalCountCap, 85)),
            player: each => each.heroInfos = [new() { HeroTypeId = Counter, HeroLev = 3 }]);
        Data.SetHeroStrengthLv(0, Counter, 2);

        // SingleOrDefault yields null when nothing was sent and throws on more than one command,
        // so extra commands fail the test too.
        Assert.Equal(expected, battle.Send(record).SingleOrDefault());
    }

    /// <summary>
    /// The name must match the private field exactly. A rename still compiles and fails only when
    /// the accessor is called.
    /// </summary>
    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "processers")]
    private static extern ref Dictionary<int, BaseCmdProcesser> Processers(LogicCmdHandler handler);

    /// <summary>
    /// Returns a reference to the live field, so a second read after another text sees the new
    /// value.
    /// </summary>
    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "absorbInstId")]
    private static extern ref int AbsorbInstId(CmdAbsorbInfo processer);

    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "absorbCellId")]
    private static extern ref int AbsorbCellId(CmdAbsorbInfo processer);

    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "absorbLayerNum")]
    private static extern ref int AbsorbLayerNum(CmdAbsorbInfo processer);

    /// <summary>The one panel that is showing over a hero.</summary>
    private static Panel HudPanel() => Runtime.Current.Scene.Objects
        .Select(each => each.Get<WorldPanel>()).OfType<WorldPanel>().Single(panel => panel.IsRunning).Content;
}
