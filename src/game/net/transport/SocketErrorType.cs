namespace NetDriver;

/// <summary>The reasons that a transport reports to its receive side.</summary>
public enum SocketErrorType
{
    None,
    Connecting,
    Success,
    RemoteClose,
    ConnectionUnknow,
    ConnectionNotConnected,
    ConnectionAborted,
    ConnectionRefused,
    ConnectionReset,
    ConnectionNetworkUnreachable,
    ConnectionNetworkChanged,
    ConnectionAlreadyConnected,
    ConnectTimeout,
    SendTimeout,
    ReceriveTimeout,
    HeartBeatTimeout,
    ReceiveException,
    SocketException,
}
