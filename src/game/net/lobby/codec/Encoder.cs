/*
 * Turns numbers into the bytes that lobby messages are built from: varints for integers, with
 * signed ones zigzagged first, and little-endian IEEE bytes for floats and doubles.
 */
using System.Buffers.Binary;
using System.Globalization;
using System.Text;

namespace NetDriver;

/// <summary>The number encodings of lobby bodies.</summary>
public static class Encoder
{
    // A varint: 7-bit groups, lowest first, with the high bit set while more follow.
    internal const int VarintGroupBits = 7;
    internal const byte VarintGroupMask = 0x7F;
    internal const byte VarintMoreFollows = 0x80;

    /// <summary>
    /// 32 bits in groups of 7 need five bytes, as four hold only 28 bits.
    /// </summary>
    private const int MaxVarintLength = 5;

    public static byte[] encodeUInt32(uint value)
    {
        Span<byte> bytes = stackalloc byte[MaxVarintLength];
        int length = 0;
        // For 300 the first pass writes the low group 0x2C with the high bit set, 0xAC; the shift
        // leaves 2, which ends the loop and is written last as 0x02.
        for (; value >= VarintMoreFollows; value >>= VarintGroupBits)
            bytes[length++] = (byte)(value | VarintMoreFollows);
        bytes[length++] = (byte)value;
        return bytes[..length].ToArray();
    }

    /// <summary>
    /// Throws FormatException for a text such as 1.5 and OverflowException for -1, both of which
    /// LobbyMessageProtocol.EncodeBody catches.
    /// </summary>
    public static byte[] encodeUInt32(string value) => encodeUInt32(uint.Parse(value, CultureInfo.InvariantCulture));

    /// <summary>The varint of the zigzag form: 0, -1, 1, -2 become 0, 1, 2, 3.</summary>
    public static byte[] encodeSInt32(int value) => encodeUInt32((uint)((value << 1) ^ (value >> 31)));

    public static byte[] encodeSInt32(string value) => encodeSInt32(int.Parse(value, CultureInfo.InvariantCulture));

    public static byte[] encodeFloat(float value)
    {
        var bytes = new byte[sizeof(float)];
        BinaryPrimitives.WriteSingleLittleEndian(bytes, value);
        return bytes;
    }

    public static byte[] encodeDouble(double value)
    {
        var bytes = new byte[sizeof(double)];
        BinaryPrimitives.WriteDoubleLittleEndian(bytes, value);
        return bytes;
    }

    public static int byteLength(string text) => Encoding.UTF8.GetByteCount(text);
}
