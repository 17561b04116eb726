namespace NetDriver;

/// <summary>The events in the life of a socket.</summary>
public enum ConnectStatus
{
    None,
    StartConnect,
    Connected,
    ConnectFail,
    Disconnect,
    Timeout,
    Receive,
    TryReconnect,
}
