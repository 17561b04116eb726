global using unsafe HandleReadCallBack = delegate* unmanaged<nint, uint, ushort, void>;
global using unsafe OnConnectCallBack = delegate* unmanaged<void>;
global using unsafe OnConnectFailCallBack = delegate* unmanaged<int, void>;
global using unsafe OnDisConnectCallBack = delegate* unmanaged<int, void>;
using System.Text;
using Engine;

namespace NetDriver;

/// <summary>
/// The entry points of the battle core's reliable-UDP transport. Its callbacks may run on any thread.
/// </summary>
public static unsafe class RakNetPlugins
{
    public static void Raknet_LoadModule() => Harnel.Call(CoreEntry.Raknet_LoadModule);

    public static void Raknet_UnLoadModule() => Harnel.Call(CoreEntry.Raknet_UnLoadModule);

    /// <param name="handleRead">Receives a whole frame, its length and its message id.</param>
    /// <param name="onConnectFail">Receives the library's error code, as does <paramref name="onDisConnect"/>.</param>
    /// <param name="bThread">
    /// Whether the library pumps on a thread of its own and not in <see cref="Raknet_UpdateMsg"/>.
    /// </param>
    public static bool Raknet_Init(
        HandleReadCallBack handleRead,
        OnConnectCallBack onConnect,
        OnConnectFailCallBack onConnectFail,
        OnDisConnectCallBack onDisConnect,
        bool bThread,
        bool ipv6)
    {
        var init =
            (delegate* unmanaged<void*, void*, void*, void*, int, int, int>)Harnel.AddressOf(CoreEntry.Raknet_Init);
        return init(handleRead, onConnect, onConnectFail, onDisConnect, bThread ? 1 : 0, ipv6 ? 1 : 0) != 0;
    }

    public static RakNetStatus Raknet_GetConnectState() =>
        (RakNetStatus)((delegate* unmanaged<int>)Harnel.AddressOf(CoreEntry.Raknet_GetConnectState))();

    public static bool Raknet_Connect(string host, uint port)
    {
        var connect = (delegate* unmanaged<byte*, uint, int>)Harnel.AddressOf(CoreEntry.Raknet_Connect);
        fixed (byte* text = Encoding.UTF8.GetBytes(host + '\0'))
            return connect(text, port) != 0;
    }

    public static void Raknet_Disconnect() => Harnel.Call(CoreEntry.Raknet_Disconnect);

    public static void Raknet_UpdateMsg() => Harnel.Call(CoreEntry.Raknet_UpdateMsg);

    public static void Raknet_SendMsg(ReadOnlySpan<byte> data, PacketReliability type)
    {
        var send = (delegate* unmanaged<byte*, uint, short, void>)Harnel.AddressOf(CoreEntry.Raknet_SendMsg);
        fixed (byte* bytes = data)
            send(bytes, (uint)data.Length, (short)type);
    }

    public static void Raknet_Dispose() => Harnel.Call(CoreEntry.Raknet_Dispose);

    public static void Raknet_SetTimeoutTime(bool bLongTime) =>
        Harnel.Call(CoreEntry.Raknet_SetTimeoutTime, bLongTime ? 1 : 0);
}
