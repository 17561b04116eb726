/*
 * Sends text records to a scripted battle and checks what they put on screen: projectiles,
 * sprites, particles and chain links. A test builds a `ScriptedBattle`, places heroes or spawns
 * monsters so that the ids in its records resolve, calls `Send`, then reads `Shots`, `Sprites` or
 * `Particles`. Effects that wait for a later frame need a `Render` in between. Numbers such as 404
 * and 77 match no row, actor or cell and drive the empty cases.
 */
using System.Numerics;
using Config;
using Engine;
using Varn;
using static GameTests.Commands.ScriptedBattle;

namespace GameTests.Commands;

public sealed class SkillCommandTests
{
    private const int Firebolt = 20011, Snowflake = 20021, Roots = 9010011, Borrowed = 9001;
    private const int SendMonsters = 9000002, CallBoss = 9000003, BetweenRivals = 9000004;

    [Fact]
    public void A_projectile_flies_from_its_caster_to_an_actor_a_place_on_the_path_or_a_cell()
    {
        using var battle = new ScriptedBattle();
        Hero hero = battle.Place(2001, [2])[0];
        Monster boss = battle.Spawn(9, distance: 0, monsterId: BrambleKing);
        battle.World.GetCampMap(1).GetOffsetPoint(2500, out FVector2 onPath);

        // In the first record the caster is kind 1 with id 3 (the hero), 300 is the flight time,
        // and the target is kind 2 with id 9 (the boss) in camp 0. Target kind 3 takes a distance
        // along the path, here 2500, and kind 4 takes a cell, here 8. Caster kind 4 starts from
        // the cell in the last field, here 7.
        battle.Send(
            $"41,1,0,1,3,{Firebolt},300,0,2,9,2", $"41,1,0,4,0,{Firebolt},400,1,3,2500,7",
            $"41,1,0,2,9,{Roots},500,0,4,8,0");

        // A shot's life is half a frame shorter than the time in its record, so `HalfFrame` is
        // added back before comparing.
        Assert.Equal(
            [
                (hero.Pos, boss.GetMiddleViewPos(), 300),
                (battle.CellPos(7), onPath.ToVector3(), 400),
                (boss.Pos, battle.CellPos(8).ToVector3(), 500),
            ],
            battle.Shots.Select(shot => (shot.Pos, shot.TargetPos, shot.LifeTime + HalfFrame)));
        Assert.Equal(boss.ViewPos.X < hero.ViewPos.X, hero.IsMirrow);
        Assert.Contains("Common/boss_cast", Sprites);
    }

    [Fact]
    public void A_cast_without_its_caster_target_cell_or_row_shows_nothing_and_nor_does_any_while_rendering_is_off()
    {
        using var battle = new ScriptedBattle();
        battle.Place(2001, [2]);
        battle.Spawn(9);

        // One thing is wrong in each record, in this order: caster 77, target 77, skill 404, start
        // cell 77, target cell 77.
        battle.Send(
            $"41,1,0,1,77,{Firebolt},300,0,2,9,2", $"41,1,0,1,3,{Firebolt},300,0,2,77,2", "41,1,0,1,3,404,300,0,2,9,2",
            $"41,1,0,4,0,{Firebolt},300,0,2,9,77", $"41,1,0,1,3,{Firebolt},300,0,4,77,2");
        battle.World.SetPlayRender(false);
        // This is the record that does launch a shot in the test above, so only the rendering
        // switch can be holding it back.
        battle.Send($"41,1,0,1,3,{Firebolt},300,0,2,9,2");

        Assert.Empty(battle.Shots);
    }

    [Fact]
    public void The_last_projectile_from_a_super_point_starts_a_frame_later_and_stays_its_camps()
    {
        using var battle = new ScriptedBattle();

        // Both casts have start cell -1, which means the camp's super point, and the second
        // replaces the first while they wait for a frame. Monster 9, their target, is named only
        // by the later 21 record, so the target has to be found at launch. The last record belongs
        // to camp 0 and must not change the waiting shot's camp from 1.
        battle.Send(
            $"41,1,1,4,0,{Firebolt},900,0,2,9,-1", $"41,1,1,4,0,{Snowflake},900,0,2,9,-1",
            $"21,1,0,{Gloomling},9,100,0", "41,1,0,1,3,404,300,0,2,9,2");
        Assert.Empty(battle.Shots);
        battle.Render();

        Trajectory shot = Assert.Single(battle.Shots);
        Assert.Equal((Snowflake, 1, battle.World.GetCampMap(1).SuperPoint), (shot.Id, shot.CampType, shot.Pos));
    }

    [Fact]
    public void A_skill_can_borrow_anothers_looks_with_its_area_effect_and_its_weapon_effect()
    {
        ConfigHeroUnit armed = HeroRow(9100);
        armed.WeaponID = 1;
        // The setting points `Firebolt` at the looks of `Borrowed`, which has no skin and
        // therefore makes no projectile. `HeroWeaponLev` equals the camp number, so camp 0 has
        // weapon level 0 and shows no casting sprite, while camp 1 has level 1 and does.
        using var battle = new ScriptedBattle(
            game => game.AddRows(armed).AddRows(Setting(Firebolt, Borrowed)).AddRows(new ConfigSkillUnit
            {
                Id = Borrowed, AoeEffect = "fx_freeze", AoeEffectTime = 500, CastingSpellsEffect = "Common/hit",
            }),
            player: each => each.heroInfos = [new() { HeroTypeId = 9100, HeroWeaponLev = each.Camp }]);
        battle.Place(9100, [2]);
        battle.Place(9100, [2], camp: 1);

        battle.Send($"41,1,0,1,3,{Firebolt},300,0,3,0,2");
        Assert.Empty(Sprites);
        Assert.Equal(battle.World.GetCampMap(0).CenterPoint.ToVector3(), Assert.Single(Particles).Position);

        battle.Send($"41,1,1,4,0,{Firebolt},300,0,3,0,2");
        Assert.Equal(["Common/hit"], Sprites);
        Assert.Empty(battle.Shots);

        // The area effect lasts 500 ms: both are alive after 0.4 s and gone after 0.6 s.
        battle.Render(0.4f);
        Assert.Equal(2, Particles.Length);
        battle.Render(0.2f);
        Assert.Empty(Particles);
    }

