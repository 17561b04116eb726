/*
 * Handles the choice of a target on the board and the shields of both sides. Update turns a press
 * into a slot and its camp and sends a request through UIGameClient; the marker and the line
 * follow when SetSelectedFlag is called. SetShieldFlag stores an end frame with each shield, and
 * Tick lowers the shield once that frame is reached, in the Mini style only. Opponents' shields
 * are kept by their cells, the own one by overFrate and two looping effects.
 */
using System.Numerics;
using Engine;
using Platform;
using Platform.Input;
using UI;

namespace Varn;

// Choosing whom to attack, and the shields that forbid it.
public sealed partial class MeleeCells
{
    private const string ShieldEffect = "Fx_UI_dunpai_Friend";
    private const string ShieldLoopEffect = "Fx_UI_dunpai_Friend_loop";

    /// <summary>
    /// Changes with SetSelectedFlag, not with the tap itself; SetCellsStyle sets it back to NoCamp
    /// when the layout changes.
    /// </summary>
    private int currSelectedCamp = NoCamp;
    private BattleEffect _fxShild;
    private BattleEffect _fxShildLoop;

    /// <summary>The logic frame at which the own shield ends; 0 for none.</summary>
    private int overFrate;

    private bool addStar;

    public void Update(float seconds)
    {
        if (currBlock == null)
            return;

        currBlock.UpdateMarker(seconds);
        if (Pointer.WasPressed)
            CheckTap(currBlock, camera.ScreenToWorld(Pointer.Position.WithZ()));
    }

    /// <summary>Ends the shields whose time is up.</summary>
    public void Tick()
    {
        if (CurrStyle != CellStyle.Mini)
            return;

        // FrameRate is compared with the shields' end frames, so it serves here as the number of
        // the current frame, not as a speed.
        int frame = BattleEntity.Current.FrameRate;
        currBlock?.cells.ForEach(cell => cell.ExpireShield(frame));
        if (overFrate != 0 && frame >= overFrate && _fxShildLoop.Particles is { Enable: true })
        {
            ShowOwnShield(false);
            overFrate = 0;
        }
    }

    /// <summary>Marks the camp that the battle core has confirmed as the target.</summary>
    public void SetSelectedFlag(int camp)
    {
        if (currBlock == null)
            return;

        if (camp == currSelectedCamp)
            currBlock.Flash();
        else
            currSelectedCamp = camp;

        // A camp without a cell gives null, which makes Select hide the marker.
        ItemCell? cell = CellOf(camp);
        currBlock.Select(cell);
        if (cell == null)
            return;

        meleeLine?.Points = [EnergyPoint.ToVector3(), cell.tran.Position];
        _lineRoot?.SetActive(true);
    }

    public void SetShieldFlag(int camp, bool shown, int endFrame)
    {
        if (camp == BattleDataMgr.Instance.OwnCamp)
        {
            RaiseOwnShield(BattleEntity.Current.GetCampMap(camp).CenterPoint.ToVector3(), endFrame);
            return;
        }

        CellOf(camp)?.SetShield(shown, endFrame);
        // If the camp is the current target, the choice goes back to Random. The marker is left
        // alone until SetSelectedFlag names another camp.
        if (camp == currSelectedCamp)
            UIGameClient.Instance.SelectAttackPattern(AttackPattern.Random);
    }

    public void SetShieldDisable()
    {
        currBlock?.cells.ForEach(cell => cell.SetShield(false, 0));
        ShowOwnShield(false);
        overFrate = 0;
        UIHelper.CallLuaFunc(UIHelper.CmdPlayShildeDisable);
    }

    public void SetStarState(bool on)
    {
        // Repeated calls with the same value stop here, so the tint and the grey mask are touched
        // only on a change.
        if (addStar == on)
            return;

        BattleEntity world = BattleEntity.Current;
        world.TintStarCandidates(addStar = on);
        world.GameMap?.SetGrayMaskEnable(on);
    }

    private void CheckTap(StyleBlock block, Vector3 point)
    {
        // A block may have more cells than there are opponents: with 10 camps in campData, a tap
        // on slot 10 or above is ignored, as is a miss, which gives -1.
        int slot = block.FindLivingCell(point);
        if (slot < 0 || slot >= campData.Count)
            return;

        // The marker moves to a new target only when the battle core has confirmed it.
        if (campData[slot] == currSelectedCamp)
            SetSelectedFlag(currSelectedCamp);
        else if (World.Instance != null)
            UIGameClient.Instance.SelectAttackPattern(AttackPattern.ChosenCamp, campData[slot]);
    }

    private void RaiseOwnShield(Vector3 centre, int endFrame)
    {
        // A new shield replaces the end frame of a running one, even if it ends sooner.
        overFrate = endFrame;
        // The two effects are made once and then switched on and off, so the centre counts only
        // when they are created.
        if (!_fxShild.Exists)
        {
            _fxShild = BattleEffect.Loop(ShieldEffect, centre);
            _fxShildLoop = BattleEffect.Loop(ShieldLoopEffect, centre);
        }

        ShowOwnShield(true);
        UIHelper.CallLuaFunc(UIHelper.CmdPlayShildeCD);
    }

    private void ShowOwnShield(bool show)
    {
        _fxShild.SetEnable(show);
        _fxShildLoop.SetEnable(show);
    }
}
