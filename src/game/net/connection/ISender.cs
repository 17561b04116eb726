namespace NetDriver;

/// <summary>One kind of outgoing message.</summary>
public interface ISender
{
    int MsgID();

    /// <summary>Accepts the message object; false when it is not of this kind.</summary>
    bool Build(object? data);

    /// <summary>Writes the accepted message into a send buffer.</summary>
    bool Send(BaseStructSend sendBuffer);

    PacketReliability GetPackageMode() => PacketReliability.RELIABLE_ORDERED;
}
