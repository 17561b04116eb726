namespace NetDriver;

/// <summary>How far the lobby protocol has come on the current socket; 0 before the first connect.</summary>
public enum ProtocolState
{
    start = 1,
    handshaking,
    working,
    closed,
}
