namespace NetDriver;

/// <summary>A stream transport, which needs neither a tick nor a reliability mode.</summary>
public abstract class TCPSocket : Socket
{
    public override void OnUpdate(float seconds)
    {
    }

    public override void SetPacketReliability(PacketReliability mode)
    {
    }
}
