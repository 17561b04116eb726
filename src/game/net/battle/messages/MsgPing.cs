namespace WebGL.GameMsg;

/// <summary>The battle heartbeat, which the server echoes.</summary>
public class MsgPing : NetMsgBase
{
    /// <summary>A millisecond stamp of the client's.</summary>
    public uint Time;

    public override void Create() => WriteUInt(Time);

    public void Clear() => Time = 0;
}

public sealed class MsgPingSend() : BattleSender<MsgPingSend, MsgPing>(BattleMsg._MSG_PING);
