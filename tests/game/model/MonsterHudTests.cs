/*
 * Checks the numbers, bars and state icons drawn above monsters. The constructor spawns one
 * monster and takes its HUD component; the tests then play hits, shields and states and read the
 * result from the shared canvases through Icons, Numbers and Bars. The limits depend on static
 * counters in Data, which some tests set beforehand to imitate a crowded screen. Text and bars
 * need Tick or Render before they are compared.
 */
using System.Runtime.CompilerServices;
using Engine;
using GameTests.Commands;
using Varn;
using static GameTests.Commands.ScriptedBattle;

namespace GameTests;

public sealed class MonsterHudTests : IDisposable
{
    private const int Normal = 0, Critical = 1;

    private readonly ScriptedBattle _battle = new();
    private readonly Monster _monster;
    private readonly MonsterHUDComponent _hud;

    public MonsterHudTests()
    {
        _monster = _battle.Spawn(1);
        _hud = Assert.IsType<MonsterHUDComponent>(_monster.GetComponent<MonsterHUDComponent>());
    }

    /// <summary>
    /// Sorted, so that the expected lists don't depend on the order in which the canvas holds its
    /// images.
    /// </summary>
    private static IEnumerable<string?> Icons => Shown(HUDImageCanvas.Instance).Select(icon => icon.Skin).Order();

    private static IEnumerable<string?> Numbers => Shown(HUDTextCanvas.Instance).Select(text => text.Text);

    /// <summary>
    /// ToDictionary throws on a repeated key, so two visible bars of the same skin fail the test.
    /// </summary>
    private static Dictionary<string, int> Bars =>
        Shown(HUDProgressCanvas.Instance).ToDictionary(bar => bar.Skin ?? "", bar => bar.Progress);

    public void Dispose() => _battle.Dispose();

    [Theory]
    [InlineData(0, 4)]
    [InlineData(181, 2)]
    public void Normal_hits_share_a_few_slots_that_come_free_after_700_ms(int textsAlive, int slots)
    {
        // Pretends that this many texts are already on screen: with none a monster gets four slots
        // for normal hits, with 181 it gets two.
        Data.CurMonsterHudMaxCount = textsAlive;

        Assert.Equal(slots, Enumerable.Range(1, 5).Count(damage => _hud.PlayHUDDamage(damage, Normal)));
        // A critical hit is accepted although the normal slots have just been used up.
        Assert.True(_hud.PlayHUDDamage(9, Critical));
        _battle.Render(0.2f);
        Assert.Contains("Cricle9", Numbers);

        // At 100 ms a tick, seven ticks are 700 ms and the slots are still taken; the eighth frees
        // them.
        _battle.Tick(7);
        Assert.False(_hud.PlayHUDDamage(-35, Normal));
        _battle.Tick();
        Assert.True(_hud.PlayHUDDamage(-35, Normal));
        _battle.Render(0.2f);
        Assert.Contains("add-35", Numbers);

        _battle.Render(2f);
        // The texts have run out and given back what they added, so the counter is at its starting
        // value again.
        Assert.Equal(textsAlive, Data.CurMonsterHudMaxCount);
    }

    [Fact]
    public void The_developers_switch_shows_the_hit_points_of_monsters_that_start_later()
    {
        // Set before the spawn on purpose: the constructor's monster started earlier and
        // contributes no number, which leaves 73 alone.
        MonsterHUDComponent.OpenShowHpText = true;

        _battle.Spawn(2).SetHp(73);
        _battle.Render();

        Assert.Equal(["73"], Numbers);
    }

    [Fact]
    public void Bars_show_from_the_first_hit_or_shield_and_ease_to_what_is_left()
    {
        _battle.Render();
        Assert.Empty(Bars);

        _monster.SetHp(75);
        _monster.DamageHp(25, Normal);
        // The first number is what the shield has lost: 600 of 1000 leaves 400, a bar of 40. At
        // 1000 of 1000 nothing is left, and bar and icon disappear.
        _monster.PlayShieldHud(600, 1000, isInit: false);
        _battle.Tick();
        _battle.Render();
        // One frame after the hit the bar is still on its way from 100 to 75.
        Assert.InRange(Bars["normal"], 76, 99);
        _battle.Render(2f);
        Assert.Equal(new() { ["normal"] = 75, ["shieldPorgress"] = 40 }, Bars);
        Assert.Equal(["shield"], Icons);

        _monster.PlayShieldHud(1000, 1000, isInit: false);
        Assert.Equal(["normal"], Bars.Keys);
        Assert.Empty(Icons);

        _battle.World.Monsters.Recycle(_monster, immediatelyRemove: true);
        _battle.Spawn(2);
        _battle.Render();
        Assert.Empty(Bars);
    }

    [Fact]
    public void Only_the_icons_that_show_are_counted()
    {
        // Seven adds and two removals end with four icons: neither a nor c shows, and removing one
        // that was never added takes nothing off the counter.
        foreach (string icon in "a a b c d e f".Split(' '))
            _hud.PlayHUDState(icon, isAdd: true);
        _hud.PlayHUDState("c", isAdd: false);
        _hud.PlayHUDState("never added", isAdd: false);

        Assert.Equal(["b", "d", "e", "f"], Icons);
        Assert.Equal(4, Data.CurMonsterStateMaxCount);

        _battle.World.Monsters.Recycle(_monster, immediatelyRemove: true);
        Assert.Empty(Icons);
        Assert.Equal(0, Data.CurMonsterStateMaxCount);
    }

    [Fact]
    public void Above_the_limit_an_icon_can_still_be_removed_and_its_image_is_used_again()
    {
        _hud.PlayHUDState("a", isAdd: true);
        HUDImage image = Assert.Single(Shown(HUDImageCanvas.Instance));
        Data.CurMonsterStateMaxCount = 301;

        // With the counter at 301 b is refused, which the empty list after the removal of a
        // proves.
        _hud.PlayHUDState("b", isAdd: true);
        _hud.PlayHUDState("a", isAdd: false);
        Assert.Empty(Icons);

        _hud.PlayHUDState("a", isAdd: true);
        Assert.Same(image, Assert.Single(Shown(HUDImageCanvas.Instance)));
    }

    /// <summary>
    /// The canvas's list can also hold graphics that are switched off or destroyed, so both flags
    /// are tested.
    /// </summary>
    private static IEnumerable<T> Shown<T, I>(BaseHUDCanvas<T, I> canvas)
        where T : BaseHUDGraphic, new() where I : struct, IHUDInfo =>
        Graphics<T, I>.Of(canvas).Where(graphic => graphic is { Enable: true, IsDestroy: false });

    /// <summary>
    /// The accessor sits in a generic class because the runtime wants its type parameters to match
    /// those of BaseHUDCanvas in order and constraints.
    /// </summary>
    private static class Graphics<T, I> where T : BaseHUDGraphic, new() where I : struct, IHUDInfo
    {
        [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "huds")]
        public static extern ref List<T> Of(BaseHUDCanvas<T, I> canvas);
    }
}
