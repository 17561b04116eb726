namespace WebGL.GameMsg;

/// <summary>The server's clock: one message per logic frame.</summary>
public class MsgSycFrameNum : NetMsgBase
{
    public uint FrameNum;

    public override void Create() => WriteUInt(FrameNum);

    public void Clear() => FrameNum = 0;
}

public sealed class MsgSycFrameNumSend()
    : BattleSender<MsgSycFrameNumSend, MsgSycFrameNum>(BattleMsg._MSG_SYC_FRAME_NUM);
