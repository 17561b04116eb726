using System.Diagnostics;
using System.Runtime.InteropServices;
using System.Text;
using GameTests.Net;
using TestSupport;

namespace GameTests.Flow;

/// <summary>
/// The C library "recording_core.c", compiled at its first use. It is the battle core and, through its transport, the
/// battle server too. Every callback comes from a native thread.
/// </summary>
internal sealed unsafe class RecordingCore
{
    private static readonly Lazy<string> Compiled = new(Compile);

    private readonly nint _library = NativeLibrary.Load(Compiled.Value);
    private int _linesTaken;

    public RecordingCore() => ((delegate* unmanaged<void>)Export("test_reset"))();

    /// <summary>As in the library's own enumeration.</summary>
    public enum Event
    {
        Commands,
        FrameOut,
        Question,
        FrameIn,
        Connect,
        ConnectFail,
        Disconnect,
    }

    public static string LibraryPath => Compiled.Value;

    /// <summary>The last answer to <see cref="Ask"/>, read anew from the game's buffer.</summary>
    public string? Answer => Text("test_answer");

    /// <summary>The frames that the flood has begun to deliver.</summary>
    public int FloodCount => ((delegate* unmanaged<int>)Export("test_flood_count"))();

    /// <summary>The calls since the last look, such as "BattleStart 0".</summary>
    public string[] TakeCalls()
    {
        string[] lines = Text("test_journal")!.Split('\n', StringSplitOptions.RemoveEmptyEntries)[_linesTaken..];
        _linesTaken += lines.Length;
        return lines;
    }

    /// <summary>The rest of each call with that beginning. The other calls are dropped.</summary>
    public string[] Take(string start) =>
    [
        .. TakeCalls()
            .Where(line => line.StartsWith(start, StringComparison.Ordinal))
            .Select(line => line[start.Length..].TrimStart()),
    ];

    /// <summary>The frames with that id that have reached the core.</summary>
    public string[] TakeReceived(int id) => Describe(Take("OnRcvMsg"), id);

    /// <summary>The frames with that id that the game has sent to the server.</summary>
    public string[] TakeSent(int id) => Describe(Take("Raknet_SendMsg"), id);

    public void CallBack(Event kind, ReadOnlySpan<byte> bytes = default, int? length = null)
    {
        var callBack = (delegate* unmanaged<Event, byte*, uint, void>)Export("test_call_back");
        fixed (byte* start = bytes)
            callBack(kind, start, (uint)(length ?? bytes.Length));
    }

    /// <summary>Texts are counted, not terminated, so something else follows them.</summary>
    public void Emit(string commands) => CallBackWithText(Event.Commands, commands);

    public string? Ask(string name)
    {
        CallBackWithText(Event.Question, name);
        return Answer;
    }

    public void Deliver(int id, object message) => CallBack(Event.FrameIn, BattleMessageTests.Frame(id, message));

    /// <summary>Has each later action answered at once, from inside its call.</summary>
    public void EchoActionsWith(string commands) => CallWithText("test_echo", commands);

    /// <summary>Does not wait for the callback; the core's release does.</summary>
    public void EmitInBackground(string commands) => CallWithText("test_emit_in_background", commands);

    /// <summary>Starts a thread that delivers frames of 1000 bytes until the transport is disposed.</summary>
    public void Flood() => ((delegate* unmanaged<void>)Export("test_flood"))();

    /// <summary>A frame's action, if it has one, and its 32-bit fields: "9: 5 7 2 3 0".</summary>
    private static string[] Describe(string[] calls, int id) =>
    [
        .. calls.Select(call => Convert.FromHexString(call.Split(' ')[1]))
            .Where(frame => BitConverter.ToUInt16(frame, 2) == id)
            .Select(frame => id switch
            {
                1006 => Numbers(frame, start: 4, count: 1),
                1007 => $"{frame[4]}: {Numbers(frame, start: 5, count: 5)}",
                1010 => $"{frame[4]}: {Numbers(frame, start: 5, count: 4)} {Encoding.UTF8.GetString(frame[22..^4])}"
                    .TrimEnd(),
                _ => $"{frame[4]}",
            }),
    ];

    private static string Numbers(byte[] frame, int start, int count) =>
        string.Join(' ', MemoryMarshal.Cast<byte, int>(frame.AsSpan(start, count * sizeof(int))).ToArray());

    private static string Compile()
    {
        string source = Path.Join(Repository.Root, "tests", "game", "flow", "recording_core.c");
        string library = Path.Join(AppContext.BaseDirectory, "librecording_core.so");
        string[] arguments = ["-shared", "-fPIC", "-pthread", "-Wall", "-Werror", "-o", library, source];
        var start = new ProcessStartInfo("gcc", arguments) { RedirectStandardError = true };
        using Process compiler = Process.Start(start)!;
        string complaints = compiler.StandardError.ReadToEnd();
        compiler.WaitForExit();
        Assert.True(compiler.ExitCode == 0, complaints);
        return library;
    }

    private void CallBackWithText(Event kind, string text) =>
        CallBack(kind, Encoding.UTF8.GetBytes(text + "999"), Encoding.UTF8.GetByteCount(text));

    private void CallWithText(string export, string text)
    {
        fixed (byte* bytes = Encoding.UTF8.GetBytes(text + '\0'))
            ((delegate* unmanaged<byte*, void>)Export(export))(bytes);
    }

    private nint Export(string name) => NativeLibrary.GetExport(_library, name);

    private string? Text(string export) => Marshal.PtrToStringUTF8(((delegate* unmanaged<nint>)Export(export))());
}
