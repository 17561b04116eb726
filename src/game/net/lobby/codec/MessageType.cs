namespace NetDriver;

/// <summary>Bits 1 to 3 of a lobby message's flag byte.</summary>
public enum MessageType
{
    MSG_REQUEST,
    MSG_NOTIFY,
    MSG_RESPONSE,
    MSG_PUSH,
}
