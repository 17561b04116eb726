using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using System.Threading.Channels;

namespace GameTests.Soak;

/// <summary>
/// A TCP forwarder on loopback that behaves like a slow and uneven link. Each direction of each connection delivers
/// what it reads after a delay with jitter, in the order read; <see cref="Hold"/> stops every delivery for a while. It
/// stops by itself at the end of its lifetime, or when it is disposed.
/// </summary>
internal sealed class PoorLink : IDisposable
{
    private const int ReadSize = 16 << 10;

    private static readonly TimeSpan DisposeWait = TimeSpan.FromSeconds(10);

    private readonly TimeSpan _delay, _jitter;
    private readonly Random _random;
    private readonly CancellationTokenSource _stop;
    private readonly List<Socket> _sockets = [];
    private readonly List<Task> _tasks = [];

    /// <summary>The stopwatch time before which nothing is delivered.</summary>
    private long _heldUntil;

    private long _longestDelay;

    public PoorLink(TimeSpan delay, TimeSpan jitter, TimeSpan lifetime, int seed)
    {
        (_delay, _jitter, _random) = (delay, jitter, new Random(seed));
        _stop = new CancellationTokenSource(lifetime);
        _stop.Token.Register(CloseAll);
    }

    public int Holds { get; private set; }

    /// <summary>The longest time that a chunk has spent between reading and delivery.</summary>
    public TimeSpan LongestDelay => Stopwatch.GetElapsedTime(0, Interlocked.Read(ref _longestDelay));

    /// <summary>True while a hold lasts.</summary>
    public bool IsHolding => Stopwatch.GetTimestamp() < Interlocked.Read(ref _heldUntil);

    /// <summary>Listens on a free loopback port, and forwards each connection to the port that target names.</summary>
    /// <returns>The port listened on.</returns>
    public int Open(Func<int> target)
    {
        var listener = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
        listener.Bind(new IPEndPoint(IPAddress.Loopback, 0));
        listener.Listen();
        Track(listener);
        Start(AcceptAsync(listener, target));
        return ((IPEndPoint)listener.LocalEndPoint!).Port;
    }

    /// <summary>Delivers nothing in either direction of any connection from now until the length has passed.</summary>
    public void Hold(TimeSpan length)
    {
        long until = Stopwatch.GetTimestamp() + (long)(length.TotalSeconds * Stopwatch.Frequency);
        Interlocked.Exchange(ref _heldUntil, until);
        Holds++;
    }

    public void Dispose()
    {
        _stop.Cancel();
        Task[] tasks;
        lock (_tasks)
            tasks = [.. _tasks];
        Task.WaitAll(tasks, DisposeWait);
        _stop.Dispose();
    }

    private async Task AcceptAsync(Socket listener, Func<int> target)
    {
        while (!_stop.IsCancellationRequested)
        {
            Socket client = await listener.AcceptAsync(_stop.Token);
            Track(client);
            Start(ForwardAsync(client, target()));
        }
    }

    private async Task ForwardAsync(Socket client, int targetPort)
    {
        using (client)
        using (var server = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp))
        {
            Track(server);
            await server.ConnectAsync(IPAddress.Loopback, targetPort, _stop.Token);
            Task up = CarryAsync(client, server), down = CarryAsync(server, client);

            // A reset on one side ends the other too, as it would end a real connection.
            if ((await Task.WhenAny(up, down)).IsFaulted)
            {
                client.Dispose();
                server.Dispose();
            }
            await Task.WhenAll(up, down);
        }
    }

    /// <summary>Carries one direction until its end of stream, and passes the end on in its turn.</summary>
    private async Task CarryAsync(Socket from, Socket to)
    {
        var chunks = Channel.CreateUnbounded<Chunk>(new() { SingleReader = true, SingleWriter = true });
        Task delivering = DeliverAsync(chunks.Reader, to);
        var buffer = new byte[ReadSize];
        long lastDue = 0;
        try
        {
            for (int read; (read = await from.ReceiveAsync(buffer, _stop.Token)) > 0;)
            {
                // A later chunk never overtakes an earlier one, however the jitter falls.
                long now = Stopwatch.GetTimestamp();
                lastDue = Math.Max(lastDue, now + NextDelay());
                chunks.Writer.TryWrite(new Chunk(buffer[..read], now, lastDue));
            }
        }
        finally
        {
            chunks.Writer.TryComplete();
            await delivering;
        }
    }

    private async Task DeliverAsync(ChannelReader<Chunk> chunks, Socket to)
    {
        await foreach ((byte[] bytes, long readAt, long due) in chunks.ReadAllAsync(_stop.Token))
        {
            // A hold may begin while the wait for a chunk lasts.
            for (long wait; (wait = Math.Max(due, Interlocked.Read(ref _heldUntil)) - Stopwatch.GetTimestamp()) > 0;)
                await Task.Delay(TimeSpan.FromSeconds((double)wait / Stopwatch.Frequency), _stop.Token);
            for (int sent = 0; sent < bytes.Length;)
                sent += await to.SendAsync(bytes.AsMemory(sent), _stop.Token);
            long delay = Stopwatch.GetTimestamp() - readAt;
            for (long longest; delay > (longest = Interlocked.Read(ref _longestDelay));)
                Interlocked.CompareExchange(ref _longestDelay, delay, longest);
        }
        to.Shutdown(SocketShutdown.Send);
    }

    /// <returns>In stopwatch ticks.</returns>
    private long NextDelay()
    {
        double jitter;
        lock (_random)
            jitter = (_random.NextDouble() * 2 - 1) * _jitter.TotalSeconds;
        return (long)((_delay.TotalSeconds + jitter) * Stopwatch.Frequency);
    }

    private void Track(Socket socket)
    {
        lock (_sockets)
            _sockets.Add(socket);
    }

    /// <summary>
    /// Runs a part of the forwarding. A connection that its peers reset, or that the end of the link cuts, simply
    /// ends.
    /// </summary>
    private void Start(Task part)
    {
        Task ended = part.ContinueWith(
            task => _ = task.Exception, CancellationToken.None, TaskContinuationOptions.ExecuteSynchronously,
            TaskScheduler.Default);
        lock (_tasks)
            _tasks.Add(ended);
    }

    private void CloseAll()
    {
        lock (_sockets)
        {
            foreach (Socket socket in _sockets)
                socket.Dispose();
            _sockets.Clear();
        }
    }

    /// <param name="ReadAt">In stopwatch ticks, as is the time when it is due.</param>
    private readonly record struct Chunk(byte[] Bytes, long ReadAt, long Due);
}
