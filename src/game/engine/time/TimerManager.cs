namespace Util;

/// <summary>
/// One-shot callbacks after a span of scaled game time. Any thread may set and clear timers; the callbacks run on the
/// thread that ticks, outside the lock. Timers that expire in the same tick run in no promised order.
/// </summary>
public sealed class TimerManager
{
    private const int InitialCapacity = 16;

    private readonly Lock _gate = new();
    private readonly TPooledList<TimerData> timers = new(InitialCapacity);
    private TimerData? curExecutingTimer;

    /// <summary>The sum of all ticks, in seconds.</summary>
    public float InternalTime { get; private set; }

    public void SetTimer(float time, Action? callback) => Add(time, new TimerData { callback = callback });

    /// <summary>A timer with an argument cannot be cleared, and with a null argument it calls nothing.</summary>
    public void SetTimer(float time, Action<object>? callback1, object? param) =>
        Add(time, new TimerData { callback1 = callback1, param = param });

    /// <summary>Removes the first timer with the same target object and method.</summary>
    public void ClearTimer(Action? callback)
    {
        if (callback == null)
            return;

        lock (_gate)
        {
            for (int i = 0; i < timers.size; i++)
            {
                if (timers[i].callback != callback)
                    continue;

                if (timers[i] == curExecutingTimer)
                    curExecutingTimer = null;
                timers.RemoveAt(i);
                return;
            }
        }
    }

    public void Tick(float deltaSeconds)
    {
        lock (_gate)
            InternalTime += deltaSeconds;

        int index = 0;
        while (BeginNextExpired(ref index) is { } timer)
        {
            Run(timer);
            lock (_gate)
            {
                // Removal moves the last timer into the freed slot, so that slot is visited again.
                if (curExecutingTimer == timer)
                    timers.Remove(timer);
                else
                    index++;
            }
        }
    }

    private void Add(float time, TimerData timer)
    {
        lock (_gate)
        {
            timer.expireTime = InternalTime + time;
            timers.Add(timer);
        }
    }

    private TimerData? BeginNextExpired(ref int index)
    {
        lock (_gate)
        {
            for (; index < timers.size; index++)
            {
                if (InternalTime > timers[index].expireTime)
                    return curExecutingTimer = timers[index];
            }

            return curExecutingTimer = null;
        }
    }

    private static void Run(TimerData timer)
    {
        try
        {
            if (timer.param != null)
                timer.callback1?.Invoke(timer.param);
            else
                timer.callback?.Invoke();
        }
        catch (Exception)
        {
            // A timer's failure is its owner's affair; the other timers and the frame go on.
        }
    }
}
