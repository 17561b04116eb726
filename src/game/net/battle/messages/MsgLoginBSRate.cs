namespace WebGL.GameMsg;

/// <summary>The steps from login to battle: all users are in, this client has loaded, the battle starts.</summary>
public class MsgLoginBSRate : NetMsgBase
{
    public enum ACTIONTYPE
    {
        ACTION_ALL_USER = 1,
        ACTION_RATE_DONE,
        ACTION_INS_START_BAT,
    }

    public uint Iduser;
    public ACTIONTYPE Action;
    public uint BattleTime;

    /// <summary>Exactly 1 when the client returns to a running battle.</summary>
    public uint IsClientReconnect;

    /// <summary>Handed to Lua when the battle starts.</summary>
    public int PsFlag;

    /// <summary>Not part of the body.</summary>
    public List<USERINFO> Camp = [];

    public override void Create()
    {
        WriteByte((int)Action);
        WriteUInt(Iduser);
        WriteUInt(BattleTime);
        WriteByte(IsClientReconnect);
        WriteShort(PsFlag);
    }

    public void Clear()
    {
        Action = ACTIONTYPE.ACTION_ALL_USER;
        Iduser = BattleTime = IsClientReconnect = 0;
        PsFlag = 0;
        Camp.Clear();
    }

    public class USERINFO
    {
        public uint Iduser;
        public uint CampType;
        public string PsId = "";

        public void Clear()
        {
            Iduser = CampType = 0;
            PsId = "";
        }
    }
}

public sealed class MsgLoginBSRateSend()
    : BattleSender<MsgLoginBSRateSend, MsgLoginBSRate>(BattleMsg._MSG_LOGINBS_RATE);
