/*
 * Filters log entries and uncaught exceptions down to reports worth uploading. Init sets the
 * upload address and then subscribes to both sources; Dispose undoes the subscription. Each
 * handler builds a first line that identifies the problem and a detail text, and Admit decides by
 * the first line alone. Admitted reports go out on the main thread, except those of a terminating
 * process. Handlers may run on any thread, so the remembered lines are touched only under their
 * lock.
 */
using System.Diagnostics;
using System.Globalization;
using System.Reflection;
using System.Text;
using Platform;
using Util;

namespace Varn;

/// <summary>
/// Hands logged errors and unhandled exceptions, without noise and repeats, to <see cref="LogWebUtil"/>.
/// </summary>
public sealed class BugReport : TSingleton<BugReport>
{
    /// <summary>
    /// After A, B, C and D, a new line E pushes out A, so A can be reported again while B to E are
    /// still held back.
    /// </summary>
    private const int RememberedLines = 4;
    private const string AudioNoise = "FMOD";

    /// <summary>The first lines of the latest reports, oldest first. It is its own lock.</summary>
    private readonly List<string> lstExceptionLogLast = [];
    /// <summary>
    /// Volatile because the handlers read it without the lock.
    /// </summary>
    private volatile bool bInitExceptionHandler;

    public override void Init()
    {
        // Set before the handlers are attached, so that no report can start without it.
        LogWebUtil.url = StaticConfigUtil.GetClientConfig(ClientKey.ErrorUploadUrl);
        EnableExceptionHandler();
    }

    public override void Dispose()
    {
        DisableExceptionHandler();
        base.Dispose();
    }

    public void EnableExceptionHandler()
    {
        // Stops a second call from subscribing the handlers twice.
        if (!TrySwitch(on: true))
            return;
        Log.Received += OnLogEntry;
        AppDomain.CurrentDomain.UnhandledException += OnUncaughtExceptionHandlerWithSDK;
    }

    public void DisableExceptionHandler()
    {
        // Clears the flag before unsubscribing, so an entry already on its way from another thread
        // is dropped by the handler.
        if (!TrySwitch(on: false))
            return;
        Log.Received -= OnLogEntry;
        AppDomain.CurrentDomain.UnhandledException -= OnUncaughtExceptionHandlerWithSDK;
    }

    /// <summary>For any thread.</summary>
    public void OnLogCallbackHandlerWithSDK(string? message, string? stack, LogKind type)
    {
        if (!bInitExceptionHandler || string.IsNullOrEmpty(message))
            return;

        stack ??= "";
        // The innermost frame joins the first line only if the stack has a line break; it keeps
        // equal messages from different places apart. Other log kinds are ignored.
        if (type == LogKind.Error)
            ExceptionLog($"LogError\t{message}", stack);
        else if (type == LogKind.Exception && stack.Split('\n', 2) is [var innermost, _])
            ExceptionLog($"CatchException\t{message}\t{innermost}", stack);
        else if (type == LogKind.Exception)
            ExceptionLog($"CatchException\t{message}", stack);
    }

    /// <summary>For any thread.</summary>
    public void OnUncaughtExceptionHandlerWithSDK(object? sender, UnhandledExceptionEventArgs? args)
    {
        if (!bInitExceptionHandler || args?.ExceptionObject is not Exception exception)
            return;

        try
        {
            string firstLine = $"UncatchException\t{exception.GetType().Name}";
            string detail = $"{exception.Message}\n{FormatStack(exception)}";
            // A dying process may never run an action posted to the main thread, so this report is
            // sent from the current one.
            if (!args.IsTerminating)
                ExceptionLog(firstLine, detail);
            else if (Admit(firstLine))
                LogWebUtil.UploadNow($"{firstLine}\n{detail}");
        }
        catch (Exception)
        {
            // A failure here would only hide the crash that is being reported.
        }
    }

    /// <summary>For any thread; the upload starts on the main one, because it asks Lua who is playing.</summary>
    public void ExceptionLog(string firstLine, string detail)
    {
        if (!Admit(firstLine) || Runtime.CurrentOrNull is not { } runtime)
            return;

        string text = $"{firstLine}\n{detail}";
        if (runtime.IsMainThread)
            LogWebUtil.LogWebFormat(text);
        else
            runtime.Post(() => LogWebUtil.LogWebFormat(text));
    }

    private static string FormatStack(Exception exception)
    {
        var text = new StringBuilder();
        foreach (StackFrame frame in new StackTrace(exception, fNeedFileInfo: true).GetFrames())
        {
            // The runtime cannot name a method for some frames; those are left out.
            if (frame.GetMethod() is not { } method)
                continue;

            string parameters = string.Join(", ", method.GetParameters().Select(Describe));
            text.Append(CultureInfo.InvariantCulture, $"{method.DeclaringType?.Name}.{method.Name}({parameters})");
            if (frame.GetFileName() is { Length: > 0 } file &&
                !file.Equals("unknown", StringComparison.OrdinalIgnoreCase))
                text.Append(CultureInfo.InvariantCulture, $"(at {Shorten(file)}:{frame.GetFileLineNumber()})");
            text.Append('\n');
        }

        return text.ToString();

        static string Describe(ParameterInfo parameter) => $"{parameter.ParameterType.Name} {parameter.Name}";
    }

    private static string Shorten(string path)
    {
        path = path.Replace('\\', '/');
        // "C:\Game\Assets\Ui\A.cs" becomes "/Assets/Ui/A.cs". A path without the folder, or
        // already starting with it, stays whole.
        int start = path.IndexOf("/assets/", StringComparison.OrdinalIgnoreCase);
        if (start < 0)
            start = path.IndexOf("assets/", StringComparison.OrdinalIgnoreCase);
        return start > 0 ? path[start..] : path;
    }

    private void OnLogEntry(LogEntry entry) => OnLogCallbackHandlerWithSDK(entry.Message, entry.StackTrace, entry.Kind);

    private bool TrySwitch(bool on)
    {
        lock (lstExceptionLogLast)
        {
            if (bInitExceptionHandler == on)
                return false;
            bInitExceptionHandler = on;
            // Each switch forgets the old lines, so a problem can be reported anew after
            // re-enabling.
            lstExceptionLogLast.Clear();
            return true;
        }
    }

    private bool Admit(string firstLine)
    {
        lock (lstExceptionLogLast)
        {
            // A repeat is dropped without renewing its place, so it still ages out by its first
            // arrival.
            if (firstLine.Contains(AudioNoise, StringComparison.Ordinal) || lstExceptionLogLast.Contains(firstLine))
                return false;

            lstExceptionLogLast.Add(firstLine);
            if (lstExceptionLogLast.Count > RememberedLines)
                lstExceptionLogLast.RemoveAt(0);
            return true;
        }
    }
}
