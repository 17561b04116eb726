namespace NetDriver;

/// <summary>The first byte of a lobby package.</summary>
public enum PackageType
{
    PKG_HANDSHAKE = 1,
    PKG_HANDSHAKE_ACK,
    PKG_HEARTBEAT,
    PKG_DATA,
    PKG_KICK,
}
