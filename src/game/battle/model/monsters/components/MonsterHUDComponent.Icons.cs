/*
 * Keeps one monster's row of buff icons and recycles them through a static pool with one queue per
 * icon name. PlayHUDState looks the icon up in the row, then either retains it, with AddIcon
 * supplying it if absent, or releases it and pools it once Release returns true. The battle-wide
 * count in BattleDataMgr rises and falls with the row, so icons should enter and leave through
 * AddIcon and ReleaseStateHUDToPool. The component's Update places the row through
 * RefreshHUDStatesPos.
 */
using System.Numerics;

namespace Varn;

// Buff icons: a row centred above the head, taken from a pool that all monsters share.
public partial class MonsterHUDComponent
{
    private const int MostIconsInBattle = 300;
    private const int MostIconsInRow = 5;
    private const float IconRowHeight = 0.18f;

    private static readonly Dictionary<string, Queue<StateHUD>> mapSHPool = [];

    /// <summary>Oldest first. Each of them counts towards the battle's limit for as long as it is here.</summary>
    private readonly List<StateHUD> hudsState = [];

    public static StateHUD? GetStateHUDFromPool(string icon) =>
        mapSHPool.TryGetValue(icon, out Queue<StateHUD>? pool) && pool.TryDequeue(out StateHUD? idle) ? idle : null;

    public void PlayHUDState(string icon, bool isAdd)
    {
        if (icon.Length == 0 || !IsShownInFull)
            return;

        StateHUD? shown = FindIcon(icon);
        if (!isAdd)
        {
            if (shown?.Release() == true)
                ReleaseStateHUDToPool(shown);
        }
        else if (BattleDataMgr.Instance.CurMonsterStateMaxCount <= MostIconsInBattle)
        {
            (shown ?? AddIcon(icon)).Retain();
        }
    }

    public void ReleaseStateHUDToPool(StateHUD stateHUD)
    {
        // The count drops only if the icon was in this monster's row, so releasing one from
        // elsewhere cannot lower it.
        if (hudsState.Remove(stateHUD))
            BattleDataMgr.Instance.CurMonsterStateMaxCount--;

        stateHUD.Clear();
        if (!mapSHPool.TryGetValue(stateHUD.Icon, out Queue<StateHUD>? pool))
            mapSHPool[stateHUD.Icon] = pool = new Queue<StateHUD>();
        pool.Enqueue(stateHUD);
    }

    private StateHUD? FindIcon(string icon)
    {
        foreach (StateHUD each in hudsState)
        {
            if (each.Icon == icon)
                return each;
        }

        return null;
    }

    private StateHUD AddIcon(string icon)
    {
        StateHUD added = GetStateHUDFromPool(icon) ?? new StateHUD(icon);
        // A sixth icon pushes out the oldest before it is added, whatever holds that one still
        // has, so the row stays at five.
        if (hudsState.Count >= MostIconsInRow)
            ReleaseStateHUDToPool(hudsState[0]);
        hudsState.Add(added);
        BattleDataMgr.Instance.CurMonsterStateMaxCount++;
        return added;
    }

    private void RefreshHUDStatesPos(Vector3 top)
    {
        for (int i = 0; i < hudsState.Count; i++)
        {
            // Centres the row: three icons 0.2 wide give a halfRow of 0.2, so they sit at -0.2, 0
            // and 0.2.
            float halfRow = hudsState[0].Image.GraphicWidth * (hudsState.Count - 1) * 0.5f;
            float x = hudsState[i].Image.GraphicWidth * i - halfRow;
            hudsState[i].Image.Position = top + new Vector3(x, IconRowHeight, 0);
        }
    }

    private void DisposeIcons()
    {
        // The pool is static, so this also disposes the idle icons that other monsters gave back.
        foreach (StateHUD icon in hudsState.Concat(mapSHPool.Values.SelectMany(pool => pool)))
            icon.Dispose();
        hudsState.Clear();
        mapSHPool.Clear();
    }
}
