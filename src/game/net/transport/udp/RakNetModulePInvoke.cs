using System.Runtime.InteropServices;
using Platform;

namespace NetDriver;

/// <summary>
/// Forwards the transport's native callbacks to one receiver. No exception gets back into the library.
/// </summary>
public static class RakNetModulePInvoke
{
    private static volatile IRakNetModuleInvoke? iInvoke;

    public static bool Init(IRakNetModuleInvoke? invoke)
    {
        if (invoke is null)
            return false;

        iInvoke = invoke;
        return true;
    }

    public static void Dispose() => iInvoke = null;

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
