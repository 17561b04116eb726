using System.Net;
using LiteNetLib;

namespace Sample.Server.Relay;

/// <summary>The relay's reliable-UDP port. Each message holds one frame. Nothing on it is encrypted.</summary>
internal sealed class UdpGate : IDisposable
{
    private const int MostFragments = 8;

    /// <summary>Milliseconds between the library's passes; a send does not wait for one.</summary>
    private const int IdleUpdateTime = 100;

    private readonly NetManager _manager;

    public UdpGate(BattleRelay relay)
    {
        var events = new EventBasedNetListener();
        _manager = new NetManager(events)
        {
            AutoRecycle = true,
            IPv6Enabled = false,
            MaxFragmentsCount = MostFragments,
            UnsyncedEvents = true,
            UpdateTime = IdleUpdateTime,
        };
        events.ConnectionRequestEvent += request => request.Accept();
        events.PeerConnectedEvent += peer => peer.Tag = new RelaySession(relay, new Peer(peer));
        events.PeerDisconnectedEvent += (peer, _) => (peer.Tag as RelaySession)?.OnClosed();
        events.NetworkReceiveEvent += (peer, reader, _, _) =>
        {
            if (peer.Tag is RelaySession session && !session.Receive(reader.GetRemainingBytesSpan()))
                peer.Disconnect();
        };
    }

    public bool TryListen(IPAddress address, int port) => _manager.Start(address, IPAddress.IPv6None, port);

    public void Dispose() => _manager.Stop();

    private sealed class Peer(NetPeer peer) : IPeer
    {
        public void Send(byte[] frame)
        {
            peer.Send(frame, DeliveryMethod.ReliableOrdered);
            peer.NetManager.TriggerUpdate();
        }

        // The library reports the end on the calling thread, which here holds a room's lock.
        public void Close() => Task.Run(peer.Disconnect);
    }
}
