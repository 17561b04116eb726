namespace NetDriver;

/// <summary>
/// The first and the last of the message identifiers that the reliable-UDP transport keeps for itself.
/// </summary>
public enum RakNetCode
{
    ID_CONNECTED_PING = 0,
    ID_USER_PACKET_ENUM = 134,
}