    [Fact]
    public void Between_two_small_camps_the_boards_own_projectile_flies_from_cell_to_cell()
    {
        using var battle = new ScriptedBattle(type: BattleType.MELEE);

        // The records carry `SendMonsters`, but the shot that appears has the id `BetweenRivals`.
        // The first record aims camp 3 at itself, and only the flight from 3 to 8 is left.
        battle.Send($"41,1,3,4,0,{SendMonsters},600,3,3,0,-1", $"41,1,3,4,0,{SendMonsters},600,8,3,0,-1");
        battle.Render();

        Trajectory shot = Assert.Single(battle.Shots);
        Assert.Equal(
            (BetweenRivals, battle.Summoner(3).Pos, battle.Summoner(8).Pos.ToVector3()),
            (shot.Id, shot.Pos, shot.TargetPos));
    }

    [Fact]
    public void The_own_attack_on_a_small_camp_starts_where_its_skill_says_and_a_called_boss_is_noted()
    {
        using var battle = new ScriptedBattle(type: BattleType.MELEE);
        Hero hero = battle.Place(2001, [2])[0];
        MeleeCells board = Assert.IsType<MeleeCells>(battle.World.MeleeCells);
        Vector3 target = battle.Summoner(8).Pos.ToVector3();
        static string Attack(int skill, int casterId, int cell) => $"41,1,0,1,{casterId},{skill},600,8,3,0,{cell}";

        // The start is picked by precedence: a caster that exists, then a cell, then the skill's
        // own launch point. With neither caster nor cell, the three skills start from three
        // different points.
        battle.Send(
            Attack(CallBoss, 3, -1), Attack(CallBoss, 0, 6), Attack(Firebolt, 0, -1), Attack(SendMonsters, 0, -1),
            Attack(CallBoss, 0, -1));

        // The boss's flight time comes from distance at 10 units a second, not from the 600 in the
        // record: a distance of 5 gives 500 ms.
        int bossFlight = (int)(Vector3.Distance(board.BossEnergyPoint.ToVector3(), target) * 1000 / 10);
        Assert.Equal(
            [
                (hero.Pos, 600), (battle.CellPos(6), 600), (battle.World.GetCampMap(0).SuperPoint, 600),
                (board.EnergyPoint, 600), (board.BossEnergyPoint, bossFlight),
            ],
            battle.Shots.Select(shot => (shot.Pos, shot.LifeTime + HalfFrame)));
        Assert.All(battle.Shots, shot => Assert.Equal(target, shot.TargetPos));
        // `CallBoss` was cast three times, yet the boss is listed once.
        Assert.Equal([901002], Data.meleeCallBossList);
    }

    [Fact]
    public void A_called_boss_without_a_speed_lands_at_once()
    {
        const int Stalled = 9100003;
        using var battle = new ScriptedBattle(
            game => game.AddRows(new ConfigSkillUnit
            {
                Id = Stalled, Skin = "Shots/send_boss", LaunchPosition = 2, TargetParam = { 901002, 901002 },
            }),
            BattleType.MELEE);

        // The row sets no speed, so there is nothing to divide the distance by; the expected time
        // is 0 rather than the record's 600.
        battle.Send($"41,1,0,1,0,{Stalled},600,8,3,0,-1");

        Assert.Equal(0, Assert.Single(battle.Shots).LifeTime + HalfFrame);
    }

    [Fact]
    public void A_small_camps_attack_on_the_own_one_comes_from_its_cell()
    {
        using var battle = new ScriptedBattle(game => game.AddRows(Setting(CallBoss, Snowflake)), BattleType.MELEE);
        Monster sent = battle.Spawn(9);

        // Start cell -1 resolves here to camp 8's own place on the board, not to a super point.
        battle.Send($"41,1,8,4,0,{CallBoss},600,0,2,9,-1");

        Trajectory shot = Assert.Single(battle.Shots);
        Assert.Equal((Snowflake, battle.Summoner(8).Pos, sent.GetMiddleViewPos()), (shot.Id, shot.Pos, shot.TargetPos));
        Assert.Empty(Data.meleeCallBossList);
    }

    [Theory]
    [InlineData(BattleType.PVP, 1)]
    [InlineData(BattleType.PVE, 2)]
    public void A_chain_reaches_the_other_camps_monsters_only_on_a_shared_path(BattleType type, int links)
    {
        using var battle = new ScriptedBattle(type: type);
        battle.Spawn(1, distance: 3000);
        battle.Spawn(2, distance: 2000);
        battle.Spawn(3, camp: 1);

        // Three targets give at most two links. Monsters 1 and 2 are in camp 0 and always link;
        // the link from 2 to 3 crosses camps and appears only in PVE. The record without targets
        // and the one with skill 404 add none.
        battle.Send("51,1,0,20031,1,2,3", "51,1,0,20031", "51,1,0,404,1,2");

        Assert.Equal(links, CountOf("Shots/chain"));
    }
}
