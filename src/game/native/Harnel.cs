using System.Runtime.InteropServices;

namespace Engine;

/// <summary>
/// The battle core's C entry points, held as a table of function pointers. Booleans cross as 32-bit integers and texts
/// as 8-bit characters. The core may call its callbacks on any thread, and they must not throw.
/// </summary>
public static unsafe class Harnel
{
    private static nint[] _table = [];

    /// <summary>Fills the table. A function that the core lacks fails only when it is called.</summary>
    /// <param name="findExport">Answers an exported name with its address, or with 0.</param>
    public static void Bind(Func<string, nint> findExport) =>
        _table = [.. Enum.GetNames<CoreEntry>().Select(findExport)];

    /// <summary>Fills the table from a native library, which stays loaded for the life of the process.</summary>
    /// <exception cref="DllNotFoundException">The library cannot be loaded.</exception>
    public static void BindLibrary(string path)
    {
        nint library = NativeLibrary.Load(path);
        Bind(name => NativeLibrary.TryGetExport(library, name, out nint address) ? address : 0);
    }

    public static nint AddressOf(CoreEntry entry) =>
        (int)entry < _table.Length && _table[(int)entry] is var address and not 0
            ? address
            : throw new EntryPointNotFoundException($"The battle core does not export {entry}.");

    public static void MainLogic_Create() => Call(CoreEntry.MainLogic_Create);

    /// <param name="cbGetJson">Answers a file name and its length with NUL-terminated JSON text, or with null.</param>
    public static void MainLogic_InitModule(ConfigJsonCallBack cbGetJson) =>
        ((delegate* unmanaged<void*, void>)AddressOf(CoreEntry.MainLogic_InitModule))(cbGetJson);

    /// <param name="cbMainLogic">Receives command text.</param>
    /// <param name="cbSocket">Receives battle frames to send.</param>
    public static bool MainLogic_BattleInit(int type, RecvMainLogicCallBack cbMainLogic, RecvMainLogicCallBack cbSocket)
    {
        var battleInit = (delegate* unmanaged<int, void*, void*, int>)AddressOf(CoreEntry.MainLogic_BattleInit);
        return battleInit(type, cbMainLogic, cbSocket) != 0;
    }

    public static void MainLogic_SetClientCamp(int nCamp) => Call(CoreEntry.MainLogic_SetClientCamp, nCamp);

    /// <param name="frame">One whole battle frame, valid only during the call.</param>
    public static void MainLogic_OnRcvMsg(int actorId, ReadOnlySpan<byte> frame)
    {
        var onRcvMsg = (delegate* unmanaged<int, byte*, ushort, void>)AddressOf(CoreEntry.MainLogic_OnRcvMsg);
        fixed (byte* data = frame)
            onRcvMsg(actorId, data, checked((ushort)frame.Length));
    }

    public static void MainLogic_BattleStart(bool bReconnect) =>
        Call(CoreEntry.MainLogic_BattleStart, bReconnect ? 1 : 0);

    /// <param name="data">The action text, which must stay valid until <see cref="MainLogic_Release"/>.</param>
    public static void MainLogic_SendCmd(byte* data, uint length) =>
        ((delegate* unmanaged<byte*, uint, void>)AddressOf(CoreEntry.MainLogic_SendCmd))(data, length);

    public static void MainLogic_OnDisconnect() => Call(CoreEntry.MainLogic_OnDisconnect);

    public static void MainLogic_Release() => Call(CoreEntry.MainLogic_Release);

    public static void MainLogic_Local_AddMonster(ushort camp, int nMonsterId, int nLife, int nDist)
    {
        var add = (delegate* unmanaged<ushort, int, int, int, void>)AddressOf(CoreEntry.MainLogic_Local_AddMonster);
        add(camp, nMonsterId, nLife, nDist);
    }

    public static void MainLogic_Local_GenBoss(ushort camp, int nMonsterId) =>
        ((delegate* unmanaged<ushort, int, void>)AddressOf(CoreEntry.MainLogic_Local_GenBoss))(camp, nMonsterId);

    public static void MainLogic_Local_ClearMonster(ushort camp) =>
        ((delegate* unmanaged<ushort, void>)AddressOf(CoreEntry.MainLogic_Local_ClearMonster))(camp);

    /// <param name="actorId">100 for camp 0, 101 for the other camp.</param>
    public static void MainLogic_Local_AddHero(
        int actorId, int heroId, int heroLv, int weaponLv, int posIndex, int star)
    {
        var add = (delegate* unmanaged<int, int, int, int, int, int, void>)AddressOf(CoreEntry.MainLogic_Local_AddHero);
        add(actorId, heroId, heroLv, weaponLv, posIndex, star);
    }

    /// <param name="emoney">The camp's new energy.</param>
    public static void MainLogic_Local_AddEmoney(ushort camp, int emoney) =>
        ((delegate* unmanaged<ushort, int, void>)AddressOf(CoreEntry.MainLogic_Local_AddEmoney))(camp, emoney);

    public static void ToolSet_InitRandSeed(int seed) => Call(CoreEntry.ToolSet_InitRandSeed, seed);

    /// <summary>The generator's next value, from 0 to <paramref name="max"/> - 1.</summary>
    public static int ToolSet_GetRand(int max) =>
        ((delegate* unmanaged<int, int>)AddressOf(CoreEntry.ToolSet_GetRand))(max);

    public static void ToolSet_RandDiscard(int count) => Call(CoreEntry.ToolSet_RandDiscard, count);

    internal static void Call(CoreEntry entry) => ((delegate* unmanaged<void>)AddressOf(entry))();

    internal static void Call(CoreEntry entry, int value) => ((delegate* unmanaged<int, void>)AddressOf(entry))(value);
}
