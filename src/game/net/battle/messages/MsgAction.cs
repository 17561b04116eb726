/*
 * Carries an action code, a frame number, three numbers and a text. Create writes 17 bytes in the
 * order of the fields and then the text, and MsgActionSend ties the class to its message id.
 */
namespace WebGL.GameMsg;

/// <summary>What happens around a battle without being an operation: surrender, talk, catching up.</summary>
public class MsgAction : NetMsgBase
{
    /// <summary>
    /// The member's number goes out as one byte, from actionNone as 0 to actionAiUndo as 8, so new
    /// names belong at the end.
    /// </summary>
    public enum ActionType
    {
        actionNone,
        actionRetreat,
        actionQueryBattleData,
        actionSendBattleDataStart,
        actionSendBattleDataOver,
        actionMD5Check,
        actionTalk,
        actionAiRetreat,
        actionAiUndo,
    }

    public ActionType Action;
    public uint FrameNum;
    public uint IdData1;
    public uint IdData2;
    public uint IdData3;
    public string? StrData = "";

    public override void Create()
    {
        WriteByte((int)Action);
        WriteUInt(FrameNum);
        WriteUInt(IdData1);
        WriteUInt(IdData2);
        WriteUInt(IdData3);
        WriteShortText(StrData);
    }

    public void Clear()
    {
        Action = ActionType.actionNone;
        FrameNum = IdData1 = IdData2 = IdData3 = 0;
        StrData = "";
    }
}

public sealed class MsgActionSend() : BattleSender<MsgActionSend, MsgAction>(BattleMsg._MSG_ACTION);
