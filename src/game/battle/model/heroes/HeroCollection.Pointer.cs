/*
 * Polls the pointer on each update and remembers the pressed heroes until the release. One press
 * runs two separate searches, one for a hero that may be dragged and one for a hero that is
 * tapped, so the same hero can fill both fields. The release sends the closing event for whichever
 * field is set and then clears both.
 */
using System.Numerics;
using Engine;
using Platform.Input;
using Platform.Widgets;

namespace Varn;

// Turns presses and releases into the selection and tap events, to which every hero listens.
public partial class HeroCollection
{
    private Hero? selectedHero;
    private Hero? tapHero;

    public override void Update(float delta)
    {
        base.Update(delta);
        if (Pointer.WasPressed && !WidgetRoot.Current.IsPointerOverWidget)
        {
            // A hero kept from an earlier press blocks a new search, so its closing event is not
            // lost to another hero.
            if (selectedHero == null)
                FindFingerHitActor();
            if (tapHero == null)
                FindTapDownHitActor();
        }

        // Checked after the press, so that a press and release within one update still end in
        // LetGo.
        if (Pointer.WasReleased)
            LetGo();
    }

    public Vector3 CurrMouseWorldPos() => BattleEntity.Current.MainCamera is { } camera
        ? camera.ScreenToWorld(new Vector3(Pointer.Position, camera.NearClip))
        : Vector3.Zero;

    /// <summary>Picks up the own hero under the pointer, if it may be dragged.</summary>
    public void FindFingerHitActor()
    {
        Vector3 point = CurrMouseWorldPos();
        Hero? hero = FindByContainPoint(BattleDataMgr.Instance.OwnCamp, point);
        if (hero is not { IsFixtureState: false, CellId: >= 0 })
            return;

        selectedHero = hero;
        // The offset keeps the grabbed spot under the pointer: pressed at x 5 on a hero at x 3 it
        // is 2.
        EventDispatcher.Global.DispatchEvent(EventDefine.STR_BATTLE_HERO_SELECTED, true, hero, point - hero.ViewPos);
        BattleEntity.Current.Map.SetGrayMaskEnable(true);
    }

    public void FindTapDownHitActor()
    {
        Vector3 point = CurrMouseWorldPos();
        BattleDataMgr battle = BattleDataMgr.Instance;
        tapHero = FindByContainPoint(battle.OtherCamp, point) ?? FindByContainPoint(battle.OwnCamp, point);
        if (tapHero is { CellId: >= 0 })
            EventDispatcher.Global.DispatchEvent(EventDefine.STR_BATTLE_HERO_TAP_DOWN, true, tapHero);
    }

    private void LetGo()
    {
        if (selectedHero != null)
        {
            EventDispatcher.Global.DispatchEvent(
                EventDefine.STR_BATTLE_HERO_SELECTED, false, selectedHero, Vector3.Zero);
            BattleEntity.Instance?.Map.SetGrayMaskEnable(false);
        }

        if (tapHero != null)
            EventDispatcher.Global.DispatchEvent(EventDefine.STR_BATTLE_HERO_TAP_DOWN, false, tapHero);
        (selectedHero, tapHero) = (null, null);
    }
}
