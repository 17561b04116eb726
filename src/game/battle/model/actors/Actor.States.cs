using System.Numerics;
using Config;
using Engine;
using Platform;

namespace Varn;

// How buffs show. The first buff to claim the tint or the skin keeps it until that same buff ends.
public abstract partial class Actor
{
    private readonly Dictionary<int, BattleEffect> statesFX = [];
    private int colorStateId;
    private int skinStateId;

    public StateCollection<Actor> States { get; set; } = new(campCount: 1, isSortInstanceId: true);

    /// <summary>Frozen: its animation is paused and it is drawn grey.</summary>
    public bool IsFixtureState { get; set; }

    public bool IsStandState { get; set; }

    /// <summary>The added tint; transparent black is none.</summary>
    public Color32 MainColor { get; set; }

    public virtual ConfigStateUnit? GetStateConfig(int stateId, SkillAtkType atkType) =>
        stateId == 0 ? null : ConfigDataGroup<ConfigStateUnit>.Instance.Get(stateId);

    /// <summary>A buff's value has changed.</summary>
    public virtual void OnUpdateStateEffect(StateType stateType, int value)
    {
        bool active = value != 0;
        if (stateType == StateType.Stand)
        {
            IsStandState = active;
        }
        else if (stateType == StateType.Fixture)
        {
            IsFixtureState = active;
            (RenderComp as IAnimationComponent)?.SetPause(active);
            RenderComp?.SetGray(active);
        }
    }

    /// <summary>A buff's value has been reported, changed or not.</summary>
    public virtual void UpdateState(ConfigStateUnit state, int value)
    {
        if (value != 0)
            ClaimLooks(state);
        else
            ReleaseLooks(state);
    }

    /// <summary>Starts, or restarts, the effect that shows a buff.</summary>
    public void PlayStateFX(int stateId, string? path)
    {
        if (string.IsNullOrEmpty(path))
            return;

        StopStateFX(stateId);
        if (BattleEffect.Loop(path, ViewPos) is { Exists: true } effect)
            statesFX[stateId] = effect;
    }

    public void StopStateFX(int stateId)
    {
        if (statesFX.Remove(stateId, out BattleEffect effect))
            effect.Recycle();
    }

    public void UpdateStateFXPosition(Vector3 position)
    {
        foreach (BattleEffect effect in statesFX.Values)
            effect.SetPosition(position);
    }

    /// <summary>Reads a table's colour list. Its last entry is not a channel: n entries give n - 1 channels.</summary>
    protected static Color32 ColorOfList(IList<int> list)
    {
        byte Channel(int index) => index < list.Count - 1 ? (byte)list[index] : (byte)0;
        return new Color32(Channel(0), Channel(1), Channel(2), Channel(3));
    }

    private void ClaimLooks(ConfigStateUnit state)
    {
        if (colorStateId == 0 && state.Discolor.Count > 0)
            SetTint(state.Id, ColorOfList(state.Discolor));
        if (skinStateId == 0 && state.SkinId != 0)
            SetSkin(state.Id, ISkinComponent.BuffSkin);
    }

    private void ReleaseLooks(ConfigStateUnit state)
    {
        if (colorStateId == state.Id)
            SetTint(0, default);
        if (skinStateId == state.Id)
            SetSkin(0, ISkinComponent.NormalSkin);
    }

    private void SetTint(int stateId, Color32 color)
    {
        (colorStateId, MainColor) = (stateId, color);
        RenderComp?.SetColor(color);
    }

    private void SetSkin(int stateId, int skin)
    {
        skinStateId = stateId;
        SkinComp?.SwitchSkin(skin);
    }

    private void ShowStateFX(bool show)
    {
        foreach (BattleEffect effect in statesFX.Values)
            effect.SetEnable(show);
    }

    private void ClearStates()
    {
        foreach (BattleEffect effect in statesFX.Values)
            effect.Recycle();
        statesFX.Clear();

        // A monster that is cleared while it still walks keeps its buffs.
        if (Enable)
            return;

        States.Clear();
        IsFixtureState = IsStandState = false;
    }
}
