/*
 * Lets a C caller drive one battle session through exported functions. Create builds a host and a
 * session bound to it; InitModule and BattleInit then store the caller's function pointers in that
 * host, through which the session reads tables and sends its output. The other battle exports pass
 * a small lambda to Call, which runs it on the current session under the gate. Before Create and
 * after Release there is no session, and such calls do nothing.
 */
using System.Runtime.InteropServices;
using System.Text;
using Sample.Core.Session;

namespace Sample.Core.Native;

/// <summary>The <c>MainLogic_*</c> functions: one <see cref="CoreSession"/> at a time behind a C interface.</summary>
internal static unsafe class MainLogicExports
{
    private static readonly Lock Gate = new();
    private static NativeHost _host = new();
    private static CoreSession? _session;

    [UnmanagedCallersOnly(EntryPoint = "MainLogic_Create")]
    private static void Create()
    {
        lock (Gate)
        {
            // The new host has no callbacks, so InitModule and BattleInit must come after Create;
            // pointers given earlier stay with the old host.
            _host = new NativeHost();
            _session = new CoreSession(_host);
        }
    }

    [UnmanagedCallersOnly(EntryPoint = "MainLogic_Release")]
    private static void Release()
    {
        lock (Gate)
            _session = null;
    }

    [UnmanagedCallersOnly(EntryPoint = "MainLogic_InitModule")]
    private static void InitModule(delegate* unmanaged<byte*, uint, byte*> getJson) => _host.GetJson = getJson;

    [UnmanagedCallersOnly(EntryPoint = "MainLogic_BattleInit")]
    private static int BattleInit(
        int type, delegate* unmanaged<byte*, uint, void> onCommands, delegate* unmanaged<byte*, uint, void> onFrame)
    {
        // The callbacks are stored before Initialize runs, so output it produces already has
        // somewhere to go.
        _host.OnCommands = onCommands;
        _host.OnFrame = onFrame;
        // The result is 0 both when there is no session and when Initialize threw.
        return Call(session => session.Initialize((BattleType)type)) ? 1 : 0;
    }

    [UnmanagedCallersOnly(EntryPoint = "MainLogic_SetClientCamp")]
    private static void SetClientCamp(int camp) => Call(session => session.ClientCamp = camp);

    [UnmanagedCallersOnly(EntryPoint = "MainLogic_OnRcvMsg")]
    private static void OnRcvMsg(int userId, byte* data, ushort length) => Receive(data, length);

    [UnmanagedCallersOnly(EntryPoint = "MainLogic_BattleStart")]
    private static void BattleStart(int reconnect) => Call(session => session.Start(reconnect != 0));

    [UnmanagedCallersOnly(EntryPoint = "MainLogic_SendCmd")]
    private static void SendCmd(byte* data, uint length) => Act(data, length);

    [UnmanagedCallersOnly(EntryPoint = "MainLogic_OnDisconnect")]
    private static void OnDisconnect() => Call(session => session.Disconnect());

    [UnmanagedCallersOnly(EntryPoint = "MainLogic_Local_AddMonster")]
    private static void AddMonster(ushort camp, int monsterId, int life, int distance) =>
        Call(session => session.Script.AddMonster(camp, monsterId, life, distance));

    [UnmanagedCallersOnly(EntryPoint = "MainLogic_Local_GenBoss")]
    private static void GenBoss(ushort camp, int monsterId) => Call(session => session.Script.AddBoss(camp, monsterId));

    [UnmanagedCallersOnly(EntryPoint = "MainLogic_Local_ClearMonster")]
    private static void ClearMonster(ushort camp) => Call(session => session.Script.ClearMonsters(camp));

    [UnmanagedCallersOnly(EntryPoint = "MainLogic_Local_AddHero")]
    private static void AddHero(int userId, int heroId, int heroLevel, int weaponLevel, int cell, int star) =>
        Call(session => session.Script.AddHero(userId, heroId, cell, star));

    [UnmanagedCallersOnly(EntryPoint = "MainLogic_Local_AddEmoney")]
    private static void AddEmoney(ushort camp, int energy) => Call(session => session.Script.SetEnergy(camp, energy));

    /// <summary>
    /// The span lies over the caller's own memory, so it holds only until this call returns. Null
    /// data counts as an empty message, whatever the length.
    /// </summary>
    private static void Receive(byte* data, int length) =>
        Call(session => session.Receive(data is null ? [] : new ReadOnlySpan<byte>(data, length)));

    private static void Act(byte* text, uint length) =>
        Call(session => session.Act(text is null ? "" : Encoding.ASCII.GetString(text, (int)length)));

    /// <summary>An exception that reached the caller's C frame would end the process, so it becomes a report.</summary>
    private static bool Call(Action<CoreSession> call)
    {
        lock (Gate)
        {
            // The local copy keeps the same session for the call and for the error report.
            if (_session is not { } session)
                return false;
            try
            {
                call(session);
                return true;
            }
            catch (Exception error)
            {
                Console.Error.WriteLine($"Battle core: {error}");
                // The failed session stays in place, and later calls still reach it with whatever
                // state the exception left behind.
                session.Report(CoreError.Internal);
                return false;
            }
        }
    }
}
