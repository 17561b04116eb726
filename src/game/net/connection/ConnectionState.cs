namespace NetDriver;

/// <summary>What a <c>Connection</c> does on its next tick.</summary>
public enum ConnectionState
{
    Idle,
    Connecting,
    Connected,
    Disconnect,
    Switching,
    Reconnect,
}
