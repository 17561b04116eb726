namespace WebGL.GameMsg;

/// <summary>The operations that the server replays after a reconnection. Only the battle core reads the body.</summary>
public class MsgUserReconnectOptRet : NetMsgBase
{
    public List<BattleOpt> BattleOpt = [];

    public void Clear() => BattleOpt.Clear();
}

/// <summary>One replayed operation.</summary>
public class BattleOpt
{
    public uint Action;
    public uint FrameNum;
    public uint IdUser;
    public uint Data1;
    public uint Data2;
    public uint Data3;
    public uint Data4;

    public void Clear() => Action = FrameNum = IdUser = Data1 = Data2 = Data3 = Data4 = 0;
}

public sealed class MsgUserReconnectOptRetSend()
    : BattleSender<MsgUserReconnectOptRetSend, MsgUserReconnectOptRet>(BattleMsg._MSG_USER_RECONNECT_OPT_RET);
