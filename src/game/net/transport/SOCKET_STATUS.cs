namespace NetDriver;

/// <summary>How far a transport has come with its current socket.</summary>
public enum SOCKET_STATUS
{
    NONE,
    CONNECTING,
    CONNECTED,
    CLOSED,
}
