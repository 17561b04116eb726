/*
 * Switches the board between layouts as camps die. SetCellsStyle recycles the dead camp's heroes
 * and monsters, looks the number of living camps up in countMap and, if that gives another style,
 * swaps the visible block and renumbers the slots in campMap. The Normal style hides the board and
 * shows a duel on the main map, while other styles put each living opponent on its cell.
 * OnSwitchStyle then records the new view for each camp and announces it by an event.
 */
using Engine;
using UI;

namespace Varn;

public sealed partial class MeleeCells
{
    /// <summary>Clears a dead camp away, and changes the style if one is set for that many living camps.</summary>
    public void SetCellsStyle(int living, int deadCamp)
    {
        BattleEntity world = BattleEntity.Current;
        if (deadCamp != NoCamp)
        {
            RecycleActive(world.Heroes, deadCamp);
            RecycleActive(world.Monsters, deadCamp);
            UIHelper.CallLuaFunc(UIHelper.CmdMeleeSwitchStyle, living);
        }

        // A count without an entry keeps the present style. In that case, as when the style is
        // unchanged, the slots are not renumbered either, so the living camps stay on their cells.
        if (!countMap.TryGetValue(living, out CellStyle style) || style == CurrStyle)
            return;

        currBlock?.Show(false);
        currBlock = styleMap.GetValueOrDefault(style);
        currBlock?.Show(true);
        (CurrStyle, currSelectedCamp) = (style, NoCamp);

        // The copy must be taken before campMap is cleared, since ShowDuel finds the rival's
        // miniature map by its old slot.
        Dictionary<int, int> formerSlots = new(campMap);
        List<Summoner> opponents = [];
        world.Summoners.GetOtherAliveCamps(opponents, campData);
        campMap.Clear();
        // A camp's slot is its index in campData: with camps 4 and 7 in the list, 4 gets slot 0
        // and 7 gets slot 1.
        for (int slot = 0; slot < campData.Count; slot++)
            campMap[campData[slot]] = slot;

        if (style == CellStyle.Normal)
            ShowDuel(world, opponents, formerSlots);
        else
            opponents.ForEach(PlaceOnCell);
        OnSwitchStyle();
    }

    private static void RecycleActive<T>(EntityCollection<T> collection, int camp) where T : BaseEntity, new()
    {
        if (collection.GetActiveEntities(camp, out List<T>? active))
            active.ForEach(entity => collection.Recycle(entity, immediatelyRemove: false));
    }

    private static void MoveTrapsToMainMap(BattleEntity world, int camp)
    {
        if (!world.Pitfalls.GetActiveEntities(camp, out List<Pitfall>? traps))
            return;

        foreach (Pitfall trap in traps)
        {
            trap.RefreshCampMap();
            trap.RenderComp.MeleeToNormalMapPosition(trap.Pos.ToVector3(), !trap.RenderComp.isCool);
        }
    }

    private void PlaceOnCell(Summoner opponent)
    {
        opponent.Pos = new FVector2(GetPosition(opponent.CampType));
        SetCellHp(opponent.CampType, opponent.Life);
    }

    /// <param name="formerSlots">
    /// The slots before the change: the last opponent's buffs and traps are on the miniature map of its old cell.
    /// </param>
    private void ShowDuel(BattleEntity world, List<Summoner> opponents, Dictionary<int, int> formerSlots)
    {
        meleeGO.SetActive(false);
        _lineRoot?.SetActive(false);
        world.Map.SetPointEffectEnable(MapCamp.B, true);
        // The main map is already switched on here; with no opponent or several, nothing more is
        // set up.
        if (opponents is not [var rival])
            return;

        UIHelper.CallLuaFunc(UIHelper.CmdMeleeAliveTwoSummoners, rival.Life, rival.CampType);
        world.Summoners.FindByCamp(BattleDataMgr.Instance.OwnCamp)?.ShowLineUps(rival);
        // The style is named outright because CurrStyle is already Normal by now. A rival without
        // a former slot is looked up with NoSlot, and without a miniature map there are no buffs
        // or traps to move.
        if (MiniMapOf(CellStyle.Mini, formerSlots.GetValueOrDefault(rival.CampType, NoSlot)) is not { } miniature)
            return;

        miniature.TransferBuff(world.Map.GetCampMap(MapCamp.B));
        MoveTrapsToMainMap(world, rival.CampType);
    }

    private void OnSwitchStyle()
    {
        CampState? shown = CurrStyle switch
        {
            CellStyle.Mini => CampState.Mini,
            CellStyle.HDMini => CampState.HDMini,
            CellStyle.Normal => CampState.Normal,
            _ => null,
        };

        // None, Hide1 and Hide2 have no camp state, so for them no state is set and no event goes
        // out.
        if (shown is not { } state)
            return;

        foreach (int camp in campData)
        {
            BattleDataMgr.Instance.SetCampState(camp, state);
            EventDispatcher.Global.DispatchEvent(EventDefine.STR_BATTLE_CHANGE_CAMP_VIEW, camp);
        }
    }
}
