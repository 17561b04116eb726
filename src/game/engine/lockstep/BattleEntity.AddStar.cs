using System.Numerics;
using Platform.Input;
using Varn;

namespace Engine;

// Add-star mode: the next tap on an own hero raises its star for energy.
public sealed partial class BattleEntity
{
    private const int HighestStar = 7;

    public bool addStar { get; private set; }

    public void SetStarState(bool state)
    {
        if (addStar != state)
            ShowStarCandidates(addStar = state);
    }

    /// <summary>Tints the own heroes that could gain a star, or takes the tint off again.</summary>
    public void ShowStarCandidates(bool show)
    {
        // Without an own hero the mask is left as it was.
        if (TintStarCandidates(show))
            GameMap?.SetGrayMaskEnable(show);
    }

    /// <summary>The tint of <see cref="ShowStarCandidates"/> alone.</summary>
    /// <returns>False when the own camp has no hero.</returns>
    public bool TintStarCandidates(bool show)
    {
        if (!Heroes.GetActiveEntities(BattleDataMgr.Instance.OwnCamp, out List<Hero>? heroes))
            return false;

        // A hero at the highest star, or above it, can rise no further.
        foreach (Hero hero in heroes)
            hero.DragComp?.SetColorTipState(
                show && hero.StarLevel < HighestStar ? TintState.Candidate : TintState.Normal);
        return true;
    }

    private void UpdateAddStarTap()
    {
        if (!addStar || !Pointer.WasPressed || MainCamera == null)
            return;

        int ownCamp = BattleDataMgr.Instance.OwnCamp;
        if (!Heroes.GetActiveEntities(ownCamp, out List<Hero>? heroes))
            return;

        Vector3 point = MainCamera.ScreenToWorld(new Vector3(Pointer.Position, 0));
        foreach (Hero hero in heroes)
        {
            if (!hero.IsInRect(point))
                continue;

            MainLogic.SendCmdToDll(EN_BATTLE_UI_TO_DLL.ACT_TYPE_UI_UP_CARD_BY_ENERGY, ownCamp, hero.CellId);
            break;
        }

        SetStarState(false);
    }
}
