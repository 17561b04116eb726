/*
 * Subscribes a thread-safe queue to the platform's log for as long as the recorder lives, and
 * filters it anew on each read of Errors or Warnings.
 */
using System.Collections.Concurrent;
using Platform;

namespace TestSupport;

/// <summary>Keeps what is logged, on any thread, until it is disposed.</summary>
internal sealed class LogRecorder : IDisposable
{
    private readonly ConcurrentQueue<LogEntry> _entries = new();

    public LogRecorder() => Log.Received += _entries.Enqueue;

    public IReadOnlyCollection<LogEntry> Entries => _entries;

    public string[] Errors => [.. _entries.Where(entry => entry.IsError).Select(entry => entry.ToString())];

    public string[] Warnings =>
        [.. _entries.Where(entry => entry.Kind == LogKind.Warning).Select(entry => entry.Message)];

    public void Clear() => _entries.Clear();

    /// <summary>
    /// Delegates for the same method and object are equal, so this removes the constructor's
    /// subscription.
    /// </summary>
    public void Dispose() => Log.Received -= _entries.Enqueue;
}
