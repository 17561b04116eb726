namespace GameMsg;

/// <summary>The client's acknowledgement of the handshake answer.</summary>
public sealed class HandShakeAck : EmptyMessage<HandShakeAck>;
