namespace NetDriver;

/// <summary>The delivery guarantee asked of a datagram transport.</summary>
public enum PacketReliability
{
    UNRELIABLE,
    UNRELIABLE_SEQUENCED,
    RELIABLE,
    RELIABLE_ORDERED,
}
