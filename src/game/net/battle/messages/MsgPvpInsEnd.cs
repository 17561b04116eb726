/*
 * Carries the final frame number and the winning camp in a body of 6 bytes.
 */
namespace WebGL.GameMsg;

/// <summary>The server ends the battle.</summary>
public class MsgPvpInsEnd : NetMsgBase
{
    public uint FrameNum;
    public uint WinCamp;

    public override void Create()
    {
        WriteUInt(FrameNum);
        // Held as a uint but sent in 2 bytes, so it must stay within 65535.
        WriteUShort(WinCamp);
    }

    public void Clear() => FrameNum = WinCamp = 0;
}

public sealed class MsgPvpInsEndSend() : BattleSender<MsgPvpInsEndSend, MsgPvpInsEnd>(BattleMsg._MSG_PVP_INS_END);
