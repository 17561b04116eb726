using System.Numerics;
using Engine;
using static EN_BATTLE_UI_TO_DLL;

namespace Varn;

/// <summary>
/// Lets the player drag a hero onto another and sends what that means to the battle core. The hero stays where it was
/// dropped until the core's commands deal with it, or until it snaps back by itself.
/// </summary>
public partial class HeroDragComponent : EntityComponent<Hero>, IUpdateRender
{
    private const int DraggedSortOrder = 9000;
    private const float SnapBackSeconds = 2f;

    /// <summary>The heroes on which this one may be dropped, found at the press.</summary>
    private readonly List<Hero> mergerHeroes = [];

    private bool isDrag;
    private Vector3 offsetPos;
    private Vector3 currFingerPos;

    /// <summary>The cells that the camp map leaves unmasked during the drag.</summary>
    private List<int>? cellIList;

    private Hero? colliderHero;

    /// <summary>The bump is running; the action goes out when it ends.</summary>
    private bool IsCollider;

    private int _bumpedInstanceId;
    private float cancelDragTime;

    private static HeroCollection Heroes => BattleEntity.Current.Heroes;

    private CampMap Map => BattleEntity.Current.GetCampMap(Owner.CampType);

    public void Update(float delta)
    {
        if (isDrag)
        {
            currFingerPos = Heroes.CurrMouseWorldPos();
            ResetViewPos(currFingerPos - offsetPos);
            FindCollision();
        }

        if (colorTipState != TintState.Normal)
            PlayColorTip(delta);

        if (!isDrag)
            SnapBackWhenDue(delta);

        if (IsCollider)
            AwaitBump();
    }

    public void OnSelectedHero(bool pressed, Hero hero, Vector3 offset)
    {
        if (pressed && hero == Owner)
            PickUp(offset);
        else if (!pressed && hero.CampType == Owner.CampType)
            OnRelease();
    }

    /// <summary>
    /// The <see cref="MergeRule"/> for this hero. While it is dragged, a hero that it could feed gets its marker.
    /// </summary>
    public EN_BATTLE_UI_TO_DLL? CheckDragResult(Hero? target)
    {
        EN_BATTLE_UI_TO_DLL? action = MergeRule.Decide(Owner, target);
        if (action == ACT_TYPE_UI_SACRIFICE && isDrag)
            target?.PlaySacrificeFX();
        return action;
    }

    public void SendBattleOptMsg(EN_BATTLE_UI_TO_DLL? action, int cellA, int cellB)
    {
        if (action is >= ACT_TYPE_UI_COMPOSE and <= ACT_TYPE_UI_CHANGE or ACT_TYPE_UI_SACRIFICE)
            MainLogic.SendCmdToDll(action.Value, Owner.CampType, cellA, cellB);
    }

    public void OnDragError()
    {
        if (Owner.IsOwnCamp)
            ResetViewPos(Owner.CellPos);
    }

    /// <summary>Moves the hero's view with everything that follows it.</summary>
    public void ResetViewPos(Vector3 position)
    {
        if (position == Owner.ViewPos)
            return;

        Owner.ViewPos = position;
        Owner.PlaceSprites(position);
        Owner.UpdateStateFXPosition(position);
        Owner.UpdateTransformSkinFxPosition(position);
    }

    protected override void OnEnable()
    {
        EventDispatcher.Global.Regist(EventDefine.STR_BATTLE_HERO_DRAG_ERROR, OnDragError);
        EventDispatcher.Global.Regist<bool, Hero, Vector3>(EventDefine.STR_BATTLE_HERO_SELECTED, OnSelectedHero);
    }

    protected override void OnDisable()
    {
        EventDispatcher.Global.UnRegist(EventDefine.STR_BATTLE_HERO_DRAG_ERROR, OnDragError);
        EventDispatcher.Global.UnRegist<bool, Hero, Vector3>(EventDefine.STR_BATTLE_HERO_SELECTED, OnSelectedHero);

        // A hero deleted in the player's hand hears of no release.
        if (isDrag)
        {
            SetSortOrder(0);
            BattleEntity.Instance?.GetCampMap(Owner.CampType).ClearCellMask();
        }

        mergerHeroes.Clear();
        (cellIList, colliderHero, colorTipState, isDrag, IsCollider) = (null, null, TintState.Normal, false, false);
    }

    private static void SetGray(Hero hero, bool gray)
    {
        hero.RenderComp?.SetGray(gray);
        hero.weaponRenderCom?.SetGray(gray);
    }

