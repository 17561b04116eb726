using System.Runtime.InteropServices;
using Platform;

namespace NetDriver;

/// <summary>
/// Forwards the transport's native callbacks to one receiver. No exception gets back into the library.
/// </summary>
public static unsafe class RakNetModulePInvoke
{
    private static volatile IRakNetModuleInvoke? iInvoke;

    /// <summary>What the library is given to call; null while no receiver is registered.</summary>
    internal static HandleReadCallBack _cbHandleRead;

    internal static OnConnectCallBack _cbOnConnect;
    internal static OnConnectFailCallBack _cbOnConnectFail;
    internal static OnDisConnectCallBack _cbOnDisConnect;

    public static bool Init(IRakNetModuleInvoke? invoke)
    {
        if (invoke is null)
            return false;

        iInvoke = invoke;
        _cbHandleRead = &OnHandleRead;
        _cbOnConnect = &OnConnect;
        _cbOnConnectFail = &OnConnectFail;
        _cbOnDisConnect = &OnDisConnect;
        return true;
    }

    /// <summary>The forwarders are static, so a library that calls one late finds no receiver and does nothing.</summary>
    public static void Dispose()
    {
        iInvoke = null;
        _cbHandleRead = null;
        _cbOnConnect = null;
        _cbOnConnectFail = null;
        _cbOnDisConnect = null;
    }

    [UnmanagedCallersOnly]
    internal static void OnHandleRead(nint buffer, uint length, ushort type)
    {
        try
        {
            iInvoke?._OnHandleRead(buffer, length, type);
        }
        catch (Exception e)
        {
            Log.Exception(e);
        }
    }

    [UnmanagedCallersOnly]
    internal static void OnConnect() => Log.Guard(() => iInvoke?._OnConnect());

    [UnmanagedCallersOnly]
    internal static void OnConnectFail(int error) => Log.Guard(() => iInvoke?._OnConnectFail(error));

    [UnmanagedCallersOnly]
    internal static void OnDisConnect(int error) => Log.Guard(() => iInvoke?._OnDisConnect(error));
}
