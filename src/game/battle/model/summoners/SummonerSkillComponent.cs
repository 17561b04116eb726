using Config;
using Engine;
using UI;

namespace Varn;

/// <summary>
/// The talents' prices and cooldowns, worked out here for the interface and for auto battle; the battle core decides
/// whether a launch succeeds. Each launch starts its talent's cooldown and the public one that all talents share.
/// </summary>
public class SummonerSkillComponent : EntityComponent<Summoner>
{
    /// <summary>
    /// The first second of a cooldown counts as no time, so that it never ends here before it does in the core.
    /// </summary>
    private const int GraceMilliseconds = 1000;

    private readonly List<SkillLaunchInfo> launchInfoMap = [];
    private SnapshotRecorder<int> pubCd = new(isMulti: false);
    private int pubCdTime;

    /// <summary>The energy that each talent costs now.</summary>
    public int[] TalentsCost { get; private set; } = [];

    public bool IsInPublicCd => CalcElapseTime(pubCd.FrameRate) < pubCdTime;

    public override void Initial() => pubCd = Owner.CreateRecorder<int>(isMulti: false);

    public override void Start()
    {
        pubCdTime = StaticConfigUtil.GetGlobalNum(GlobalKey.TalentPublicCooldown);
        TalentsCost = new int[Owner.InitiativeTalentId.Length];
        launchInfoMap.Clear();
        for (int slot = 0; slot < TalentsCost.Length; slot++)
        {
            launchInfoMap.Add(new SkillLaunchInfo(Owner.CreateRecorder<int>(isMulti: false)));
            SetTalentConfig(slot);
        }
    }

    /// <summary>
    /// The first launch is free, the second costs the row's price, and each further one twice the last.
    /// </summary>
    public void SetTalentConfig(int index)
    {
        ConfigSkillUnit? talent = ConfigDataGroup<ConfigSkillUnit>.Instance.Get(Owner.InitiativeTalentId[index]);
        launchInfoMap[index].config = talent;
        TalentsCost[index] = (talent?.ExpendSp ?? 0) * (int)Math.Pow(2, Owner.InitiativeTalentStar[index] - 1);
    }

    public void TakePublicCd()
    {
        pubCd.Take(Owner.ElapseFrameRate, 0);
        RefreshOwnPublicCdUI();
    }

    public void TakeTalentCd(int index)
    {
        if (launchInfoMap[index].config is not { TriggerParam: var param })
            return;

        int cooldown = param.ElementAtOrDefault(0)
            + param.ElementAtOrDefault(1) * (Owner.InitiativeTalentLv[index] - 1)
            + param.ElementAtOrDefault(2) * (Owner.InitiativeTalentStar[index] - 1);
        launchInfoMap[index].Record(Owner.ElapseFrameRate, cooldown);
        RefreshOwnTalentCdUI(index);
    }

    public void StartCd()
    {
        TakePublicCd();
        for (int slot = 0; slot < launchInfoMap.Count; slot++)
            TakeTalentCd(slot);
    }

    /// <summary>Milliseconds since a frame of the summoner, less the grace.</summary>
    public int CalcElapseTime(int startFrameRate)
    {
        int elapsed = (Owner.ElapseFrameRate - startFrameRate) * BattleEntity.Current.TickIntervalTime;
        return Math.Max(elapsed - GraceMilliseconds, 0);
    }

    public bool IsCanReleaseTalentSkill(int index) =>
        Owner.IsOwnCamp
        && launchInfoMap[index] is { Time: > 0 } talent
        && CalcElapseTime(talent.FrameRate) >= talent.Time;

    public void OnLaunchTalentSkill(int talentId)
    {
        TakePublicCd();
        if (Owner.FindInitiativeTalentIdIndex(talentId) is var slot and >= 0)
            TakeTalentCd(slot);
        EventDispatcher.Global.DispatchEvent(EventDefine.STR_BATTLE_GUIDE_FLAG_ID, GuideFlag.TalentLaunched);
    }

    public void RefreshTalent(int index)
    {
        SetTalentConfig(index);
        TakeTalentCd(index);
    }

    public void RefreshOwnerCdUI()
    {
        RefreshOwnPublicCdUI();
        for (int slot = 0; slot < launchInfoMap.Count; slot++)
            RefreshOwnTalentCdUI(slot);
    }

    public void RefreshOwnPublicCdUI()
    {
        if (Owner.IsOwnCamp)
            UIHelper.CallLuaFunc(UIHelper.CmdRefreshPublicCdTime, CalcElapseTime(pubCd.FrameRate), pubCdTime);
    }

    public void RefreshOwnTalentCdUI(int index)
    {
        if (!Owner.IsOwnCamp)
            return;

        SkillLaunchInfo talent = launchInfoMap[index];
        UIHelper.CallLuaFunc(UIHelper.CmdRefreshTalentCdTime, index, CalcElapseTime(talent.FrameRate), talent.Time);
        UIHelper.CallLuaFunc(
            UIHelper.CmdRefreshLaunchTalentEnergy, Owner.Energy, TalentsCost, Owner.InitiativeTalentStar);
    }
}
