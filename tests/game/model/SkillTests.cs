/*
 * Checks which skills, looks and weapons a hero gets from its levels, and how a skill component
 * launches. The first tests fill config rows and player levels and ask SkillHelper or the placed
 * hero for the result. The later ones place heroes on a HeroTable, attach OneSkill with a row of
 * their own and start it; a battle tick is 100 ms. Row has to be set before Start, because the
 * component gets its config through it.
 */
using Config;
using GameTests.Commands;
using Varn;
using WebGL.GameMsg;
using static GameTests.HeroTable;

namespace GameTests;

public sealed class SkillTests
{
    private const int Kind = 9100;

    /// <summary>
    /// Hero levels 9, 10 and 12 pick the first, second and third weapon list, and a weapon level
    /// above zero switches them on. Area and soul levels add up: area 9 brings 301 and 305, area 4
    /// just 301, and soul 12 applies the lists of 1 and 10.
    /// </summary>
    [Theory]
    [InlineData(BattleType.PVP, 9, 0, 0, 0, new[] { 101, 102, 900 })]
    [InlineData(BattleType.PVP, 9, 1, 0, 0, new[] { 101, 102, 201, 900 })]
    [InlineData(BattleType.PVP, 10, 1, 0, 0, new[] { 101, 102, 202, 900 })]
    [InlineData(BattleType.PVP, 12, 1, 9, 0, new[] { 101, 102, 203, 301, 305, 900 })]
    [InlineData(BattleType.PVP, 1, 0, 4, 1, new[] { 102, 301, 103, 101, 900 })]
    [InlineData(BattleType.PVE_Invite, 1, 0, 0, 0, new[] { 101, 900 })]
    [InlineData(BattleType.PVP, 1, 0, 0, 12, new[] { 102, 103, 310, 101, 900 })]
    [InlineData(BattleType.BOSS, 9, 1, 0, 0, new[] { 950 })]
    public void A_heros_levels_choose_its_skills_and_a_row_removes_only_its_own(
        BattleType type, uint level, uint weapon, uint area, uint soul, int[] skills)
    {
        // Lists hold pairs of an operation and a skill, where 1 adds and 2 removes; the pair with
        // 3 and the lone 1 at the end have no effect. Row 9002 adds 101 without doubling it and
        // can't remove the 102 that came from row 9001. With soul level 1, row 9001 drops 101 and
        // adds 103, and row 9002 then brings 101 back behind them. Row 9003 names no mode and
        // serves none.
        using var battle = new TestBattle(
            game => game.AddRows(ArmedRow(Kind)).AddRows(
                new ConfigHeroSkillIndexUnit
                {
                    Id = 9001, HeroId = Kind, ModeType = { 1 }, NormalSkill = { 1, 101, 3, 666, 1, 102, 1 },
                    WeaponSkill1 = { 1, 201 }, WeaponSkill2 = { 1, 202 }, WeaponSkill3 = { 1, 203 },
                    AreaSkill1 = { 1, 301 }, AreaSkill5 = { 1, 305 }, SoulSkill1 = { 2, 101, 1, 103 },
                    SoulSkill10 = { 1, 310 },
                },
                new ConfigHeroSkillIndexUnit { Id = 9003, HeroId = Kind, NormalSkill = { 1, 999 } },
                new ConfigHeroSkillIndexUnit { Id = 9004, HeroId = Kind, ModeType = { 3 }, NormalSkill = { 1, 950 } },
                new ConfigHeroSkillIndexUnit
                {
                    Id = 9002, HeroId = Kind, ModeType = { 1, 2 }, NormalSkill = { 1, 101, 1, 900, 2, 102 },
                }),
            player: each => each.heroInfos[0] = new HEROTYPE
            {
                HeroTypeId = Kind, HeroLev = level, HeroWeaponLev = weapon, AreaLev = area, SoulLev = soul,
            });

        Assert.Equal(skills, SkillHelper.GetHeroSkillList(Kind, type, camp: 0));
    }

