/*
 * Checks what a press, a move and a release of the pointer do to a hero: which action reaches the
 * battle core, how the heroes are tinted, and what cancels a drop. An accepted drop starts a short
 * bump, and most actions are sent only when it ends, so tests render half a second before they
 * read Actions. HeroTable holds the battle and records the actions; no core answers them here, so
 * a test has to bring about any follow-up itself.
 */
using System.Numerics;
using Engine;
using GameTests.Commands;
using Platform;
using Varn;
using static GameTests.HeroTable;

namespace GameTests;

public sealed class HeroDragTests : IDisposable
{
    /// <summary>
    /// The first number of a recorded action, as in "2,0,6,8". Nothing is not sent; it marks the
    /// rows that expect no action.
    /// </summary>
    private const int Nothing = 0, Compose = 2, ComposeAny = 3, RaiseStar = 4, Copy = 5, Swap = 6, Sacrifice = 15;
    private const int From = 6, To = 8;
    /// <summary>
    /// The sprite shown on a hero that would take the dragged one as a sacrifice.
    /// </summary>
    private const string SacrificeMarker = "40351texing/40351texing";

    private readonly HeroTable _table = new();

    public void Dispose() => _table.Dispose();

    /// <summary>
    /// Direction matters: Universal merges into Plain, but Plain does not merge into Universal.
    /// Most kinds stop at seven stars, where MergesAtMaxStar goes on once more and Swapper and
    /// Copier still work. Feeder is sacrificed only to its own kind with more stars. A transformed
    /// hero copies a target of another kind and star, but an ordinary merge of equals comes first.
    /// </summary>
    [Theory]
    [InlineData(Plain, 1, Plain, 1, Compose)]
    [InlineData(Plain, 1, Plain, 2, Nothing)]
    [InlineData(Plain, 7, Plain, 7, Nothing)]
    [InlineData(Plain, 1, Universal, 1, Nothing)]
    [InlineData(MergesAtMaxStar, 7, MergesAtMaxStar, 7, Compose)]
    [InlineData(MergesAtMaxStar, 8, MergesAtMaxStar, 8, Nothing)]
    [InlineData(Universal, 6, Plain, 6, ComposeAny)]
    [InlineData(Universal, 7, Plain, 7, Nothing)]
    [InlineData(Universal, 2, Universal, 2, Compose)]
    [InlineData(StarUp, 2, StarUp, 2, RaiseStar)]
    [InlineData(StarUp, 2, Plain, 2, RaiseStar)]
    [InlineData(StarUp, 7, Plain, 7, Nothing)]
    [InlineData(Swapper, 7, Plain, 7, Swap)]
    [InlineData(Swapper, 1, Plain, 2, Nothing)]
    [InlineData(Copier, 7, Plain, 7, Copy)]
    [InlineData(Copier, 7, Copier, 7, Nothing)]
    [InlineData(Feeder, 1, Feeder, 3, Sacrifice)]
    [InlineData(Feeder, 3, Feeder, 3, Compose)]
    [InlineData(Feeder, 7, Feeder, 7, Nothing)]
    [InlineData(Feeder, 3, Feeder, 1, Nothing)]
    [InlineData(Feeder, 1, Plain, 3, Nothing)]
    [InlineData(Plain, 1, OtherPlain, 5, Copy, true)]
    [InlineData(Plain, 1, Plain, 1, Compose, true)]
    [InlineData(Feeder, 1, Feeder, 3, Nothing, true)]
    public void A_drop_sends_what_the_merge_rule_says_or_snaps_back(
        int kind, int star, int targetKind, int targetStar, int action, bool transformed = false)
    {
        Hero dragged = _table.Place(kind, From, star), target = _table.Place(targetKind, To, targetStar);
        dragged.swk_douzhanshengfou = transformed;
        string[] expected = action == Nothing ? [] : [$"{action},0,{From},{To}"];

        _table.Drag(dragged, target.ViewPos);
        // Raising a star and copying are sent on release; the other actions wait for the bump.
        Assert.Equal(action is RaiseStar or Copy ? expected : [], Actions);

        _table.Battle.Render(0.5f);
        Assert.Equal(expected, Actions);
        // After an accepted drop the hero stays on the target's cell, since the core has not yet
        // answered.
        Near.Equal(action == Nothing ? dragged.CellPos : target.CellPos, dragged.ViewPos);
    }

    [Fact]
    public void The_dragged_hero_follows_the_pointer_while_the_others_show_whether_they_take_it()
    {
        Hero dragged = _table.Place(Feeder, From), taker = _table.Place(Feeder, To, star: 2);
        Hero bystander = _table.Place(Plain, 0);
        // The heroes carry a tint of their own, so the end of the test can tell restoring it from
        // merely clearing the colour.
        Color32 buffTint = bystander.MainColor = taker.MainColor = new Color32(200, 0, 0, 0);
        // The press is off the hero's centre. This grip must be kept while dragging, so that the
        // hero moves by exactly the pointer's way and does not jump to it.
        Vector3 grip = new(0.5f, -0.5f, 0), way = new(0, 1, 0);

        _table.Press(dragged.CellPos + grip);
        _table.Move(dragged.CellPos + grip + way);
        Near.Equal(dragged.CellPos + way, SpriteOf(dragged).Position with { Z = 0 });
        Assert.Equal(ConstDefine.sprite_gray, SpriteOf(bystander).addColor);
        Assert.True(SpriteOf(taker).addColor is { R: > 0, B: > 0, A: 0 }, "A candidate pulses white.");
        // Only one marker: the Plain bystander is no candidate and gets none.
        Assert.Equal([SacrificeMarker], ScriptedBattle.Sprites);

        // With the grip added, the centre of the dragged hero comes to lie on the taker.
        _table.Move(taker.CellPos + grip);
        _table.Battle.Game.Step();
        Assert.True(SpriteOf(taker).addColor is { R: > 0, B: 0, A: 0 }, "The one underneath pulses amber.");

        // Releases away from both other heroes, which cancels the drag without an action.
        _table.Release(dragged.CellPos + grip + way);
        _table.Battle.Game.Step();
        Near.Equal(dragged.CellPos, SpriteOf(dragged).Position);
        Assert.Equal((buffTint, buffTint), (SpriteOf(bystander).addColor, SpriteOf(taker).addColor));
        Assert.Empty(ScriptedBattle.Sprites);
        Assert.Empty(Actions);
    }

