namespace WebGL.GameMsg;

/// <summary>The constants of the battle frame: a 16-bit total length, a 16-bit id and a body, little-endian.</summary>
public static class NetDefine
{
    public const int DEFAULT_MSGSIZE_SIZE = 2;
    public const int DEFAULT_MSGID_SIZE = 2;
    public const int DEFAULT_HEAD_SIZE = DEFAULT_MSGSIZE_SIZE + DEFAULT_MSGID_SIZE;
    public const int INIT_MSG_SIZE = 64;
    public const int INIT_MSG_SIZE_RATE = 4;
    public const int MAX_MSG_SIZE = 4096;
    public const int MAX_MSG_SIZE_BUFFER = MAX_MSG_SIZE << 8;

    /// <summary>Empty: frames are not enciphered.</summary>
    public const string NET_SOCKET_ENCRYPT_KEY = "";

    public const int DEFAULT_FLOAT_INT_CONVERT = 1000;
    public const string PAGE_CODE = "utf-8";
    public const int _MAX_PS_USER_ID_SIZE = Define._MAX_PS_USER_ID_SIZE;
}