    /// <summary>
    /// LOCAL, MELEE and PVP look for mode 1, PVE for 2 and BOSS for 3. The first match in the
    /// listed order wins, not the smallest id: row 5 comes before row 1 for mode 1, and row 1
    /// before row 6 for mode 3. PVE finds just another hero's row and so gets "0" and two empty
    /// paths, as does the unknown type 7.
    /// </summary>
    [Theory]
    [InlineData(BattleType.LOCAL, 2, "4", "fx/appear_a", "fx/loop_a")]
    [InlineData(BattleType.MELEE, 2, "4", "fx/appear_a", "fx/loop_a")]
    [InlineData(BattleType.BOSS, 2, "8", "", "")]
    [InlineData(BattleType.PVE, 2, "0", "", "")]
    [InlineData(BattleType.PVP, 3, "5", "fx/appear_c", "")]
    [InlineData(BattleType.PVP, 7, "0", "", "")]
    public void A_transform_takes_the_first_row_of_its_type_that_serves_the_battles_mode_class(
        BattleType type, int transformType, string skin, string appear, string follow)
    {
        using TestGame game = new TestGame().StartEngine().SetRows<ConfigHeroTransformUnit>(
            new() { Id = 9, HeroId = Kind, TransformType = 2, TransformSkin = 9, TransformAppearEffert = "fx/never" },
            new()
            {
                Id = 5, HeroId = Kind, ModeType = { 1 }, TransformType = 2, TransformSkin = 4,
                TransformAppearEffert = "fx/appear_a", TransformFollowEffert = "fx/loop_a",
            },
            new()
            {
                Id = 3, HeroId = Kind, ModeType = { 1 }, TransformType = 3, TransformSkin = 5,
                TransformAppearEffert = "fx/appear_c",
            },
            new() { Id = 1, HeroId = Kind, ModeType = { 3, 1 }, TransformType = 2, TransformSkin = 8 },
            new() { Id = 6, HeroId = Kind, ModeType = { 3 }, TransformType = 2, TransformSkin = 6 },
            new() { Id = 2, HeroId = Kind + 1, ModeType = { 2 }, TransformType = 2, TransformSkin = 7 });

        Assert.Equal((skin, appear, follow), SkillHelper.GetHeroTransformEffList(Kind, type, transformType));
    }

    [Fact]
    public void An_abilitys_first_condition_compares_its_value_with_the_heros_level()
    {
        const int Weapon = 2;
        // All slots get weapon level 2, the number that the conditions are compared with.
        using var battle = new TestBattle(
            game => game.AddRows(ArmedRow(Plain)),
            player: each => each.heroInfos.ForEach(slot => slot.HeroWeaponLev = 2));
        // Conditions come in groups of four: 4 for a level check, which level, the comparison and
        // the value.
        bool Has(params int[] conditions) =>
            SkillHelper.HasOperation(battle.World.Summoners.FindByCamp(0), Plain, conditions, HeroOperationType.Copy);
        string ValuesThatHold(int comparison) =>
            string.Concat(Enumerable.Range(1, 3).Where(value => Has(4, Weapon, comparison, value)));

        // The value stands on the left of the comparison. Against level 2 the codes 1 to 6 mean
        // equal, less, less or equal, greater, greater or equal, and not equal, so code 2 holds
        // for 1 alone. Code 7 holds for nothing.
        Assert.Equal(["2", "1", "12", "3", "23", "13", ""], Enumerable.Range(1, 7).Select(ValuesThatHold));
        // The second group would hold, but the first one fails and decides.
        Assert.False(Has(4, Weapon, 1, 9, 4, Weapon, 1, 2));
        // A group that starts with 1 gives false although its value equals the level, and the
        // group after it lacks its value.
        Assert.False(Has(1, Weapon, 1, 2, 4, Weapon, 1));
    }

    /// <summary>
    /// Level 1 meets row 3 first, which has no skin, so the hero's own id is the look; the skin of
    /// row 1 is not searched for. Level 0 gives -1, because the row with that level belongs to
    /// another hero.
    /// </summary>
    [Theory]
    [InlineData(0u, -1)]
    [InlineData(1u, Kind)]
    [InlineData(2u, 4444)]
    public void A_soul_level_takes_the_first_row_of_that_hero_and_level_for_its_look(uint soul, int lookOf)
    {
        using var battle = new TestBattle(
            game => game.AddRows(ArmedRow(Kind)).AddRows(
                new ConfigSoulUnit { Id = 3, Hero = Kind, SoulLv = 1 },
                new ConfigSoulUnit { Id = 1, Hero = Kind, SoulLv = 1, Skin = 5555 },
                new ConfigSoulUnit { Id = 2, Hero = Kind, SoulLv = 2, Skin = 4444 },
                new ConfigSoulUnit { Id = 4, Hero = Plain, SoulLv = 0, Skin = 5555 }),
            player: each => each.heroInfos[0] = new HEROTYPE { HeroTypeId = Kind, HeroLev = 1, SoulLev = soul });

        Assert.Equal(lookOf, SkillHelper.GetSoulHeroId(Kind, camp: 0));
    }

