namespace NetDriver;

// Sends come from the main thread, the heartbeat's, the transport's and the battle core's.
public abstract partial class Connection
{
    private const int SpareSendBuffers = 8;

    private readonly Queue<BaseStructSend> sendCache_queue = new([new BaseStructSend()]);
    private long bytesSend;
    private long bytesReceive;

    /// <summary>False when the message did not go out.</summary>
    public bool SendMessage(int id, object? data) =>
        senderFactory?.CreateSender(id) is { } sender && _SendMessage(sender, data);

    /// <summary>Sends bytes that are already a frame. Only a connection that speaks in frames can.</summary>
    /// <exception cref="NotSupportedException">This connection sends whole messages only.</exception>
    public virtual bool SendMessageRaw(byte[] bytes, int length) =>
        throw new NotSupportedException($"A {GetType().Name} sends whole messages only, not frames.");

    public void SendBytes(int count) => Interlocked.Add(ref bytesSend, count);

    public void ReceiveBytes(int count) => Interlocked.Add(ref bytesReceive, count);

    public long GetTotalBytesTransfered() => Interlocked.Read(ref bytesSend) + Interlocked.Read(ref bytesReceive);

    public void ResetBytesStatistics()
    {
        Interlocked.Exchange(ref bytesSend, 0);
        Interlocked.Exchange(ref bytesReceive, 0);
    }

    protected virtual bool _SendMessage(ISender sender, object? data) => false;

    /// <summary>A pooled buffer that holds the message, or null when the sender refuses it.</summary>
    protected BaseStructSend? WriteMessage(ISender sender, object? data)
    {
        if (!sender.Build(data))
            return null;

        BaseStructSend? sendBuffer;
        lock (sendCache_queue)
            sendCache_queue.TryDequeue(out sendBuffer);
        sendBuffer ??= new BaseStructSend();
        sendBuffer.Reset(sender.MsgID());
        return sender.Send(sendBuffer) ? sendBuffer : null;
    }

    protected void Recycle(BaseStructSend sendBuffer)
    {
        lock (sendCache_queue)
        {
            if (sendCache_queue.Count < SpareSendBuffers)
                sendCache_queue.Enqueue(sendBuffer);
        }
    }

    /// <summary>Whether a transport can take a send; one that cannot starts a reconnection.</summary>
    protected bool CheckConnected(Socket transport)
    {
        if (transport.Isconnected(bPrecise: false))
            return true;

        eventHandler?.OnConnectFail(SocketErrorType.ConnectionNotConnected);
        return false;
    }
}
