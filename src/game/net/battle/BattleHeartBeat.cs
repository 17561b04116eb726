using Platform;
using UI;
using WebGL.GameMsg;

namespace NetDriver;

/// <summary>The battle's ping, counted in game time on the main thread. It drives the unstable-network tip.</summary>
public class BattleHeartBeat(Connection context) : HeartBeatBase(context)
{
    private const int LongestStablePing = 500;

    private readonly MsgPing msg = new();

    /// <summary>Whether the tip is up. A restart after a reconnection keeps it, as the interface does.</summary>
    private bool bTipUnstableNetwork;

    /// <summary>When the last answer arrived, as a stamp; null before the first.</summary>
    private uint? _lastAnswerAt;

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
        if (BattleDataMgr.Instance.IsClientReconnect)
            return;

        // Recorded, as is a tip that a ping raises, so that the first quick answer takes it away.
        bTipUnstableNetwork = true;
        UIHelper.CallLuaFunc(UIHelper.CmdConnectBattleUnstableTip, true);
    }

    protected override void PostHeartBeatRecv(uint time)
    {
        MeasurePing(time);

        // After a stall the answers to every repeat of a ping arrive together, the oldest first. The first tells of
        // the stall; the others, sent before it arrived, say nothing newer and would take the tip away at once.
        bool sentBeforeLastAnswer = _lastAnswerAt is { } last && (int)(time - last) < 0;
        _lastAnswerAt = Stamp();
        bool unstable = ping > LongestStablePing;
        if (!sentBeforeLastAnswer && unstable != bTipUnstableNetwork && CurrentWorld.Type != WorldType.Battle_Direct)
        {
            bTipUnstableNetwork = unstable;
            UIHelper.CallLuaFunc(UIHelper.CmdConnectBattleUnstableTip, unstable);
        }

        PublishPing();
    }
}