    [Theory]
    [InlineData(true, 2u, "7")]
    [InlineData(true, 0u, "404")]
    [InlineData(false, 2u, "404")]
    public void A_battle_hero_wears_the_exclusive_weapon_keyed_by_its_own_id_only_at_a_weapon_level(
        bool armed, uint weaponLevel, string drawn)
    {
        const int WeaponRowId = 77;
        ConfigHeroUnit hero = ScriptedBattle.HeroRow(Kind);
        (hero.DefaultWeapon, hero.WeaponID) = (404, armed ? WeaponRowId : 0);
        using var table = new HeroTable(
            game => game.AddRows(hero).AddRows(
                new ConfigExclusiveWeaponUnit { Id = Kind, Appearance = 7 },
                new ConfigExclusiveWeaponUnit { Id = WeaponRowId, Appearance = 8 }),
            player: each => each.heroInfos[0] = new HEROTYPE
            {
                HeroTypeId = Kind, HeroLev = 1, HeroWeaponLev = weaponLevel,
            });

        Assert.Equal(drawn, table.Place(Kind, 0).weaponRenderCom?.GetRenderPath());
    }

    [Fact]
    public void A_timed_skill_first_fires_after_its_cooldown_and_acts_when_its_projectile_arrives()
    {
        // A cooldown of 1000 ms is ten ticks. TargetParam asks for three heroes, but camp 1 has
        // two, so two shots are expected.
        var row = new ConfigSkillUnit
        {
            Id = 9001, SkillType = 303, TriggerType = 1, TriggerParam = { 1000 }, Target = 31, TargetParam = { 0, 3 },
            Damage = { 1000 }, BallisticSpeed = 200, Skin = "Shots/star",
        };
        using var table = new HeroTable(game => game.AddRows(row));
        table.Place(Plain, 0, star: 1, camp: 1);
        table.Place(Plain, 1, star: 3, camp: 1);
        OneSkill component = table.Place(OtherPlain, 0).AddComponent<OneSkill>();
        component.Row = row;
        component.Start();
        (int Shots, string Stars) After(int frames)
        {
            table.Battle.Tick(frames);
            string stars = string.Concat(table.Heroes.Active(1).Select(hero => hero.StarLevel));
            return (table.Battle.World.Trajectories.Count, stars);
        }

        // The calls run from left to right on one battle, so they show ticks 9, 10, 11 and 12. The
        // shots leave at tick 10 and land at tick 12, where each takes a star: the hero with 1
        // leaves the board and the one with 3 drops to 2.
        Assert.Equal([(0, "13"), (2, "13"), (2, "13"), (0, "2")], [After(9), After(1), After(1), After(1)]);
    }

    [Fact]
    public void A_launched_skills_area_effect_is_a_particle_template_at_its_camps_centre_whatever_its_path()
    {
        const string Area = "Areas/wave";
        var row = new ConfigSkillUnit
        {
            Id = 9002, SkillType = 301, TriggerType = 1, TriggerParam = { 500 }, Target = 30, AoeEffect = Area,
            AoeEffectTime = 2000,
        };
        using var table = new HeroTable(game => game.AddRows(row));
        OneSkill component = table.Place(Plain, 0).AddComponent<OneSkill>();
        component.Row = row;
        component.Start();
        // The first launch comes after 500 ms, five ticks, and the second would need ten. Seven
        // ticks therefore give exactly one effect, which lasts 2000 ms and is still there.
        table.Battle.Tick(7);

        UIWrapEffect shown = Assert.Single(ScriptedBattle.Particles, effect => effect.Path == Area);
        Assert.Equal(table.Battle.World.GetCampMap(0).CenterPoint.ToVector3(), shown.Position);
        // The path has the atlas and name form of a sprite, yet the effect has to be a particle
        // template.
        Assert.DoesNotContain(Area, ScriptedBattle.Sprites);
    }

