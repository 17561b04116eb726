using Util;

namespace NetDriver;

/// <summary>Maps a message id to the object that reads such a message, and pools those objects. Thread-safe.</summary>
public abstract class SocketReceiverFactory : IDisposable
{
    private const int SparesPerId = 2;

    private readonly Dictionary<int, ThreadSafeQueue_SPSC<IReceiver>> dicReceiver = [];

    public IReceiver? CreateReceiver(int id)
    {
        lock (dicReceiver)
        {
            if (dicReceiver.TryGetValue(id, out var pool) && pool.TryDequeue(out IReceiver? spare))
                return spare;
        }

        return _GetReceiver(id);
    }

    public void RecycleReceiver(int id, IReceiver receiver)
    {
        lock (dicReceiver)
        {
            if (!dicReceiver.TryGetValue(id, out var pool))
                dicReceiver[id] = pool = new ThreadSafeQueue_SPSC<IReceiver>(SparesPerId);
            pool.TryEnqueue(receiver);
        }
    }

    public void Dispose()
    {
        lock (dicReceiver)
            dicReceiver.Clear();
    }

    /// <summary>A new receiver for messages of the id, or null for an id that the connection does not take.</summary>
    protected abstract IReceiver? _GetReceiver(int id);
}
