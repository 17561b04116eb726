/*
 * Sits between the game and the sample core by giving Harnel its own functions for two entry
 * points and the core's for the others. Messages to the core pass through OnRcvMsg. Commands from
 * it pass through OnCommands, which BattleInit hands to the core in place of the game's callback.
 * Both take a copy and pass the data on unchanged. All state is static, so one loaded copy of this
 * class serves one game.
 */
using System.Buffers.Binary;
using System.Runtime.InteropServices;
using System.Text;
using Engine;

namespace GameTests.Playing;

/// <summary>Listens to what passes between the game and the sample core.</summary>
internal static unsafe class CoreTap
{
    private const int FrameMessage = 1006;

    /// <summary>
    /// Null except during Record, so nothing piles up outside a recording.
    /// </summary>
    private static List<byte[]>? _frames;
    private static List<string>? _records;
    /// <summary>
    /// The game's own callback, kept by BattleInit so that OnCommands can pass each batch on.
    /// </summary>
    private static delegate* unmanaged<byte*, uint, void> _onCommands;

    /// <summary>The last logic frame that the relay has given the core.</summary>
    public static int Frame { get; set; }

    public static void Install() => Harnel.Bind(name => name switch
    {
        nameof(Harnel.MainLogic_OnRcvMsg) => (nint)(delegate* unmanaged<int, byte*, ushort, void>)&OnRcvMsg,
        nameof(Harnel.MainLogic_BattleInit) => (nint)(delegate* unmanaged<int, nint, nint, int>)&BattleInit,
        _ => Sample.Core.EntryPoints.Find(name),
    });

    /// <summary>The battle frames that go in and the command records that come out while the action runs.</summary>
    public static (List<byte[]> Frames, List<string> Records) Record(Action action)
    {
        (List<byte[]>, List<string>) recording = (_frames = [], _records = []);
        action();
        (_frames, _records) = (null, null);
        return recording;
    }

    [UnmanagedCallersOnly]
    private static void OnRcvMsg(int actorId, byte* data, ushort length)
    {
        var frame = new ReadOnlySpan<byte>(data, length);
        _frames?.Add(frame.ToArray());
        // The id is in bytes 2 and 3 and the frame number in bytes 4 to 7, hence the minimum of 8.
        if (length >= 8 && BinaryPrimitives.ReadUInt16LittleEndian(frame[2..]) == FrameMessage)
            Frame = BinaryPrimitives.ReadInt32LittleEndian(frame[4..]);
        nint core = Sample.Core.EntryPoints.Find(nameof(Harnel.MainLogic_OnRcvMsg));
        ((delegate* unmanaged<int, byte*, ushort, void>)core)(actorId, data, length);
    }

    [UnmanagedCallersOnly]
    private static int BattleInit(int battleType, nint onCommands, nint onFrame)
    {
        _onCommands = (delegate* unmanaged<byte*, uint, void>)onCommands;
        nint core = Sample.Core.EntryPoints.Find(nameof(Harnel.MainLogic_BattleInit));
        nint tap = (nint)(delegate* unmanaged<byte*, uint, void>)&OnCommands;
        return ((delegate* unmanaged<int, nint, nint, int>)core)(battleType, tap, onFrame);
    }

    [UnmanagedCallersOnly]
    private static void OnCommands(byte* text, uint length)
    {
        string commands = Encoding.UTF8.GetString(text, (int)length);
        _records?.AddRange(commands.Split('#', StringSplitOptions.RemoveEmptyEntries));
        _onCommands(text, length);
    }
}
