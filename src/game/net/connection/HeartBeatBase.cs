using System.Diagnostics;
using Engine;
using Platform;

namespace NetDriver;

/// <summary>
/// Sends a beat <c>interval</c> seconds after each answer and repeats an unanswered one every <c>timeOut</c> seconds.
/// After <c>retryLimit</c> repeats it declares a time-out, once, and goes on repeating. Thread-safe.
/// </summary>
public abstract class HeartBeatBase(Connection context)
{
    /// <summary>Subtracted from the milliseconds since 1970 to make a stamp.</summary>
    protected const long M = 1472300000000;

    private const float FixedInterval = 5f;
    private const int ThreadPassMs = 900;

    protected readonly Connection context = context;
    protected float interval;
    protected float timeOut;
    protected int retryLimit = 5;
    protected int curRetryTimes;
    protected float remainTime;
    protected int ping;
    protected bool isTimeOut;

    private readonly object _gate = new();
    private volatile bool bStart;

    /// <summary>The thread that counts; a thread that finds another one here ends.</summary>
    private Thread? threadHeart;

    /// <summary>The last round trip in milliseconds.</summary>
    public int Ping => ping;

    /// <summary>Whether it has ever been started, and so has its interval.</summary>
    public bool WasStarted { get; private set; }

    protected bool IsRunning => bStart;

    /// <summary>Counted in real time by a thread of its own, and not in game time by the connection's tick.</summary>
    protected virtual bool useThread => true;

    /// <summary>The milliseconds since 1970 on the local clock.</summary>
    public static long GetMillionSecond() => (Time.LocalNow - DateTime.UnixEpoch).Ticks / TimeSpan.TicksPerMillisecond;

    /// <summary>The interval is always five seconds, whatever is asked for.</summary>
    public virtual void Init(float interval, float timeOut)
    {
        lock (_gate)
        {
            this.interval = FixedInterval;
            this.timeOut = timeOut;
        }
    }

    public virtual void Start()
    {
        lock (_gate)
        {
            curRetryTimes = 0;
            remainTime = 0;
            isTimeOut = false;
            bStart = WasStarted = true;
            _SendHeartBeat();
            if (useThread && threadHeart is null)
            {
                threadHeart = new Thread(RunThreadHeart) { Name = "Heartbeat", IsBackground = true };
                threadHeart.Start();
            }
        }
    }

    /// <param name="release">Also ends the thread.</param>
    public virtual void Stop(bool release)
    {
        lock (_gate)
        {
            bStart = false;
            if (release)
            {
                threadHeart = null;
                Monitor.PulseAll(_gate);
            }
        }
    }

    public void Clear() => Stop(release: false);

    public void OnUpdate(float seconds)
    {
        if (!useThread)
            UpdateByTick(seconds);
    }

    public void UpdateByTick(float seconds)
    {
        lock (_gate)
        {
            if (!bStart)
                return;

            remainTime -= seconds;
            if (remainTime > 0)
                return;

            if (curRetryTimes++ < retryLimit || isTimeOut)
                _SendHeartBeat();
            else
                _OnTimeout();
        }
    }

    /// <param name="time">The stamp that the server echoed, if it did.</param>
    public void OnHeartBeatRecv(uint time)
    {
        lock (_gate)
        {
            ping = (int)((timeOut - remainTime) * Milliseconds.PerSecond);
            curRetryTimes = 0;
            remainTime = interval;
            PostHeartBeatRecv(time);
        }
    }

    /// <summary>Now, in milliseconds that wrap around.</summary>
    protected static uint Stamp() => (uint)(GetMillionSecond() - M);

    /// <summary>Takes the time since a stamp as the ping.</summary>
    protected void MeasurePing(uint sentAt) => ping = (int)(Stamp() - sentAt);

    /// <summary>Makes the ping the game's.</summary>
    protected void PublishPing()
    {
        int measured = ping;
        context.OnMainThread(() => GameInstance.Instance.Ping = measured);
    }

    protected virtual void PostHeartBeatRecv(uint time)
    {
    }

    protected abstract void _OnTimeout();

    protected virtual void _SendHeartBeat()
    {
    }

    private void RunThreadHeart()
    {
        long threadTimeLast = Stopwatch.GetTimestamp();
        lock (_gate)
        {
            while (threadHeart == Thread.CurrentThread)
            {
                float seconds = (float)Stopwatch.GetElapsedTime(threadTimeLast).TotalSeconds;
                threadTimeLast = Stopwatch.GetTimestamp();
                Log.Guard(() => UpdateByTick(seconds));
                Monitor.Wait(_gate, ThreadPassMs);
            }
        }
    }
}
