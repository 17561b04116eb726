using GameMsg;

namespace NetDriver;

/// <summary>The lobby's heartbeat, which goes on beating while the main thread is busy or paused.</summary>
public class LobbyHeartBeat : HeartBeatBase
{
    private readonly HeartBeat msg = new();
    /// <summary>When the last beat went out, in milliseconds since 1970 less <c>M</c>.</summary>
    private long _sendTime;

    public LobbyHeartBeat(Connection context)
        : base(context)
    {
        retryLimit = 2;
    }

    protected override void _SendHeartBeat()
    {
        remainTime = timeOut;
        _sendTime = GetMillionSecond() - M;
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

    protected override void PostHeartBeatRecv(uint time)
    {
        MeasurePing((uint)_sendTime);
        PublishPing();
    }
}
