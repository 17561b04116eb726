/*
 * Serves one WebSocket client of the relay with two loops that run side by side. ReadAsync gathers
 * messages and hands them to the RelaySession, while WriteAsync sends what Send has put into the
 * outbox, so a room that sends under its lock does not wait for the network. The end of reading
 * ends the session and then the writing.
 */
using System.Net.WebSockets;
using Microsoft.AspNetCore.Http;

namespace Sample.Server.Relay;

/// <summary>The relay's end of one WebSocket. Each message holds one frame.</summary>
internal sealed class WebSocketGate(WebSocket socket) : IPeer
{
    /// <summary>Finds clients that have vanished without closing, so that their rooms can be forgotten.</summary>
    private static readonly WebSocketAcceptContext KeepAlive = new()
    {
        KeepAliveInterval = TimeSpan.FromSeconds(20),
        KeepAliveTimeout = TimeSpan.FromSeconds(40),
    };

    private readonly Outbox _outbox = new();

    public static async Task ServeAsync(HttpContext context, BattleRelay relay)
    {
        using WebSocket socket = await context.WebSockets.AcceptWebSocketAsync(KeepAlive);
        var gate = new WebSocketGate(socket);
        var session = new RelaySession(relay, gate);
        // Writing starts before reading, so that answers can go out while the session is still
        // being read.
        Task writing = UntilGoneAsync(gate.WriteAsync(context.RequestAborted));
        await UntilGoneAsync(gate.ReadAsync(session, context.RequestAborted));
        session.OnClosed();
        // Closing the outbox lets the write loop finish; awaiting that loop keeps the socket from
        // being disposed during a send.
        gate.Close();
        await writing;
    }

    public void Send(byte[] frame) => _outbox.Send(frame);

    public void Close() => _outbox.Close();

    private static async Task UntilGoneAsync(Task transfer)
    {
        try
        {
            await transfer;
        }
        catch (Exception e) when (e is WebSocketException or IOException or OperationCanceledException)
        {
            // The connection has broken, which ends the session like a close.
        }
    }

    private async Task ReadAsync(RelaySession session, CancellationToken aborted)
    {
        var buffer = new byte[Frames.LongestFromClient];
        int length = 0;
        // Pieces of a message add up in the buffer: 1000 and then 500 bytes reach the session as
        // one frame of 1500. A full buffer without the end of the message leaves the loop and so
        // ends the connection. A close message is not binary and returns below.
        while (length < buffer.Length)
        {
            ValueWebSocketReceiveResult read = await socket.ReceiveAsync(buffer.AsMemory(length), aborted);
            length += read.Count;
            if (!read.EndOfMessage)
                continue;
            if (read.MessageType != WebSocketMessageType.Binary || !session.Receive(buffer.AsSpan(0, length)))
                return;
            length = 0;
        }
    }

    private async Task WriteAsync(CancellationToken aborted)
    {
        await foreach (byte[] frame in _outbox.ReadAllAsync(aborted))
            await socket.SendAsync(frame, WebSocketMessageType.Binary, endOfMessage: true, aborted);
        await socket.CloseOutputAsync(WebSocketCloseStatus.NormalClosure, null, aborted);
    }
}
