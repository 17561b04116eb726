using System.Net;
using Platform;

namespace NetDriver;

/// <summary>
/// A battle transport over the battle core's reliable UDP. Frames enter the receive side on the library's thread;
/// changes of state are handed to the main thread.
/// </summary>
public class RakNetUDP : UDPSocket, IRakNetModuleInvoke
{
    private bool m_bThread;
    private bool m_bPriorityIPV6 = true;

    /// <summary>Counts the library's lives, so that a report from an earlier one is not acted on.</summary>
    private volatile int _attempt;

    public override bool Init()
    {
        m_bThread = true;
        RakNetModulePInvoke.Init(this);
        receiverFactory = Context?.ReceiverFactory as BattleSocketReceiverFactory;
        return true;
    }

    public override bool Isconnecting() => RakNetPlugins.Raknet_GetConnectState() == RakNetStatus.Connecting;

    public override bool Isconnected(bool bPrecise) => RakNetPlugins.Raknet_GetConnectState() == RakNetStatus.Connected;

    public override bool Connect(string host, int port)
    {
        if (Isconnecting() || Isconnected(bPrecise: true))
            return false;

        Log.Info("ip:" + host);
        if (Domain2IP(WithoutHttpScheme(host), m_bPriorityIPV6, out IPAddress? address, out bool ipv6) && Restart(ipv6))
        {
            Handler?.OnStartConnect();
            if (RakNetPlugins.Raknet_Connect(address.ToString(), (uint)port))
                return true;
        }

        Handler?.OnConnectFail(SocketErrorType.ConnectionUnknow);
        return false;
    }

    public override void OnUpdate(float seconds)
    {
        if (!m_bThread)
            RakNetPlugins.Raknet_UpdateMsg();
    }

    public override bool Send(byte[] bytes, int length, PacketReliability packageMode)
    {
        if (!Isconnected(bPrecise: false))
            return false;

        Context?.SendBytes(length);
        RakNetPlugins.Raknet_SendMsg(bytes.AsSpan(0, length), packageMode);
        return true;
    }

    public override void Disconnect()
    {
        if (Isconnected(bPrecise: false))
            RakNetPlugins.Raknet_Disconnect();
    }

    public override void Clear()
    {
        Disconnect();
        ReleaseLibrary();
    }

    public override void Dispose()
    {
        Clear();
        RakNetModulePInvoke.Dispose();
        Context = null;
    }

    public void _OnHandleRead(nint buffer, uint length, ushort type)
    {
        Handler?.OnRead(buffer, (int)length, type);
        Context?.ReceiveBytes((int)length);
    }

    public void _OnConnect() => Report(() =>
    {
        m_bPriorityIPV6 = true;
        Handler?.OnConnected();
    });

    public void _OnConnectFail(int error) => Report(() =>
    {
        m_bPriorityIPV6 = !m_bPriorityIPV6;
        Log.Warning($"只是用來测试到底是什么错误码，error:{error}");
        Handler?.OnConnectFail(SocketErrorType.ConnectionUnknow);
    });

    public void _OnDisConnect(int error) => Report(() =>
    {
        m_bPriorityIPV6 = true;
        Handler?.OnDisconnect(SocketErrorType.RemoteClose);
    });

    private unsafe bool Restart(bool ipv6)
    {
        ReleaseLibrary();

        // Another transport's dispose may have unregistered the callbacks; the library must not be given nulls.
        return RakNetModulePInvoke._cbHandleRead != null
            && RakNetModulePInvoke._cbOnConnect != null
            && RakNetModulePInvoke._cbOnConnectFail != null
            && RakNetModulePInvoke._cbOnDisConnect != null
            && RakNetPlugins.Raknet_Init(
                RakNetModulePInvoke._cbHandleRead,
                RakNetModulePInvoke._cbOnConnect,
                RakNetModulePInvoke._cbOnConnectFail,
                RakNetModulePInvoke._cbOnDisConnect,
                m_bThread,
                ipv6);
    }

    private void ReleaseLibrary()
    {
        // The library may wait for its thread, which may itself be waiting for room in the receive side.
        Handler?.Clear();
        RakNetPlugins.Raknet_Dispose();
        _attempt++;
    }

    private void Report(Action report)
    {
        int attempt = _attempt;
        Context?.OnMainThread(() =>
        {
            if (attempt == _attempt)
                report();
        });
    }
}
