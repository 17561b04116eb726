/*
 * Numbers the battle messages for receivers and senders; an id must be unique, match the server's
 * number and fit the 16 bits that the frame head gives it, so 65535 is the upper limit.
 */
namespace WebGL.GameMsg;

/// <summary>The ids of the battle messages.</summary>
public static class BattleMsg
{
    public const int _MSG_GENERAL = 1000;
    public const int _MSG_SIM_CLIENT_APPLY_INS = 1001;
    public const int _MSG_SIM_CLIENT_APPLY_INS_RET = 1002;
    public const int _MSG_USER_TOKEN = 1003;
    public const int _MSG_LOGINBS_RATE = 1004;
    public const int _MSG_HERO = 1005;
    public const int _MSG_SYC_FRAME_NUM = 1006;
    public const int _MSG_BATTLE_OPT = 1007;
    public const int _MSG_ERROR_CODE = 1008;
    public const int _MSG_PVP_INS_END = 1009;
    public const int _MSG_ACTION = 1010;
    public const int _MSG_USER_RECONNECT_OPT_RET = 1011;
    public const int _MSG_PM = 1012;
    public const int _MSG_PING = 1020;
}
