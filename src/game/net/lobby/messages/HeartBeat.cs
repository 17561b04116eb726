namespace GameMsg;

/// <summary>The client's sign of life to the lobby.</summary>
public sealed class HeartBeat : EmptyMessage<HeartBeat>;
