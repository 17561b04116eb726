/*
 * Links a battle's guide flags to hints in the Lua interface. The constructor subscribes to the
 * global flag event and the battle's frame tick, and Dispose undoes both. In between, a purchase
 * flag only records the current frame, while a boss announcement is passed on as a step.
 */
using Engine;
using Platform;
using UI;

namespace Varn;

/// <summary>Gives the hints of the player's second battle, which is an ordinary one.</summary>
public sealed class CheckSecondGuide : IDisposable
{
    private readonly BattleEntity _world = BattleEntity.Current;
    private bool isTipAppearBoss;

    public CheckSecondGuide()
    {
        EventDispatcher.Global.Regist<int>(EventDefine.STR_BATTLE_GUIDE_FLAG_ID, OnGuideEventFlag);
        _world.OnTickFrameRate += OnTickFrameRate;
    }

    public enum GuideStepFlag
    {
        None,
        AppearBoss,
        BuyHero,
        TalentSkill,
    }

    /// <summary>The logic frame of the last purchase.</summary>
    public int buyFrameRate { get; private set; }

    public void OnGuideEventFlag(int flag)
    {
        if (flag == GuideFlag.HeroBought)
            buyFrameRate = _world.FrameRate;
        // A purchase flag also leaves here, after its frame is stored. The field lets only the
        // first boss announcement through, so later ones show no second hint.
        if (flag != GuideFlag.BossAnnounced || isTipAppearBoss)
            return;

        isTipAppearBoss = true;
        NotifyLuaStep(GuideStepFlag.AppearBoss);
    }

    public void NotifyLuaStep(GuideStepFlag step)
    {
        Log.Info($"指引操作:{step}");
        UIHelper.CallLuaFunc(UIHelper.CmdSecondBattleGuide, step);
    }

    public void OnTickFrameRate(int frame) { }

    public void Dispose()
    {
        EventDispatcher.Global.UnRegist<int>(EventDefine.STR_BATTLE_GUIDE_FLAG_ID, OnGuideEventFlag);
        _world.OnTickFrameRate -= OnTickFrameRate;
    }
}
