using System.Text;

namespace WebGL.GameMsg;

// A read past the end of the frame yields zero or an empty text, so a truncated frame still decodes.
public partial class NetMsgBase
{
    public byte ReadByte() => (byte)ReadNumber(sizeof(byte));

    public short ReadShort() => (short)ReadNumber(sizeof(short));

    public ushort ReadUInt16() => (ushort)ReadNumber(sizeof(ushort));

    public uint ReadUInt32() => (uint)ReadNumber(sizeof(uint));

    public ulong ReadUInt64() => ReadNumber(sizeof(ulong));

    /// <summary>Skips a head.</summary>
    public void ReadEmpty() => m_usPos += HeadSize;

    /// <summary>A text of <paramref name="n"/> bytes, without the zeros that fill it.</summary>
    public string ReadMultiByte(int n, string encoding) => ReadText(n, encoding).TrimEnd('\0');

    /// <summary>A text after its 8-bit length.</summary>
    public string ReadLowStr(string encoding) => ReadText(ReadByte(), encoding);

    /// <summary>A text after its 16-bit length.</summary>
    public string ReadMidStr(string encoding) => ReadText(ReadUInt16(), encoding);

    /// <summary>Whether nothing is left but the four trailing bytes.</summary>
    public bool CheckMsgEnd() => m_usPos + HeadSize >= m_usSize;

    private bool Holds(int count) => count >= 0 && count <= Math.Min(m_usSize, m_szBuf.Length) - m_usPos;

    private ulong ReadNumber(int width)
    {
        ulong value = 0;
        if (Holds(width))
        {
            for (int i = 0; i < width; i++)
                value |= (ulong)m_szBuf[m_usPos + i] << (8 * i);
        }

        m_usPos += width;
        return value;
    }

    private string ReadText(int length, string encoding)
    {
        if (!Holds(length))
            return "";

        string text = Encoding.GetEncoding(encoding).GetString(m_szBuf, m_usPos, length);
        m_usPos += length;
        return text;
    }
}
