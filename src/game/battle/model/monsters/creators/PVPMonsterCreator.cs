using Config;
using Engine;
using UI;

namespace Varn;

/// <summary>
/// Announces a duel's bosses and counts down to them. It can also spawn, for a client that does so itself.
/// </summary>
public class PVPMonsterCreator : BOSSCreator
{
    /// <summary>As the time of <see cref="SetBossGenerateTime"/>: whatever is left of the countdown.</summary>
    public const int TimeLeft = -1;

    private readonly int firstWaitFrame = StaticConfigUtil.GetGlobalNum(GlobalKey.FirstWaveDelay) / TickTime;
    private readonly int speedUpIntervalFrame = (BattleDataMgr.Instance.ModeUnit?.Increment ?? 0) / TickTime;
    private readonly int hpCoefficient = BattleDataMgr.Instance.ModeUnit?.Coefficient ?? 0;
    private readonly SnapshotRecorder<int> waveRecorder = new(isMulti: false);

    /// <summary>The frame at which the next boss comes, recorded at the frame of its announcement.</summary>
    private readonly SnapshotRecorder<int> bossCreateRecorder = new(isMulti: false);

    private readonly PVPWaveCreateInfo waveAInfo = new();
    private readonly PVPWaveCreateInfo waveBInfo = new();
    private ConfigPvpBossUnit? bossUnit;

    /// <summary>The last wave announced.</summary>
    public int waveId { get; private set; }

    private static int TickTime => BattleEntity.Current.TickIntervalTime;

    private static int Now => BattleEntity.Current.FrameRate;

    /// <summary>The frame of the first entry with that count, or -1.</summary>
    public static int FindSpeedUpFrameRate(SnapshotRecorder<int> speedUpRecorder, int speedUpNum)
    {
        for (int i = 0; i < speedUpRecorder.Count; i++)
        {
            if (speedUpRecorder.Get(i).Value == speedUpNum)
                return speedUpRecorder.Get(i).FrameRate;
        }

        return -1;
    }

    /// <summary>A wave without a row of its own counts down as the one before it did.</summary>
    public void PlayWaveBossAppear(int waveId, int bossId, int bossGroup)
    {
        this.waveId = waveId;
        SetBossId(bossId);
        bossUnit = ConfigDataGroup<ConfigPvpBossUnit>.Instance.Rows
            .LastOrDefault(row => row.BossGroupId == bossGroup && row.Id == waveId) ?? bossUnit;
        if (bossUnit == null)
            return;

        bossCreateRecorder.Take(Now, Now + bossUnit.Interval / TickTime);
        UIHelper.CallLuaFunc(UIHelper.CmdSetBossInfo, bossId);
        if (!BattleDataMgr.Instance.IsClientReconnect)
            UIHelper.CallLuaFunc(UIHelper.CmdShowRandomBoss, waveId, bossId, bossGroup);
        SetBossGenerateTime(TimeLeft);
        EventDispatcher.Global.DispatchEvent(EventDefine.STR_BATTLE_GUIDE_FLAG_ID, GuideFlag.BossAnnounced);
    }

    /// <summary>In milliseconds.</summary>
    public int CalcBossGenerateLeftTime() => Math.Max((bossCreateRecorder.Value - Now) * TickTime, 0);

    public override void SetBossGenerateTime(int time) =>
        base.SetBossGenerateTime(time < 0 ? CalcBossGenerateLeftTime() : time);

    public void SetCampWaveId(int campType, int value) => GetCreateInfo(campType).Restart(firstWaitFrame);

    /// <summary>
    /// Only a caller that knows this class spawns; through the interface a duel's creator makes nothing.
    /// </summary>
    public new Monster? CreateMonster(int configId, int campType, int appendHp, int hpRatio, int spRatio)
    {
        if (Monster.Create(configId, campType) is not { } monster)
            return null;

        int intoWave = TickTime * (Now - bossCreateRecorder.FrameRate);
        ConfigPvpMonsterHpSpUnit? strength = StaticConfigUtil.FindPvpMonsterHpSpUnit(waveRecorder.Value, intoWave);
        int hp = appendHp + MathEX.CalcRateValue(strength?.Hp ?? 0, monster.Config.HpBase);
        monster.InitInfo(MathEX.CalcRateValue(strength?.Sp ?? 0, spRatio), MathEX.CalcRateValue(hp, hpRatio), 0);
        monster.Start();
        return monster;
    }

    /// <summary>Merges the camp's monsters into a boss that has their hit points on top of its own.</summary>
    public Monster? CreateBoss(int campType)
    {
        MonsterCollection monsters = BattleEntity.Current.Monsters;
        List<Monster> merged = monsters.GetActiveEntities(campType, out List<Monster>? active) ? active : [];
        merged.ForEach(monster => monster.PlayDeathFX());
        int hp = MathEX.CalcRateValue(merged.Sum(monster => monster.Hp), hpCoefficient);
        monsters.DeleteAll(campType);
        return CreateMonster(bossId, campType, hp, MathEX.RateFactor, MathEX.RateFactor);
    }

    /// <summary>Brings the camp's next monster forward.</summary>
    public void SpeedUpCreate(int campType)
    {
        PVPWaveCreateInfo wave = GetCreateInfo(campType);
        wave.SerialRecorder.FindValue(Now, out int serialFrame);
        int speedUps = wave.SpeedUpRecorder.Value;
        if (serialFrame + wave.IntervalRecorder.Value - Now >= speedUpIntervalFrame)
            wave.IntervalRecorder.Take(Now, speedUpIntervalFrame + Now - serialFrame);
        else if (speedUps == 0)
            speedUps = 1;
        wave.SpeedUpRecorder.Take(Now, speedUps + 1);
    }

    /// <inheritdoc cref="CreateMonster"/>
    public new void Rollback()
    {
        waveRecorder.ClearPredictedDirty(Now);
        bossCreateRecorder.ClearPredictedDirty(Now);
        waveAInfo.ClearDirty(Now);
        waveBInfo.ClearDirty(Now);
    }

    public PVPWaveCreateInfo GetCreateInfo(int camp) => camp == 0 ? waveAInfo : waveBInfo;
}
