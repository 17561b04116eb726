using System.Diagnostics.CodeAnalysis;
using System.Net;
using System.Net.Sockets;
using Engine;
using Platform;

namespace NetDriver;

/// <summary>A transport. It reports to its connection's receive side and never retries by itself.</summary>
public abstract class Socket : IDisposable
{
    /// <summary>The largest send, and the size of a receive buffer.</summary>
    public const int bufferLength = 16384;

    /// <summary>Whether WebSockets use TLS.</summary>
    public static bool IsWss { get; set; }

    /// <summary>The owning connection, set before <see cref="Init"/>.</summary>
    public Connection? Context { get; set; }

    public bool Enable { get; set; }

    protected SocketEventHandler? Handler => Context?.EventHandler;

    /// <summary>Resolves a host name or an address literal, preferring one address family.</summary>
    public static bool Domain2IP(
        string domain, bool priorityIPV6, [NotNullWhen(true)] out IPAddress? addressOut, out bool bIPv6)
    {
        if (!IPAddress.TryParse(domain, out addressOut))
        {
            AddressFamily preferred = priorityIPV6 ? AddressFamily.InterNetworkV6 : AddressFamily.InterNetwork;
            IPAddress[] addresses = Resolve(domain);
            addressOut = addresses.FirstOrDefault(a => a.AddressFamily == preferred) ?? addresses.FirstOrDefault();
        }

        bIPv6 = addressOut?.AddressFamily == AddressFamily.InterNetworkV6;
        return addressOut is not null;
    }

    public static bool IsStatus(ConnectStatus statuses, ConnectStatus status) => (statuses & status) != 0;

    public abstract bool Init();

    /// <summary>Starts to connect; false when no attempt was started.</summary>
    public abstract bool Connect(string host, int port);

    public abstract void Disconnect();

    /// <summary>False when the bytes were dropped. The transport may keep the array. Any thread may send.</summary>
    public abstract bool Send(byte[] bytes, int length, PacketReliability packageMode);

    public abstract void OnUpdate(float seconds);

    public abstract bool Isconnecting();

    /// <param name="bPrecise">Also asks whether the peer has closed, which may take a millisecond.</param>
    public abstract bool Isconnected(bool bPrecise);

    public abstract void Dispose();

    public abstract void SetPacketReliability(PacketReliability mode);

    public virtual void Clear()
    {
    }

    protected static bool IsSendable(int length)
    {
        if (length > bufferLength)
            Log.Error($"{length} bytes were not sent: the limit is {bufferLength}.");
        return length is > 0 and <= bufferLength;
    }

    private static IPAddress[] Resolve(string domain)
    {
        try
        {
            return Dns.GetHostAddresses(domain);
        }
        catch (Exception e) when (e is SocketException or ArgumentException)
        {
            SDKManager.Instance.LogU8Custom("socket_address_error", new() { ["param"] = "" });
            return [];
        }
    }
}
