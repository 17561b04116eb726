/*
 * Carries a user and a token to log in to a battle, with an action that tells the request from the
 * two verdicts. BattleSocketEventHandler.LogIn creates it through Request for battles that are not
 * direct.
 */
namespace WebGL.GameMsg;

/// <summary>The login to a battle, and the server's verdict on it.</summary>
public class MsgUserToken : NetMsgBase
{
    /// <summary>
    /// Numbered from 1, so a new instance holds 0, which is no member, until Request or Clear sets
    /// the action.
    /// </summary>
    public enum ACTIONTYPE
    {
        ACTION_REQUEST = 1,
        ACTION_OK,
        ACTION_FAILED,
    }

    public ACTIONTYPE Action;
    public string PsUser = "";
    public string Token = "";

    public static MsgUserToken Request(string user, string token) =>
        new() { Action = ACTIONTYPE.ACTION_REQUEST, PsUser = user, Token = token };

    public override void Create()
    {
        WriteByte((int)Action);
        // Both texts are written with the same width limit.
        WriteMultiByte(PsUser, NetDefine._MAX_PS_USER_ID_SIZE, NetDefine.PAGE_CODE);
        WriteMultiByte(Token, NetDefine._MAX_PS_USER_ID_SIZE, NetDefine.PAGE_CODE);
    }

    public void Clear()
    {
        Action = ACTIONTYPE.ACTION_REQUEST;
        PsUser = Token = "";
    }
}

public sealed class MsgUserTokenSend() : BattleSender<MsgUserTokenSend, MsgUserToken>(BattleMsg._MSG_USER_TOKEN);
