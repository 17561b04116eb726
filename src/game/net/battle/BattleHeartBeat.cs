using Platform;
using UI;
using WebGL.GameMsg;

namespace NetDriver;

/// <summary>The battle's ping, counted in game time on the main thread. It drives the unstable-network tip.</summary>
public class BattleHeartBeat(Connection context) : HeartBeatBase(context)
{
    private const int LongestStablePing = 500;

    private readonly MsgPing msg = new();
    private bool bTipUnstableNetwork;

    protected override bool useThread => false;

    public override void Init(float interval, float timeOut)
    {
        this.interval = interval;
        this.timeOut = timeOut;
    }

    public override void Start()
    {
        base.Start();
        Log.Warning($"curRetryTimes:{curRetryTimes}");
        bTipUnstableNetwork = false;
    }

    protected override void _SendHeartBeat()
    {
        if (BattleDataMgr.Instance.IsClientReconnect)
            return;

        remainTime = timeOut;
        msg.Time = Stamp();
        context.SendMessage(BattleMsg._MSG_PING, msg);
    }

    protected override void _OnTimeout()
    {
        isTimeOut = true;
        context.Connect();
        if (!BattleDataMgr.Instance.IsClientReconnect)
            UIHelper.CallLuaFunc(UIHelper.CmdConnectBattleUnstableTip, true);
    }

    protected override void PostHeartBeatRecv(uint time)
    {
        MeasurePing(time);
        bool unstable = ping > LongestStablePing;
        if (unstable == bTipUnstableNetwork || CurrentWorld.Type == WorldType.Battle_Direct)
            return;

        bTipUnstableNetwork = unstable;
        UIHelper.CallLuaFunc(UIHelper.CmdConnectBattleUnstableTip, unstable);
    }
}
