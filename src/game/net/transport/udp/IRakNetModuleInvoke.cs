namespace NetDriver;

/// <summary>Receives the callbacks of the battle core's reliable-UDP transport, on any thread.</summary>
public interface IRakNetModuleInvoke
{
    /// <summary>One whole frame, valid only during the call.</summary>
    void _OnHandleRead(nint buffer, uint length, ushort type);

    void _OnConnect();

    void _OnConnectFail(int error);

    void _OnDisConnect(int error);
}
