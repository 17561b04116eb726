namespace NetDriver;

/// <summary>One kind of incoming message. Receivers are pooled, so each read replaces what the last one left.</summary>
public interface IReceiver
{
    int MsgID();

    /// <summary>Decodes the message, on the transport's thread.</summary>
    bool Read(BaseStructRecv mRev);

    /// <summary>Acts on the message, on the main thread.</summary>
    void Process();

    /// <summary>The logic frame of the message; no kind of message has one.</summary>
    int GetFrame() => 0;
}
