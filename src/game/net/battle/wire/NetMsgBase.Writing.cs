using System.Buffers.Binary;
using System.Text;
using System.Text.Unicode;

namespace WebGL.GameMsg;

// Every write answers whether it wrote; one that does not fit writes nothing.
public partial class NetMsgBase
{
    public bool WriteByte(long value) => WriteLowBytes((ulong)value, sizeof(byte));

    public bool WriteShort(long value) => WriteLowBytes((ulong)value, sizeof(short));

    public bool WriteUShort(long value) => WriteLowBytes((ulong)value, sizeof(ushort));

    public bool WriteUInt(uint value) => WriteLowBytes(value, sizeof(uint));

    public bool WriteUInt64(ulong value) => WriteLowBytes(value, sizeof(ulong));

    public bool WriteBytes(byte[]? bytes) => WriteBytes(bytes, bytes?.Length ?? 0);

    public bool WriteBytes(byte[]? bytes, int n) =>
        bytes is { Length: > 0 } && n >= 0 && n <= bytes.Length && Append(bytes.AsSpan(0, n));

    /// <summary>A text in exactly <paramref name="n"/> bytes: cut, or filled with zeros.</summary>
    public static byte[]? GetBytesByString(string? text, int n, string encoding)
    {
        if (n <= 0)
            return null;

        byte[] bytes = Encoding.GetEncoding(encoding).GetBytes(text ?? "");
        Array.Resize(ref bytes, n);
        return bytes;
    }

    public bool WriteMultiByte(string? text, int n, string encoding) => WriteBytes(GetBytesByString(text, n, encoding));

    /// <summary>A text after its 16-bit length.</summary>
    public bool WriteMidString(string? text, string encoding)
    {
        if (text is null)
            return false;

        byte[] bytes = Encoding.GetEncoding(encoding).GetBytes(text);
        return CheckWriteBufEnough(sizeof(ushort) + bytes.Length) && WriteUShort(bytes.Length) && Append(bytes);
    }

    /// <summary>Makes room for <paramref name="n"/> more bytes, within the largest message size.</summary>
    public bool CheckWriteBufEnough(int n)
    {
        // Counting the head keeps four zero bytes behind the body, which every frame carries.
        int need = m_usSize + n;
        if (m_szBuf.Length == 0 || need > NetDefine.MAX_MSG_SIZE)
            return false;

        if (need > m_szBuf.Length)
        {
            int step = NetDefine.INIT_MSG_SIZE_RATE * m_szBuf.Length;
            int steps = (need + step - 1) / step;
            Array.Resize(ref m_szBuf, Math.Min(steps * step, NetDefine.MAX_MSG_SIZE));
        }

        return true;
    }

    /// <summary>Writes a length byte and as many whole characters as it can count, and returns that length.</summary>
    protected int WriteShortText(string? text)
    {
        Span<byte> bytes = stackalloc byte[byte.MaxValue];
        Utf8.FromUtf16(text, bytes, out _, out int length);
        WriteByte(length);
        Append(bytes[..length]);
        return length;
    }

    /// <summary>Writes the fixed number of talent ids; a shorter list is padded with zeros.</summary>
    internal void WriteTalents(List<uint>? ids)
    {
        for (int i = 0; i < Define._PS_RUNES_NUM; i++)
            WriteUInt(ids?.ElementAtOrDefault(i) ?? 0);
    }

    private bool WriteLowBytes(ulong value, int width)
    {
        Span<byte> bytes = stackalloc byte[sizeof(ulong)];
        BinaryPrimitives.WriteUInt64LittleEndian(bytes, value);
        return Append(bytes[..width]);
    }

    private bool Append(ReadOnlySpan<byte> bytes)
    {
        if (!CheckWriteBufEnough(bytes.Length))
            return false;

        bytes.CopyTo(m_szBuf.AsSpan(m_usSize - HeadSize));
        m_usSize += bytes.Length;
        return true;
    }
}
