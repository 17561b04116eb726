using Platform;

/// <summary>An interval timer that its owner polls, over real time (the default) or game time, in seconds.</summary>
public class CTimer
{
    private float m_fInterval;

    /// <summary>When the interval started; 0 means that the timer is stopped.</summary>
    private float m_tBaseTime;
    private bool m_bRealTime = true;

    private float Now => m_bRealTime ? RealTime.time : Time.Elapsed;

    public void Startup(float fSecond)
    {
        m_fInterval = fSecond;
        Update();
    }

    public void Startup(float fSecond, bool bRealTime)
    {
        m_bRealTime = bRealTime;
        Startup(fSecond);
    }

    /// <summary>Starts the interval again.</summary>
    public void Update() => m_tBaseTime = Now > 0 ? Now : 1;

    public bool IsTimeOut() => Now >= m_tBaseTime + m_fInterval;

    /// <summary>The repeating form: true when the interval has elapsed, which starts the next one.</summary>
    public bool ToNextTime()
    {
        if (!IsActive() || !IsTimeOut())
            return false;

        Update();
        return true;
    }

    /// <summary>The one-shot form: true when the interval has elapsed, which stops the timer.</summary>
    public bool TimeOver()
    {
        if (!IsActive() || !IsTimeOut())
            return false;

        Clear();
        return true;
    }

    /// <summary>Makes the running interval elapse now.</summary>
    public void ToTimeOver()
    {
        if (!IsActive())
            return;

        // Rounding must not leave the end in the future, and a base of exactly 0 would read as stopped.
        m_tBaseTime = Now - m_fInterval;
        if (!IsActive() || !IsTimeOut())
            m_tBaseTime = MathF.BitDecrement(m_tBaseTime);
    }

    public void Clear()
    {
        m_fInterval = 0;
        m_tBaseTime = 0;
    }

    public bool IsActive() => m_tBaseTime != 0;

    public float GetInterval() => m_fInterval;

    public float GetRemain() => IsActive() ? WithinInterval(m_fInterval - (Now - m_tBaseTime)) : 0;

    public float GetPass() => IsActive() ? WithinInterval(Now - m_tBaseTime) : 0;

    /// <summary>The elapsed share of the interval, from 0 to 1.</summary>
    public float GetPassPrecent() => IsActive() && m_fInterval != 0 ? GetPass() / m_fInterval : 1;

    private float WithinInterval(float seconds) => MathF.Max(0, MathF.Min(seconds, m_fInterval));
}
