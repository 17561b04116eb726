/*
 * Carries one line of text as the whole body and logs it whenever the body is built.
 */
using Platform;

namespace WebGL.GameMsg;

/// <summary>A developer's text command to the battle server.</summary>
public class MsgPM : NetMsgBase
{
    public string? Words = "";

    public override void Create()
    {
        // The length that the write returns is used only for the log.
        int length = WriteShortText(Words);
        Log.Info($"len:{length} Words:{Words} ");
    }

    public void Clear() => Words = "";
}

public sealed class MsgPMSend() : BattleSender<MsgPMSend, MsgPM>(BattleMsg._MSG_PM);
