using Platform;

namespace Engine;

/// <summary>A text file of the battle logs. What is written to it is written off the main thread.</summary>
public sealed class BattleLogFile
{
    private static Task _writes = Task.CompletedTask;

    private readonly string _path;

    /// <summary>Creates the file: empty, in place of any older one, unless it is to be appended to.</summary>
    public BattleLogFile(string path, bool append = false)
    {
        _path = path;
        Write(path, "", append);
    }

    /// <summary>Done when everything handed over so far is on disk.</summary>
    public static Task Written => _writes;

    /// <summary>A text from outside, made safe as a part of a file name.</summary>
    public static string Clean(string text) =>
        string.Concat(text.Select(c => char.IsAsciiLetterOrDigit(c) || c == '-' ? c : '_'));

    /// <summary>Queues a write. Writes run one after another, in order. Main thread only.</summary>
    public static void Write(string path, string text, bool append) => _writes = _writes.ContinueWith(
        _ =>
        {
            try
            {
                using var file = new StreamWriter(path, append);
                file.Write(text);
            }
            catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
            {
                Log.Warning($"The battle log {path} cannot be written: {exception.Message}");
            }
        },
        TaskScheduler.Default);

    /// <summary>Queues the text to be added at the end of the file. Main thread only.</summary>
    public void Append(string text) => Write(_path, text, append: true);
}