    private void SetSortOrder(int order)
    {
        Owner.RenderComp?.SetZOrder(order);
        Owner.weaponRenderCom?.SetZOrder(order);
    }

    private void SnapBackWhenDue(float delta)
    {
        cancelDragTime += delta;
        if (cancelDragTime < SnapBackSeconds)
            return;

        cancelDragTime = 0;
        ResetViewPos(Owner.CellPos);
    }

    private void PickUp(Vector3 offset)
    {
        (isDrag, offsetPos) = (true, offset);
        CheckHeroesMergerStateColor();
        Owner.RenderComp?.BringToTop();
        Owner.weaponRenderCom?.BringToTop();
        SetSortOrder(DraggedSortOrder);
    }

    /// <summary>Lights up the heroes on which this one may be dropped, and greys the rest.</summary>
    private void CheckHeroesMergerStateColor()
    {
        mergerHeroes.Clear();
        cellIList ??= [];
        cellIList.Clear();
        foreach (Hero hero in Heroes.Active(Owner.CampType))
        {
            if (hero.CellId == Owner.CellId)
            {
                cellIList.Add(hero.CellId);
                hero.DragComp?.SetColorTipState(TintState.Dragged);
            }
            else if (CheckDragResult(hero) != null)
            {
                hero.DragComp?.SetColorTipState(TintState.Candidate);
                mergerHeroes.Add(hero);
                cellIList.Add(hero.CellId);
            }
            else
            {
                SetGray(hero, true);
            }
        }

        Map.SetCellMask(cellIList);
    }

    private void FindCollision()
    {
        Hero? under = CandidateUnderOwner();
        if (under == colliderHero)
            return;

        colliderHero?.DragComp?.SetColorTipState(TintState.Candidate);
        colliderHero = under;
        under?.DragComp?.SetColorTipState(TintState.UnderDragged);
    }

    private Hero? CandidateUnderOwner()
    {
        foreach (Hero hero in mergerHeroes)
        {
            if (hero.Enable && hero.IsInRect(Owner.ViewPos))
                return hero;
        }

        return null;
    }

    private void OnRelease()
    {
        if (isDrag)
        {
            isDrag = false;
            CalcDragEnd();
        }
        else if (!Owner.IsFixtureState)
        {
            // A sprite holds one colour, so the grey has replaced any tint that a buff gave it.
            SetGray(Owner, false);
            SetColor(Owner.MainColor);
        }

        SetColorTipState(TintState.Normal);
        Map.ClearCellMask();
    }

    private void CalcDragEnd()
    {
        SetSortOrder(0);
        FindCollision();
        EN_BATTLE_UI_TO_DLL? action = CheckDragResult(colliderHero);
        if (action == null || colliderHero == null)
        {
            ResetViewPos(Owner.CellPos);
        }
        else if (action is ACT_TYPE_UI_COMPOSE_UPSTAR or ACT_TYPE_UI_COMPOSE_COPY)
        {
            SendBattleOptMsg(action, Owner.CellId, colliderHero.CellId);
        }
        else
        {
            Owner.ColliderEffect(Owner.GetViewPos(colliderHero.CellId), isDragged: true);
            colliderHero.ColliderEffect(colliderHero.ViewPos, isDragged: false);
            (IsCollider, _bumpedInstanceId) = (true, colliderHero.InstanceId);
        }

        // A candidate that has already heard of the release may have been tinted again just now.
        mergerHeroes.ForEach(hero => hero.DragComp?.SetColorTipState(TintState.Normal));
        if (!IsCollider)
            colliderHero = null;
        if (Heroes.FindById(Owner.CampType, Owner.Id, out List<Hero>? kin))
            kin.ForEach(hero => hero.StopSacrificeFX());
    }

    private void AwaitBump()
    {
        // The target may have been deleted, and its object may even be another hero by now.
        Hero? target = colliderHero is { Enable: true } hero && hero.InstanceId == _bumpedInstanceId ? hero : null;
        if (target != null && (Owner.IsColliderEffect || target.IsColliderEffect))
            return;

        (IsCollider, colliderHero) = (false, null);
        if (target == null)
            ResetViewPos(Owner.CellPos);
        else
            SendColliderMsg(target);
    }

    private void SendColliderMsg(Hero target) => SendBattleOptMsg(CheckDragResult(target), Owner.CellId, target.CellId);
}
