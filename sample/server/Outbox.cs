using System.Threading.Channels;

namespace Sample.Server;

/// <summary>
/// What waits to be sent to one peer, so that nobody waits for its socket. A peer that falls too far behind is closed.
/// </summary>
internal sealed class Outbox
{
    private const int Capacity = 16384;

    private readonly Channel<byte[]> _queue = Channel.CreateBounded<byte[]>(Capacity);

    public void Send(byte[] bytes)
    {
        if (!_queue.Writer.TryWrite(bytes))
            Close();
    }

    /// <summary>Takes nothing more. What is queued still goes out.</summary>
    public void Close() => _queue.Writer.TryComplete();

    /// <summary>Ends when the outbox is closed and empty.</summary>
    public IAsyncEnumerable<byte[]> ReadAllAsync(CancellationToken cancel) => _queue.Reader.ReadAllAsync(cancel);
}
