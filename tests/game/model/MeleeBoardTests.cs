/*
 * Checks the board of miniature camps in a melee battle of 25 camps by looking at the scene
 * objects it draws. Each test drives a scripted battle by camp number, advances it with Tick,
 * Render or Game.Step where time matters, and then compares positions, texts and active parts.
 * xUnit builds a new instance per test, so _battle is set up and disposed once for each. The
 * helpers at the end turn a scene path, a sprite name or a private field into the value to check.
 */
using System.Numerics;
using System.Runtime.CompilerServices;
using Config;
using Engine;
using GameTests.Commands;
using Platform.Graphics;
using Platform.Scene;
using Varn;
using static GameTests.Commands.ScriptedBattle;

namespace GameTests;

/// <summary>Opponent n has cell n - 1.</summary>
public sealed class MeleeBoardTests : IDisposable
{
    private const int Aura = 9001, Mine = 20052, Rival = 7;
    private const string AuraLook = "Common/rally";

    /// <summary>
    /// The aura's row has to be in the config before the battle starts, because the buffs cached
    /// later name it by id and its CirculationEffect is the sprite that the test looks for.
    /// </summary>
    private readonly ScriptedBattle _battle = new(
        game => game.AddRows(new ConfigSkillUnit
        {
            Id = Aura, SkillType = (int)SkillType.AddHeroAurasSpeed, CirculationEffect = AuraLook,
        }),
        BattleType.MELEE);

    private MeleeCells Board => Assert.IsType<MeleeCells>(_battle.World.MeleeCells);

    public void Dispose() => _battle.Dispose();

    [Fact]
    public void The_opponents_fill_a_grid_around_the_count_of_living_camps()
    {
        Vector3[] slots = [.. Enumerable.Range(1, 24).Select(Board.GetPosition)];
        // The count's background goes in at index 12, the middle of a 5 by 5 grid. Opponents 1 to
        // 12 keep indexes 0 to 11 and opponents 13 to 24 move on to 13 to 24, so one formula,
        // column i % 5 and row i / 5, covers all 25 places.
        slots = [.. slots[..12], Part("ImgBg").Transform.Position, .. slots[12..]];
        Vector3 right = slots[1] - slots[0], down = slots[5] - slots[0];

        Assert.True(right.X >= 1.9f && down.Y <= -1.3f, $"Cells {right} and {down} apart overlap.");
        Assert.Equal(0, slots[12].X, 0.001f);
        Assert.All(slots, (slot, i) => Near.Equal(slots[0] + right * (i % 5) + down * (i / 5), slot));
        Assert.Equal("25/25", TextOf("ImgBg/NumText"));
        // Camp 0 is the player's own and has no miniature on the board.
        Assert.Null(Board.GetMiniCampMap(0));
    }

    [Fact]
    public void A_cell_shows_its_camps_life_shield_front_monster_and_knock_out()
    {
        _battle.Summoner(3).SetLife(2);
        Board.SetShieldFlag(3, shown: true, endFrame: 5);
        // Four ticks stay short of the shield's end frame 5, so its icon still shows. The single
        // tick further down reaches that frame.
        _battle.Tick(4);
        Assert.Equal(["Hp1", "Hp2", "Shield/Icon", "fx_boss_lujin"], ShownOn("Cell2"));

        Board.SetFirstMonsterDist(3, Board.GetMiniCampMap(3)!.TotalDist / 2);
        _battle.Render(0.2f);
        Near.Equal(new Vector3(0, -0.47f, 0), Part("Cell2/fx_boss_lujin/Front").Transform.LocalPosition);

        _battle.Tick();
        // Camp 3 is knocked out by camp 0 and shows KO1, while camp 4, knocked out by another
        // opponent, shows KO2. Camp 4 lost no life before, so its three Hp parts stay on. Two
        // camps out of 25 leave the text 23/25.
        _battle.Summoner(3).SetRanking(25, killerCamp: 0, 0, 0);
        _battle.Summoner(4).SetRanking(24, killerCamp: 9, 0, 0);
        Assert.Equal(["Hp1", "Hp2", "KO1", "RankNum"], ShownOn("Cell2"));
        Assert.Equal(["Hp1", "Hp2", "Hp3", "KO2", "RankNum"], ShownOn("Cell3"));
        Assert.Equal(("24", "23/25"), (TextOf("Cell3/RankNum"), TextOf("ImgBg/NumText")));
    }

    [Fact]
    public void The_marker_flashes_on_a_new_target_and_then_locks()
    {
        Assert.False(Part("Selected").ActiveSelf);
        Board.SetSelectedFlag(3);
        Near.Equal(Board.GetPosition(3), Part("Selected").Transform.Position);

        // The first choice put the marker in place at once. A change of target needs two steps:
        // after one it flashes, after the second it stands locked on the new cell.
        Board.SetSelectedFlag(20);
        _battle.Game.Step();
        Assert.True(Part("Selected/Flash").ActiveSelf);

        _battle.Game.Step();
        Near.Equal(Board.GetPosition(20), Part("Selected").Transform.Position);
        Assert.Equal((true, false), (Part("Selected/Locked").ActiveSelf, Part("Selected/Flash").ActiveSelf));
    }

