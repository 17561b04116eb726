using System.Collections;
using Platform;
using Platform.Scene;
using UI;
using Util;

namespace Varn;

/// <summary>Adds up the damage that each camp deals, and tells the interface once per second of game time.</summary>
public sealed class BattlePerSecondDmgMgr : TSingleton<BattlePerSecondDmgMgr>
{
    private const float ReportSeconds = 1f;

    private readonly Dictionary<int, List<float>> damageList = [];
    private readonly List<(int Camp, float Damage)> _sums = [];
    private Routine? _reports;
    private float totalBossDamage;
    private bool isStart;

    public override void Init()
    {
        isStart = true;
        _reports = BattleRoutines.Start(ReportEverySecond());
    }

    /// <param name="damage">A heal, which is negative, is not counted.</param>
    /// <param name="totalDmg">All that the camp has dealt to the boss of a boss battle.</param>
    public void PushDamage(int camp, float damage, long totalDmg)
    {
        BattleDataMgr battle = BattleDataMgr.Instance;
        if (battle.BattleType == BattleType.BOSS && camp == battle.OwnCamp)
        {
            totalBossDamage = totalDmg;
            UIHelper.CallLuaFunc(UIHelper.CmdBattleBossTotalDmg, totalBossDamage);
        }

        if (damage < 0)
            return;

        if (!damageList.TryGetValue(camp, out List<float>? damages))
            damageList[camp] = damages = [];
        damages.Add(damage);
    }

    public override void Dispose()
    {
        base.Dispose();
        _reports?.Stop();
        (isStart, totalBossDamage) = (false, 0f);
        damageList.Clear();
    }

    private IEnumerator ReportEverySecond()
    {
        while (isStart)
        {
            Log.Guard(Report);
            yield return Wait.Seconds(ReportSeconds);
        }
    }

    private void Report()
    {
        // All is summed before Lua hears of it, since Lua may end the battle.
        _sums.Clear();
        foreach ((int camp, List<float> damages) in damageList)
        {
            if (damages.Count > 0)
                _sums.Add((camp, damages.Aggregate(static (sum, damage) => sum + damage)));
            damages.Clear();
        }

        foreach ((int camp, float sum) in _sums)
            UIHelper.CallLuaFunc(UIHelper.CmdBattlePerSecondDmg, sum, camp == BattleDataMgr.Instance.OwnCamp);
    }
}
