using System.Runtime.InteropServices;
using Engine;

namespace Benchmarks;

/// <summary>
/// A battle core that computes nothing: it is deaf to the server, and says what <see cref="Say"/> is given.
/// </summary>
internal static unsafe class PlaybackCore
{
    private static delegate* unmanaged<byte*, uint, void> _onCommands;

    /// <summary>Takes the place of the sample core's battle; its other functions stay.</summary>
    public static void Bind() => Harnel.Bind(name => name switch
    {
        nameof(CoreEntry.MainLogic_BattleInit) => (nint)(delegate* unmanaged<int, nint, nint, int>)&BattleInit,
        nameof(CoreEntry.MainLogic_OnRcvMsg) => (nint)(delegate* unmanaged<int, byte*, ushort, void>)&Ignore,
        _ => Sample.Core.EntryPoints.Find(name),
    });

    public static void Say(byte[] commands)
    {
        fixed (byte* text = commands)
            _onCommands(text, (uint)commands.Length);
    }

    [UnmanagedCallersOnly]
    private static int BattleInit(int type, nint onCommands, nint onFrame)
    {
        _onCommands = (delegate* unmanaged<byte*, uint, void>)onCommands;
        return 1;
    }

    [UnmanagedCallersOnly]
    private static void Ignore(int userId, byte* frame, ushort length)
    {
    }
}