    [Fact]
    public void The_last_opponent_moves_to_the_main_map_with_its_monsters_buffs_and_traps()
    {
        Monster monster = _battle.Spawn(1, distance: 2000, camp: Rival);
        Pitfall trap = _battle.World.Pitfalls.Create(Mine, Rival, immediatelyAdd: true);
        trap.InitInfo(ConfigDataGroup<ConfigSkillUnit>.Instance.Get(Mine)!, 2000, Rival);
        trap.Start();
        // Camp 1 gets the same buff as a counterexample. It must not reach the main map, where a
        // second sprite of that look would make PlaceOf throw.
        Board.GetMiniCampMap(1)!.CacheBuff(posId: 0, Aura, stateId: 1, stateNum: 1);
        Board.GetMiniCampMap(Rival)!.CacheBuff(posId: 4, Aura, stateId: 1, stateNum: 1);
        Assert.Equal(0.17f, monster.Scale, 0.001f);
        Assert.Empty(Sprites);

        // Ranks 23 camps with the falling count of the living, 25 down to 3, so that the player
        // and Rival remain. The style is checked before each knock-out, which shows that the last
        // one causes the switch.
        foreach (int camp in Enumerable.Range(1, 24).Where(camp => camp != Rival))
        {
            Assert.Equal(CellStyle.Mini, Board.CurrStyle);
            _battle.Summoner(camp).SetRanking(_battle.World.Summoners.AliveCount, Rival, 0, 0);
        }

        // From here the opponent's things are expected on camp B of the main map: distance 2000
        // has to give the point on that path, and buff position 4 the origin of cell 4.
        CampMap main = _battle.World.Map.GetCampMap(MapCamp.B);
        main.GetOffsetPoint(2000, out FVector2 onPath);
        Near.Equal(onPath.ToVector3(), PlaceOf("Common/fizzle"));

        trap.SetDist(2000);
        Assert.Single(_battle.Render(0.5f), $"CmdMeleeAliveTwoSummoners(3, {Rival})");

        Assert.Equal((false, 1f), (RootOf(Board).ActiveSelf, monster.Scale));
        Assert.InRange(Vector3.Distance(onPath.ToVector3(), monster.ViewPos), 0, 0.1f);
        Near.Equal(onPath.ToVector3(), PlaceOf("Common/mine"));
        Near.Equal(main.GetCell(4)!.orgPos.ToVector3(), PlaceOf(AuraLook));
    }

    [Fact]
    public void Star_up_mode_tints_only_the_own_heroes_that_can_still_rise()
    {
        // Builds heroes of 6, 7 and 8 stars; the expected tints below follow this order, and 6 is
        // the one that can still rise.
        Hero[] heroes = [.. new[] { 6, 7, 8 }.SelectMany(star => _battle.Place(2001, [star], star))];

        Board.SetStarState(true);
        // The collection expression reads the tints right away. A lazy query would run after the
        // mode is switched off and see Normal throughout.
        TintState[] on = [.. heroes.Select(hero => TintOf(hero.DragComp!))];
        Board.SetStarState(false);

        Assert.Equal([TintState.Candidate, TintState.Normal, TintState.Normal], on);
        Assert.All(heroes, hero => Assert.Equal(TintState.Normal, TintOf(hero.DragComp!)));
    }

    [Fact]
    public void The_miniature_maps_end_with_the_battle()
    {
        // The maps are fetched while the world still lives, since the check is about what these
        // same objects return after disposal. The class's own Dispose runs later, on a battle
        // whose world is already gone.
        CampMap[] maps = [.. Enumerable.Range(1, 24).Select(_battle.World.GetCampMap)];

        _battle.World.Dispose();

        Assert.All(maps, map => Assert.Null(map.GetCell(0)));
    }

    /// <summary>
    /// Binds to the private field by name and exact type when first called, so renaming
    /// colorTipState compiles but fails the test at run time.
    /// </summary>
    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "colorTipState")]
    private static extern ref TintState TintOf(HeroDragComponent drag);

    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "meleeGO")]
    private static extern ref SceneObject RootOf(MeleeCells board);

    /// <summary>
    /// Single makes this a check as well: it throws when no sprite, or more than one, has the given
    /// atlas and animation name.
    /// </summary>
    private static Vector3 PlaceOf(string sprite) =>
        HeroTable.SpriteOf(SpriteEffects.Single(fx => $"{fx.Atlas}/{fx.AnimName}" == sprite).RenderComp).Position;

    /// <summary>
    /// The path is relative to the Mini node. A missing part makes Find's result fail the type
    /// check, so a wrong path stops the test here.
    /// </summary>
    private SceneObject Part(string path) =>
        Assert.IsType<Transform>(RootOf(Board).Transform.Find($"Mini/{path}")).SceneObject;

    private string? TextOf(string path) => Part(path).Get<TextRenderer>()?.Text;

    /// <summary>
    /// Results come in the order of this list, which the expected arrays must follow. Every path in
    /// it has to exist in the cell, shown or not, because Part fails otherwise.
    /// </summary>
    private IEnumerable<string> ShownOn(string cell) =>
        "Hp1 Hp2 Hp3 Shield/Icon fx_boss_lujin KO1 KO2 RankNum".Split(' ')
            .Where(part => Part($"{cell}/{part}").ActiveSelf);
}
