namespace WebGL.GameMsg;

/// <summary>The base of the battle messages, and the little-endian writer and reader of their bodies.</summary>
public partial class NetMsgBase
{
    private const int HeadSize = NetDefine.DEFAULT_HEAD_SIZE;

    private int m_usPos;

    /// <summary>The head and the body written so far, or the length of the frame being read.</summary>
    private int m_usSize;

    private int m_usType;

    /// <summary>While building, the body followed by zeros; while parsing, the whole frame.</summary>
    private byte[] m_szBuf = [];

    public NetMsgBase()
    {
    }

    public NetMsgBase(NetPacket packet)
    {
        m_usSize = packet.msgsize;
        m_usType = packet.msgId;
        m_szBuf = packet.data;
    }

    public NetMsgBase(int size, int id, byte[]? bytes)
        : this(new NetPacket(size, id, bytes is null ? [] : [.. bytes]))
    {
    }

    /// <summary>Starts a new build, so that one object can be filled and sent again and again.</summary>
    public void Init(int id)
    {
        m_usSize = HeadSize;
        m_usType = id;
        m_szBuf = new byte[NetDefine.INIT_MSG_SIZE];
    }

    /// <summary>Writes the message's fields as its body, after <see cref="Init"/>.</summary>
    public virtual void Create()
    {
    }

    public void ResetPos() => m_usPos = 0;

    public int GetSize() => m_usSize;

    public int GetMsgType() => m_usType;

    public byte[] GetMsgBuf() => m_szBuf;
}
