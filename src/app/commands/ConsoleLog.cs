using Platform;

namespace App;

/// <summary>
/// Prints the game's log until it is disposed: plain messages to standard output, the rest to standard error.
/// </summary>
internal sealed class ConsoleLog : IDisposable
{
    private volatile bool _sawError;

    public ConsoleLog() => Log.Received += Print;

    public bool SawError => _sawError;

    public void Dispose() => Log.Received -= Print;

    private void Print(LogEntry entry)
    {
        if (entry.IsError)
            _sawError = true;

        if (entry.Kind == LogKind.Info)
            Console.WriteLine(entry);
        else
            Console.Error.WriteLine($"{(entry.IsError ? "error" : "warning")}: {entry}");
    }
}
