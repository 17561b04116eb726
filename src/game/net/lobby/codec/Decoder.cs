namespace NetDriver;

/// <summary>Reads the varints that <see cref="Encoder"/> writes.</summary>
public static class Decoder
{
    private const int ValueBits = 32;

    /// <summary>Reads the varint at an offset; bits above the 32nd are dropped.</summary>
    /// <exception cref="InvalidDataException">The bytes end before the varint does.</exception>
    public static uint decodeUInt32(int offset, ReadOnlySpan<byte> bytes, out int length)
    {
        uint value = 0;
        for (length = 0; offset + length < bytes.Length;)
        {
            byte group = bytes[offset + length];
            int shift = Encoder.VarintGroupBits * length++;
            if (shift < ValueBits)
                value |= (uint)(group & Encoder.VarintGroupMask) << shift;
            if (group < Encoder.VarintMoreFollows)
                return value;
        }

        throw new InvalidDataException("The message ends inside a number.");
    }

    public static uint decodeUInt32(ReadOnlySpan<byte> bytes) => decodeUInt32(0, bytes, out _);

    public static int decodeSInt32(ReadOnlySpan<byte> bytes) => FromZigzag(decodeUInt32(bytes));

    internal static int FromZigzag(uint value) => (int)(value >> 1) ^ -(int)(value & 1);
}
