/*
 * Runs the sample's web server on the game's folder and queues the uploads it hands over, so that
 * a test can count them or take them in order of arrival.
 */
using System.Collections.Concurrent;
using System.Text;
using Sample.Server;

namespace GameTests;

/// <summary>The sample's upload sinks, with what they have received.</summary>
internal sealed class UploadSinks : IDisposable
{
    /// <summary>
    /// Filled by the server while the test's thread reads it, hence a concurrent queue.
    /// </summary>
    private readonly ConcurrentQueue<Upload> _received = new();
    private readonly TestGame _game;
    private readonly WebServer _server;

    public UploadSinks(TestGame game)
    {
        _game = game;
        // Task.Run keeps the start off the caller's synchronization context, which blocking on the
        // result would otherwise stall.
        _server = Task.Run(() => WebServer.StartAsync(game.Folder.Path, _received.Enqueue)).Result;
    }

    public string Address => _server.Address;

    public int Count => _received.Count;

    /// <summary>Steps the game until an upload has come.</summary>
    public (string? ContentType, string Text) Next()
    {
        _game.WaitUntil(() => !_received.IsEmpty);
        Assert.True(_received.TryDequeue(out Upload? upload));
        return (upload.ContentType, Encoding.UTF8.GetString(upload.Body));
    }

    public void Dispose() => Task.Run(() => _server.DisposeAsync().AsTask()).Wait();
}
