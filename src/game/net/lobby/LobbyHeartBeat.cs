using GameMsg;

namespace NetDriver;

/// <summary>The lobby's heartbeat, which goes on beating while the main thread is busy or paused.</summary>
public class LobbyHeartBeat : HeartBeatBase
{
    private readonly HeartBeat msg = new();
    private uint _sendTime;

    public LobbyHeartBeat(Connection context)
        : base(context)
    {
        retryLimit = 2;
    }

    protected override void _SendHeartBeat()
    {
        remainTime = timeOut;
        _sendTime = Stamp();
        context.SendMessage(LobbyMsg.HeartBeat, msg);
    }

    protected override void _OnTimeout()
    {
        isTimeOut = true;
        context.OnMainThread(() =>
        {
            if (IsRunning)
                context.Connect();
        });
    }

    protected override void PostHeartBeatRecv(uint time) => MeasurePing(_sendTime);
}