    [Fact]
    public void A_frozen_hero_can_be_neither_picked_up_nor_dropped_on_even_if_it_freezes_during_the_bump()
    {
        Hero free = _table.Place(Plain, From), frozen = _table.Place(Plain, To);
        frozen.States.UpdateStateValue(Frozen, 1, 0);

        // A press on the frozen hero picks up nothing, so the move leaves it where it is.
        _table.Press(frozen.CellPos);
        _table.Move(free.CellPos);
        Assert.Equal(frozen.CellPos, frozen.ViewPos);
        _table.Release(free.CellPos);
        _table.Drag(free, frozen.CellPos);
        Assert.Equal(free.CellPos, free.ViewPos);
        Assert.Equal(ConstDefine.sprite_gray, SpriteOf(frozen).addColor);

        // Thaws the target so that the drop is accepted, then freezes it again before the bump
        // ends. The rule is therefore checked a second time when the action is due.
        frozen.States.UpdateStateValue(Frozen, 0, 0);
        _table.Drag(free, frozen.CellPos);
        Assert.True(free.IsColliderEffect);
        frozen.States.UpdateStateValue(Frozen, 1, 0);
        _table.Battle.Render(0.5f);
        Assert.Empty(Actions);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_target_deleted_during_the_bump_cancels_the_drop_even_if_its_object_lives_again(bool reused)
    {
        Hero dragged = _table.Place(Plain, From), target = _table.Place(Plain, To);
        _table.Drag(dragged, target.CellPos);

        _table.Remove(target);
        // The pool returns the same object as a new hero, so comparing references would not show
        // that the target is gone.
        if (reused)
            Assert.Same(target, _table.Place(Plain, 0));
        _table.Battle.Render(0.5f);

        Assert.Empty(Actions);
        Assert.Equal(dragged.CellPos, SpriteOf(dragged).Position);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_drop_that_the_core_does_not_answer_is_undone_by_an_error_report_or_after_two_seconds(bool reported)
    {
        // Copier sends its action on release, so the hero is already waiting for the core's answer
        // when the drag returns.
        Hero dragged = _table.Place(Copier, From);
        _table.Drag(dragged, _table.Place(Plain, To).CellPos);
        Assert.NotEqual(dragged.CellPos, dragged.ViewPos);

        if (reported)
            EventDispatcher.Global.DispatchEvent(EventDefine.STR_BATTLE_HERO_DRAG_ERROR);
        else
            _table.Battle.Render(2.05f);

        Assert.Equal(dragged.CellPos, SpriteOf(dragged).Position);
    }

    [Fact]
    public void While_a_reconnection_catches_up_the_action_does_not_wait_for_a_bump()
    {
        // With this flag off, a single step after the drag is enough; the bump would need the half
        // second used elsewhere.
        BattleDataMgr.Instance.reconnectDataOver = false;

        _table.Drag(_table.Place(Plain, From), _table.Place(Plain, To).CellPos);
        _table.Battle.Game.Step();

        Assert.Equal([$"{Compose},0,{From},{To}"], Actions);
    }

    [Fact]
    public void A_hero_deleted_in_the_players_hand_does_not_start_its_next_life_on_top()
    {
        Hero hero = _table.Place(Plain, From);
        _table.Press(hero.CellPos);
        // A held hero is drawn 9000 above its usual order of 104.
        Assert.Equal(9104, StarsOf(hero).SortingOrder);

        _table.Remove(hero);
        Assert.Same(hero, _table.Place(Plain, To));
        // The button is still down, so this move would drag the new hero if the old hold had
        // survived.
        _table.Move(Vector3.Zero);

        Assert.Equal((0, 104, hero.CellPos), (SpriteOf(hero).SortingOrder, StarsOf(hero).SortingOrder, hero.ViewPos));
    }

    [Fact]
    public void A_press_on_the_interface_does_not_reach_the_hero_under_it()
    {
        // Copier makes the check strict: its action would go out on release, so an empty list
        // cannot be due to a pending bump.
        ShowInterface(true);

        _table.Drag(_table.Place(Copier, From), _table.Place(Plain, To).CellPos);

        Assert.Empty(Actions);
        Assert.Empty(_table.TakeCommands("CmdBattleHeroTapDown"));
    }

    [Fact]
    public void A_rivals_hero_is_tapped_but_not_dragged_and_its_deletion_ends_the_tap()
    {
        Hero rival = _table.Place(Plain, From, camp: 1);

        _table.Press(rival.CellPos);
        _table.Move(Vector3.Zero);
        Assert.Equal(rival.CellPos, rival.ViewPos);
        // The pointer is not released, so the second command, with kind 0, can only come from the
        // deletion.
        _table.Remove(rival);

        Assert.Equal(
            [$"CmdBattleHeroTapDown({Plain}, False, True)", "CmdBattleHeroTapDown(0, True, False)"],
            _table.TakeCommands("CmdBattleHeroTapDown"));
    }
}
