/*
 * Lets native code drive one UdpLink through exported C functions. Init wraps the caller's
 * function pointers in a new link, stores it in _link and starts it; later calls act on the link
 * found there and do nothing, or return 0, if there is none. Unloading and disposing put null in
 * its place. Work on a link runs inside Tell, which logs exceptions, since one that escaped to the
 * native caller would end the process.
 */
using System.Net;
using System.Runtime.InteropServices;
using LiteNetLib;

namespace Sample.Core.Transport;

/// <summary>
/// The C entry points of the reliable-UDP transport. Booleans are 32-bit integers; no exception leaves.
/// </summary>
internal static unsafe class TransportExports
{
    /// <summary>By the reliability that the client asks for.</summary>
    private static readonly DeliveryMethod[] Methods =
    [
        DeliveryMethod.Unreliable,
        DeliveryMethod.Sequenced,
        DeliveryMethod.ReliableUnordered,
        DeliveryMethod.ReliableOrdered,
    ];

    private static UdpLink? _link;

    [UnmanagedCallersOnly(EntryPoint = "Raknet_LoadModule")]
    public static void LoadModule()
    {
    }

    [UnmanagedCallersOnly(EntryPoint = "Raknet_UnLoadModule")]
    public static void UnLoadModule() => Replace(null);

    [UnmanagedCallersOnly(EntryPoint = "Raknet_Init")]
    public static int Init(
        delegate* unmanaged<byte*, uint, ushort, void> read,
        delegate* unmanaged<void> connected,
        delegate* unmanaged<int, void> connectFailed,
        delegate* unmanaged<int, void> disconnected,
        int ownThread,
        int ipv6)
    {
        var callbacks = new LinkCallbacks
        {
            Read = read,
            Connected = connected,
            ConnectFailed = connectFailed,
            Disconnected = disconnected,
        };
        // Stored before it starts, so that a callback from the link's own thread already finds it
        // in _link when it calls back in.
        Replace(new UdpLink(callbacks, ipv6 != 0));
        return Ask(link => link.Start(ownThread != 0));
    }

    [UnmanagedCallersOnly(EntryPoint = "Raknet_GetConnectState")]
    public static int GetConnectState() => (int)(_link?.State ?? LinkState.None);

    /// <param name="host">An address literal.</param>
    [UnmanagedCallersOnly(EntryPoint = "Raknet_Connect")]
    public static int Connect(nint host, uint port) => Ask(link =>
        IPAddress.TryParse(Marshal.PtrToStringUTF8(host), out IPAddress? address)
        && port <= IPEndPoint.MaxPort
        && link.Connect(new IPEndPoint(address, (int)port)));

    [UnmanagedCallersOnly(EntryPoint = "Raknet_Disconnect")]
    public static void Disconnect() => Tell(_link, link => link.Disconnect());

    /// <summary>
    /// Needed when Init was told not to use its own thread; callbacks then run on the thread that
    /// calls this.
    /// </summary>
    [UnmanagedCallersOnly(EntryPoint = "Raknet_UpdateMsg")]
    public static void UpdateMsg() => Tell(_link, link => link.Pump());

    /// <summary>
    /// The reliability is an index into Methods, 0 to 3. Any other value throws inside Tell, so the
    /// frame is logged as a failure and not sent.
    /// </summary>
    [UnmanagedCallersOnly(EntryPoint = "Raknet_SendMsg")]
    public static void SendMsg(nint data, uint length, short reliability) =>
        Tell(_link, link => link.Send(new ReadOnlySpan<byte>((void*)data, (int)length), Methods[reliability]));

    [UnmanagedCallersOnly(EntryPoint = "Raknet_Dispose")]
    public static void Dispose() => Replace(null);

    [UnmanagedCallersOnly(EntryPoint = "Raknet_SetTimeoutTime")]
    public static void SetTimeoutTime(int longTime) => Tell(_link, link => link.SetTimeout(longTime != 0));

    /// <summary>
    /// The exchange hands each old link to a single caller, so two calls at once cannot both
    /// dispose it.
    /// </summary>
    private static void Replace(UdpLink? next) => Tell(Interlocked.Exchange(ref _link, next), link => link.Dispose());

    /// <summary>
    /// The result stays 0 when there is no link, when the call returns false and when it throws.
    /// </summary>
    private static int Ask(Func<UdpLink, bool> call)
    {
        bool succeeded = false;
        Tell(_link, link => succeeded = call(link));
        return succeeded ? 1 : 0;
    }

    private static void Tell(UdpLink? link, Action<UdpLink> call)
    {
        try
        {
            if (link is not null)
                call(link);
        }
        catch (Exception e)
        {
            Console.Error.WriteLine($"The battle transport failed: {e}");
        }
    }
}
