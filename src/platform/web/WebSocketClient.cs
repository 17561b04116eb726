using System.Buffers;
using System.Net.WebSockets;
using System.Threading.Channels;

namespace Platform.Web;

/// <summary>
/// One WebSocket connection for binary messages. Its events arrive on the main thread, at the start of a frame:
/// either <see cref="Failed"/> alone, or <see cref="Opened"/>, the messages, and <see cref="Closed"/>.
/// </summary>
public sealed class WebSocketClient(string address)
{
    private const int LongestMessage = 16 << 20;
    private const int ReadSize = 16 << 10;

    private static readonly TimeSpan CloseGrace = TimeSpan.FromSeconds(2);

    private readonly Runtime _runtime = Runtime.Current;
    private readonly Channel<byte[]> _outgoing = Channel.CreateUnbounded<byte[]>(new() { SingleReader = true });
    private readonly CancellationTokenSource _abort = new();
    private volatile bool _isOpen;
    private volatile bool _closing;

    public event Action? Opened;

    public event Action<byte[]>? Received;

    /// <summary>The connection has ended, in order or not; the argument says why.</summary>
    public event Action<string>? Closed;

    /// <summary>The connection could not be opened; the argument says why.</summary>
    public event Action<string>? Failed;

    /// <summary>True from <see cref="Opened"/> until <see cref="Closed"/> or <see cref="Close"/>.</summary>
    public bool IsOpen => _isOpen && !_closing;

    /// <summary>Starts to connect. A client connects once.</summary>
    public void Connect() => Task.Run(RunAsync);

    /// <summary>Queues a copy of the bytes as one message. May be called on any thread.</summary>
    /// <returns>False when the connection is not open.</returns>
    public bool Send(ReadOnlySpan<byte> message) => IsOpen && _outgoing.Writer.TryWrite(message.ToArray());

    /// <summary>Sends what is queued and closes, or gives up connecting. No event is raised afterwards.</summary>
    public void Close()
    {
        _closing = true;
        _outgoing.Writer.TryComplete();
        _abort.CancelAfter(_isOpen ? CloseGrace : TimeSpan.Zero);
    }

    private async Task RunAsync()
    {
        using var socket = new ClientWebSocket();
        using CancellationTokenRegistration shutdown = _runtime.Web.Shutdown.Register(Close);
        try
        {
            await socket.ConnectAsync(new Uri(address), _runtime.Web.Invoker, _abort.Token);
        }
        catch (Exception exception)
        {
            Raise(() => Failed?.Invoke(exception.GetBaseException().Message));
            return;
        }

        Raise(() =>
        {
            _isOpen = true;
            Opened?.Invoke();
        });
        Task sending = SendQueuedAsync(socket);
        string reason = await ReceiveAllAsync(socket);
        Raise(() =>
        {
            _isOpen = false;
            Closed?.Invoke(reason);
        });
        _outgoing.Writer.TryComplete();
        _abort.CancelAfter(CloseGrace);
        await sending;
    }

    private async Task SendQueuedAsync(WebSocket socket)
    {
        try
        {
            await foreach (byte[] message in _outgoing.Reader.ReadAllAsync(_abort.Token))
                await socket.SendAsync(message, WebSocketMessageType.Binary, endOfMessage: true, _abort.Token);
            await socket.CloseOutputAsync(WebSocketCloseStatus.NormalClosure, null, _abort.Token);
        }
        catch (Exception)
        {
            // The receiving side notices and reports the end of the connection.
            socket.Abort();
        }
    }

    /// <returns>Why the connection has ended.</returns>
    private async Task<string> ReceiveAllAsync(WebSocket socket)
    {
        var message = new ArrayBufferWriter<byte>(ReadSize);
        try
        {
            while (message.WrittenCount <= LongestMessage)
            {
                ValueWebSocketReceiveResult read = await socket.ReceiveAsync(message.GetMemory(ReadSize), _abort.Token);
                if (read.MessageType == WebSocketMessageType.Close)
                    return socket.CloseStatusDescription ?? "";

                message.Advance(read.Count);
                if (!read.EndOfMessage)
                    continue;

                byte[] bytes = message.WrittenSpan.ToArray();
                message.ResetWrittenCount();
                Raise(() => Received?.Invoke(bytes));
            }

            return "The message is too long.";
        }
        catch (Exception exception)
        {
            return exception.Message;
        }
    }

    private void Raise(Action notify) => _runtime.Post(() =>
    {
        if (!_closing)
            notify();
    });
}
