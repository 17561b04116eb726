namespace NetDriver;

// Losing the transport and getting it back. Each subclass's ReconnectInner is its policy, one attempt at a time.
public abstract partial class Connection
{
    /// <summary>Seconds from a loss to the first attempt.</summary>
    protected const float FirstReconnectDelay = 1f;

    /// <summary>Attempts since the last successful connect.</summary>
    protected int reconnectCount;

    protected int reconnectMax = 4;
    protected float timeToReconnect = FirstReconnectDelay;
    protected bool isReconnect;

    /// <summary>For the return from the background with the connection down.</summary>
    public void ReconnectByResume() => Connect();

    /// <summary>Starts the reconnection countdown. May be called on any thread.</summary>
    public virtual void Reconnect()
    {
        if (CanReconnect())
            state = ConnectionState.Reconnect;
    }

    public virtual void RetryConnect()
    {
        reconnectCount = 0;
        Reconnect();
    }

    public virtual bool CanReconnect() => socket is not null;

    /// <summary>One step of the reconnection policy.</summary>
    protected virtual void ReconnectInner() => heartbeat?.Stop(release: false);

    /// <summary>What the player's "retry" does after the policy has given up.</summary>
    protected void OnReConnectFailAndRetry()
    {
        reconnectCount = 0;
        RetryConnect();
    }

    private void TickReconnect(float seconds)
    {
        if (IsConnected())
        {
            DisconnectInner();
            timeToReconnect = FirstReconnectDelay;
        }

        timeToReconnect -= seconds;
        if (timeToReconnect < 0)
            ReconnectInner();
    }
}
