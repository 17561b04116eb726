namespace WebGL.GameMsg;

/// <summary>The server's answer to a request for a direct battle.</summary>
public class MsgSimClientApplyInsRet : NetMsgBase
{
    public bool Result;

    /// <summary>The users of the battle; the client joins as the last one.</summary>
    public List<string> UserPsId = [];

    public override void Create()
    {
        WriteByte(Result ? 1 : 0);
        WriteByte(UserPsId.Count);
        foreach (string id in UserPsId)
            WriteMultiByte(id, Define._MAX_PS_USER_ID_SIZE, NetDefine.PAGE_CODE);
    }

    public void Clear()
    {
        Result = false;
        UserPsId.Clear();
    }
}

public sealed class MsgSimClientApplyInsRetSend()
    : BattleSender<MsgSimClientApplyInsRetSend, MsgSimClientApplyInsRet>(BattleMsg._MSG_SIM_CLIENT_APPLY_INS_RET);
