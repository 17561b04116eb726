using Config;
using Engine;

namespace Varn;

// How hits, buffs and deaths show.
public partial class Monster
{
    /// <summary>Shows a hit. The hit points are set separately.</summary>
    /// <param name="damage">Negative for a heal.</param>
    /// <param name="typeOfBlood">0 for a normal hit, 1 for a critical one.</param>
    public void DamageHp(int damage, int typeOfBlood)
    {
        if (damage == 0 || !BattleEntity.Current.IsPlayRender)
            return;

        hudComp.PlayHUDDamage(damage, typeOfBlood);
        _render.StartHitEffect();
    }

    public override void OnUpdateStateEffect(StateType stateType, int value)
    {
        base.OnUpdateStateEffect(stateType, value);
        if (stateType == StateType.MoveSpeed)
            Speed = MathEX.CalcRateValue(Config.Speed, value + MathEX.RateFactor);
        else if (stateType is StateType.BackOrigin or StateType.ForceBackOrigin && value != 0)
            BackOrigin();
    }

    public override void UpdateState(ConfigStateUnit state, int value)
    {
        if (!BattleEntity.Current.IsPlayRender)
            return;

        base.UpdateState(state, value);
        hudComp.PlayHUDState(state.StateIcon, isAdd: value != 0);
        if (IsShield(state))
            hudComp.PlayShieldHud(0, value, isInit: true);
    }

    /// <summary>Whether a state is one of the shields that have a bar.</summary>
    public static bool IsShield(ConfigStateUnit state) =>
        state.StateType == (int)StateType.Boss_Shield &&
        StaticConfigUtil.ParseList(StaticConfigUtil.GetClientConfig(ClientKey.ShieldStates)).Contains(state.Id);

    /// <inheritdoc cref="MonsterHUDComponent.PlayShieldHud"/>
    public void PlayShieldHud(int stateValue, int stateMaxValue, bool isInit) =>
        hudComp.PlayShieldHud(stateValue, stateMaxValue, isInit);

    public void PlayDeathFX()
    {
        if (CampTypeState != CampState.Normal)
            return;

        PlaySpriteAtMiddle(Config.DeathEffect);
        BattleEffect.Play(Config.BornEffect, GetMiddleViewPos(), withBackground: false);
    }

    public void PlayImmediatelyDeathFX() =>
        PlaySpriteAtMiddle(StaticConfigUtil.GetGlobal(GlobalKey.ImmediateDeathEffect));

    public void PlayMonsterDeathToBossFX()
    {
        toBossFxMonster = false;
        if (CampTypeState == CampState.Normal)
            PlaySpriteAtMiddle(StaticConfigUtil.GetGlobal(GlobalKey.MonsterToBossEffect));
    }

    /// <summary>Jumps to its logic position after being pushed back.</summary>
    public void BackOrigin()
    {
        smoothComp.ResetSmooth();
        PlaySpriteAtMiddle(StaticConfigUtil.GetGlobal(GlobalKey.BackToOriginEffect));
    }

    public void ShowMonsterHp() => hudComp.ShowBossHpBar();

    public void PlayBossTalk() => hudComp.PlayFguiHud();

    public void HideBossTalk() => hudComp.HideFguiHud();

    public void DropFromClouds() => _fall.Begin(this);

    /// <summary>These effects exist only as sprites: a path of another form plays nothing.</summary>
    private void PlaySpriteAtMiddle(string? path) => FxManager.Instance.CreatePlay(path, GetMiddleViewPos());
}
