using Util;

namespace NetDriver;

/// <summary>
/// The receive side of a connection. The transport reports to it on its own thread; messages are read there, queued,
/// and processed on the main thread in <see cref="OnUpdate"/>.
/// </summary>
public abstract class SocketEventHandler : IDisposable
{
    private const int QueueCapacity = 8192;
    private const int FullQueueWaitMs = 20;

    private readonly ThreadSafeQueue_SPSC<IReceiver> mSafeQueue = new(QueueCapacity);
    private volatile Connection? m_context;
    private bool m_enable;
    private int _clearCount;

    public Connection? Context
    {
        get => m_context;
        set
        {
            OnRemoveContext(m_context);
            m_context = value;
        }
    }

    public bool Enable
    {
        get => m_enable;
        set
        {
            if (m_enable == value)
                return;

            m_enable = value;
            if (value)
                OnEnable();
            else
                OnDisable();
        }
    }

    /// <summary>
    /// Changes whenever the queues are emptied, which tells a producer that its data have gone stale.
    /// </summary>
    protected int ClearCount => Volatile.Read(ref _clearCount);

    protected bool IsMainThread => Context?.IsMainThread ?? false;

    public virtual bool Initialize() => true;

    public virtual void Dispose()
    {
        Clear();
        Context = null;
    }

    public virtual void Clear()
    {
        Interlocked.Increment(ref _clearCount);
        mSafeQueue.Clear();
    }

    /// <summary>The next piece of a byte stream.</summary>
    public virtual void OnRead(byte[] bytes, int index, int length)
    {
    }

    /// <summary>One whole frame in memory that is valid only during the call.</summary>
    public virtual void OnRead(nint buffer, int buffLen, int type)
    {
    }

    public virtual void OnStartConnect()
    {
    }

    public virtual void OnConnected()
    {
    }

    public virtual void OnConnectFail(SocketErrorType type)
    {
    }

    public virtual void OnSocketException()
    {
    }

    public virtual void OnTimeout(SocketErrorType type) => Context?.Reconnect();

    public virtual void OnDisconnect(SocketErrorType type)
    {
    }

    public virtual void OnUpdate(float seconds) => DrainQueue();

    protected virtual void OnRemoveContext(Connection? connection)
    {
    }

    protected virtual void OnEnable()
    {
    }

    protected virtual void OnDisable()
    {
    }

    protected virtual void ProcessMsg(IReceiver receiver)
    {
        receiver.Process();
        Recycle(receiver);
    }

    /// <summary>Never drops: a full queue is drained on the main thread and waited for on any other.</summary>
    protected virtual void Enqueue(IReceiver receiver)
    {
        int clearCount = ClearCount;
        while (ClearCount == clearCount && !mSafeQueue.TryEnqueue(receiver))
        {
            if (IsMainThread)
                DrainQueue();
            else
                WaitForMainThread();
        }
    }

    protected virtual void ProcessNetMsg(BaseStructRecv mStruct, IReceiver? receiver)
    {
        if (receiver is null)
            return;

        try
        {
            receiver.Read(mStruct);
            Enqueue(receiver);
        }
        catch (Exception)
        {
            // A message that cannot be read is dropped.
        }
    }

    /// <summary>Has the receiver of the envelope's id read it, and queues that receiver.</summary>
    protected void Deliver(BaseStructRecv envelope) =>
        ProcessNetMsg(envelope, Context?.ReceiverFactory?.CreateReceiver(envelope.iMsgID));

    protected void Recycle(IReceiver receiver) => Context?.ReceiverFactory?.RecycleReceiver(receiver.MsgID(), receiver);

    protected static void WaitForMainThread() => Thread.Sleep(FullQueueWaitMs);

    /// <summary>Processes what is queued now; what arrives meanwhile waits for the next frame.</summary>
    private void DrainQueue()
    {
        for (int left = mSafeQueue.Count; left > 0 && mSafeQueue.TryDequeue(out IReceiver? receiver); left--)
            ProcessMsg(receiver);
    }
}
