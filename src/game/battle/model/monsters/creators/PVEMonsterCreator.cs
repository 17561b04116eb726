/*
 * Tracks the current wave of a co-operative battle and gives spawned monsters their strength.
 * SetCurrWave announces a wave, restarts both camps' wave info and records the wave id, which
 * CreateMonster then uses to look up strength. OnDeleteMonster moves on to the next wave once
 * nothing is left to spawn or fight. Values that must survive a rollback sit in recorders stamped
 * with the battle's frame.
 */
using Config;
using Engine;
using Platform;
using UI;

namespace Varn;

/// <summary>Announces a co-operative battle's waves. It can also spawn, for a client that does so itself.</summary>
public class PVEMonsterCreator : IMonsterCreator
{
    /// <summary>
    /// Read at construction, so BattleEntity.Current must already exist with a non-zero tick
    /// interval.
    /// </summary>
    private readonly int firstWaitFrame =
        StaticConfigUtil.GetGlobalNum(GlobalKey.FirstWaveDelay) / BattleEntity.Current.TickIntervalTime;

    private readonly SnapshotRecorder<int> waveRecorder = new(isMulti: false);
    private readonly PVEWaveCreateInfo waveAInfo = new();
    private readonly PVEWaveCreateInfo waveBInfo = new();

    private static int Now => BattleEntity.Current.FrameRate;

    public void PlayWaveAppear(int waveId, int waveFirstId) =>
        UIHelper.CallLuaFunc(UIHelper.CmdPveWave, waveId, waveFirstId);

    public PVEWaveCreateInfo GetCreateInfo(int camp) => camp == 0 ? waveAInfo : waveBInfo;

    public void SetCampWaveId(int campType, int value) => GetCreateInfo(campType).Restart(firstWaitFrame);

    public void SetCurrWave(int waveId)
    {
        int first = MonsterWaveMgr.Instance.FirstWaveId;
        PlayWaveAppear(waveId - first + 1, first);
        SetCampWaveId(0, waveId);
        SetCampWaveId(1, waveId);
        waveRecorder.Take(Now, waveId);
    }

    public Monster? CreateMonster(int configId, int campType, int appendHp, int hpRatio, int spRatio)
    {
        if (Monster.Create(configId, campType) is not { } monster)
            return null;

        SnapshotRecorder<int> lastHp = GetCreateInfo(campType).InitialHpRecorder;
        ConfigPveMonsterHpSpUnit? strength = StaticConfigUtil.FindPvEMonsterHpSpUnit(waveRecorder.Value);
        // Hit points build up per camp: from a default of 1000 with a strength of 50, the first
        // monster gets a base of 1050 and the second 1100. A recorded zero counts as no monster
        // yet.
        int baseHp = lastHp.Value != 0 ? lastHp.Value : BattleDataMgr.Instance.ModeUnit?.MonsterHpDefault ?? 0;
        baseHp += strength?.Hp ?? 0;
        lastHp.Take(Now, baseHp);

        // HpBase does not scale appendHp, but hpRatio does, because the sum is made between the
        // two steps.
        int hp = appendHp + MathEX.CalcRateValue(baseHp, monster.Config.HpBase);
        monster.InitInfo(MathEX.CalcRateValue(strength?.Sp ?? 0, spRatio), MathEX.CalcRateValue(hp, hpRatio), 0);
        monster.Start();
        return monster;
    }

    /// <summary>Starts the next wave when the last monster of this one has gone.</summary>
    public void OnDeleteMonster(Monster monster)
    {
        MonsterWaveMgr waves = MonsterWaveMgr.Instance;
        int serial = GetCreateInfo(monster.CampType).SerialRecorder.FindValue(Now);
        bool moreToCome = waves.HasNextSerialUnit(waveRecorder.Value, serial);
        if (moreToCome || BattleEntity.Current.Monsters.GetCampActiveCount() > 0)
            return;

        if (waveRecorder.Value < waves.LastWaveId)
            SetCurrWave(waveRecorder.Value + 1);
        else
            Log.Info($"所有怪物全部创建完成,FrameRate:{Now}");
    }

    public void Rollback()
    {
        // The wave and both camps are rolled back to the same frame; skipping one would leave its
        // wave or hit points out of step with the others.
        waveRecorder.ClearPredictedDirty(Now);
        waveAInfo.ClearDirty(Now);
        waveBInfo.ClearDirty(Now);
    }
}
