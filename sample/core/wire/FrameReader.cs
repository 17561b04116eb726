using System.Buffers.Binary;

namespace Sample.Core.Wire;

/// <summary>Reads a frame's little-endian fields; past the end it throws <see cref="InvalidDataException"/>.</summary>
internal ref struct FrameReader(ReadOnlySpan<byte> frame)
{
    private ReadOnlySpan<byte> _rest = frame;

    public MessageId ReadHead()
    {
        Skip(sizeof(ushort));
        return (MessageId)ReadUInt16();
    }

    public int ReadByte() => Take(sizeof(byte))[0];

    public int ReadInt16() => BinaryPrimitives.ReadInt16LittleEndian(Take(sizeof(short)));

    public int ReadUInt16() => BinaryPrimitives.ReadUInt16LittleEndian(Take(sizeof(ushort)));

    public int ReadInt32() => BinaryPrimitives.ReadInt32LittleEndian(Take(sizeof(int)));

    /// <summary>An unsigned 32-bit amount, capped so that the rules can add to it without overflow.</summary>
    public int ReadAmount() => Units.Cap((uint)ReadInt32());

    public void Skip(int count) => Take(count);

    private ReadOnlySpan<byte> Take(int count)
    {
        if (count > _rest.Length)
            throw new InvalidDataException("The frame ends inside a field.");
        ReadOnlySpan<byte> field = _rest[..count];
        _rest = _rest[count..];
        return field;
    }
}
