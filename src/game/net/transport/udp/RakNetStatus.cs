namespace NetDriver;

/// <summary>The connect states of the reliable-UDP transport.</summary>
public enum RakNetStatus
{
    None,
    Connecting,
    Connected,
    ConnectFail,
    Disconnect,
    Timeout,
}
