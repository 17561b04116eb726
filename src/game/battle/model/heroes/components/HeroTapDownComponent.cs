/*
 * Passes the global tap event on to the Lua interface for this hero alone. Each enabled component
 * hears the taps on all heroes, so it compares the tapped one with its owner, and it remembers the
 * last one so that OnDisable can end a hold.
 */
using Engine;
using UI;

namespace Varn;

/// <summary>Tells the interface when the player holds a hero, and when that ends.</summary>
public class HeroTapDownComponent : EntityComponent<Hero>
{
    private Hero? selected;

    public void OnSelectedHero(bool pressed, Hero hero)
    {
        if (BattleDataMgr.Instance.BattleType == BattleType.MELEE || hero.Id == HeroId.Untappable)
            return;

        selected = hero;
        if (hero == Owner)
            UIHelper.CallLuaFunc(UIHelper.CmdBattleHeroTapDown, hero.Id, hero.IsOwnCamp, pressed);
    }

    protected override void OnEnable() =>
        EventDispatcher.Global.Regist<bool, Hero>(EventDefine.STR_BATTLE_HERO_TAP_DOWN, OnSelectedHero);

    protected override void OnDisable()
    {
        if (selected == Owner)
        {
            selected = null;
            // A hero that goes away while it was the last one tapped sends Id 0 and not pressed,
            // so the interface is told of the end.
            UIHelper.CallLuaFunc(UIHelper.CmdBattleHeroTapDown, 0, true, false);
        }

        EventDispatcher.Global.UnRegist<bool, Hero>(EventDefine.STR_BATTLE_HERO_TAP_DOWN, OnSelectedHero);
    }
}
