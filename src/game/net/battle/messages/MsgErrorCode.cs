/*
 * Carries the refused operation's frame number, an id and the reason, in a body of 9 bytes.
 */
namespace WebGL.GameMsg;

/// <summary>The server refused an operation.</summary>
public class MsgErrorCode : NetMsgBase
{
    /// <summary>
    /// The number of the member is what travels, from 0 to 9, so the order here is part of the
    /// format.
    /// </summary>
    public enum ErrorType
    {
        errorNone,
        errorPosFull,
        errorComposeFail,
        errorChangeFail,
        errorStrengthFail,
        errorCopyFail,
        errorUpStarFail,
        errorBuyCardFail,
        errorCastSupperSkillFail,
        errorSacrificeFail,
    }

    public uint FrameNum;
    public ErrorType ErrorCode;
    public uint IdData;

    /// <summary>
    /// The id goes before the error code, unlike the order of the fields.
    /// </summary>
    public override void Create()
    {
        WriteUInt(FrameNum);
        WriteUInt(IdData);
        WriteByte((int)ErrorCode);
    }

    public void Clear()
    {
        ErrorCode = ErrorType.errorNone;
        FrameNum = IdData = 0;
    }
}

public sealed class MsgErrorCodeSend() : BattleSender<MsgErrorCodeSend, MsgErrorCode>(BattleMsg._MSG_ERROR_CODE);