    [Fact]
    public void A_skill_without_a_cooldown_waits_the_set_interval_and_a_trap_skill_without_traps_still_counts()
    {
        // A cooldown of 0 makes the skill take its interval from the FallbackSkillInterval
        // setting, here 300.
        var row = new ConfigSkillUnit { Id = 9003, SkillType = 300, TriggerType = 1, TriggerParam = { 0 }, Target = 31 };
        using var table = new HeroTable(
            game => game.AddRows(row).AddRows(ScriptedBattle.Setting(GlobalKey.FallbackSkillInterval, 300)));
        Hero caster = table.Place(Plain, 0);
        SkillLaunchInfo launch = caster.GetLaunchInfo(SkillAtkType.Normal)!;
        Assert.Equal((0, -1), (launch.Time, launch.FrameRate));

        OneSkill component = caster.AddComponent<OneSkill>();
        component.Row = row;
        component.Start();
        // Read after Start, so that the check below measures the three ticks alone.
        int started = launch.FrameRate;
        table.Battle.Tick(3);

        Assert.Equal((300, started + 3), (launch.Time, launch.FrameRate));
        Assert.Equal(0, caster.GetSkill(SkillAtkType.Normal)!.Count);
        Assert.Equal(0, table.Battle.World.Trajectories.Count);
    }

    [Fact]
    public void Choosing_more_attacked_heroes_than_a_camp_has_gives_all_their_cells_in_order()
    {
        using var table = new HeroTable();
        table.Place(Plain, 7, camp: 1);
        table.Place(OtherPlain, 2, camp: 1);
        // Neither Row nor Start is needed here, since the search works from the heroes on the
        // table.
        OneSkill component = table.Place(Plain, 0).AddComponent<OneSkill>();

        // The cells come in the order of placing, 7 before 2, and asking for three doesn't pad the
        // result. A count of 0 gives nothing although camp 0 has a hero.
        Assert.Equal([7, 2], component.FindAtkHeroCells(1, 3));
        Assert.Empty(component.FindAtkHeroCells(0, 0));
    }

    [Fact]
    public void A_linked_skill_finds_the_neighbours_and_the_chain_of_its_kind_through_the_grid()
    {
        var row = new ConfigSkillUnit { Id = 9004, SkillType = 201, TriggerType = 4 };
        using var table = new HeroTable(game => game.AddRows(row));
        int column = table.Battle.World.Map.Column;
        // The cell at column + 1 lies directly under cell 1, whatever the width of the grid.
        Hero first = table.Place(Plain, 0), second = table.Place(Plain, 1), below = table.Place(Plain, column + 1);
        Hero other = table.Place(OtherPlain, 2);
        table.Place(Plain, 3, camp: 1);
        OneSkill linked = second.AddComponent<OneSkill>();
        linked.Row = row;
        linked.Start();

        // The chain starts with the hero itself and follows neighbours of the same kind, so the
        // other kind in cell 2 is left out. The cross below takes neighbours of either kind but
        // not the hero itself.
        Assert.Equal([second, below, first], linked.CheckForeverSkillLinkedLine());
        Assert.Equal([below, first, other], linked.CheckForeverSkillLinkedCross());
        Assert.False(linked.SeekLinkedLineHeroes(other, []));
        // The component holds this same row object, so changing its type takes effect without
        // another Start.
        row.SkillType = 200;
        Assert.Empty(linked.CheckForeverSkillLinkedLine());
    }

    [Fact]
    public void A_death_skill_launches_when_its_hero_is_disabled()
    {
        var row = new ConfigSkillUnit { Id = 9005, SkillType = 301, TriggerType = 3, TriggerParam = { 1000 }, Target = 30 };
        using var table = new HeroTable(game => game.AddRows(row));
        Hero caster = table.Place(Plain, 0);
        OneSkill component = caster.AddComponent<OneSkill>();
        component.Row = row;
        component.Start();
        Assert.False(component.CheckComposeSkill());

        // No tick runs in this test, so the launch must come from the disabling itself and not
        // from the 1000 in TriggerParam.
        caster.Enable = false;

        Assert.Equal(1, caster.GetSkill(SkillAtkType.Normal)!.Count);
    }

    /// <summary>
    /// Feeds a test's own row to the real skill component in place of a config lookup by hero. Star
    /// level plays no part, and attack types other than Normal get null, so a test deals with one
    /// skill at a time.
    /// </summary>
    private sealed class OneSkill : HeroSkillComponent
    {
        public ConfigSkillUnit? Row { get; set; }

        public override ConfigSkillUnit? GetSkillConfig(SkillAtkType atkType, int starLevel) =>
            atkType == SkillAtkType.Normal ? Row : null;
    }
}
