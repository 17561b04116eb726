using System.Buffers.Binary;

namespace Util;

/// <summary>
/// A lock-free ring of byte records between one producer thread and one consumer thread. A record is its length, as a
/// signed 16-bit little-endian number, and then its body; both wrap around the end of the ring.
/// </summary>
public sealed unsafe class ThreadSafeByteBuffer_SPSC
{
    public const int MaxRecordLength = short.MaxValue;

    private const int PrefixSize = sizeof(short);

    private readonly byte[] _buffer;
    private int _head;
    private int _tail;

    /// <summary>The only field that both threads write: raising it publishes bytes, lowering it frees them.</summary>
    private int _size;
    private SpinFlag ClearFlag;

    public ThreadSafeByteBuffer_SPSC(int capacity)
    {
        if (capacity < 0)
            throw new ArgumentOutOfRangeException(nameof(capacity), "must be positive");
        _buffer = new byte[capacity];
    }

    /// <summary>The bytes in use, length prefixes included.</summary>
    public int Size => Volatile.Read(ref _size);

    public int Capacity => _buffer.Length;

    /// <summary>
    /// For the producer. False when it does not fit; a record offered during a clear counts as cleared.
    /// </summary>
    /// <param name="length">A count above <see cref="MaxRecordLength"/> turns negative when it is narrowed.</param>
    /// <exception cref="ArgumentOutOfRangeException">The length is negative.</exception>
    public bool TryEnqueue(byte[] buffer, short length) => TryEnqueue(buffer.AsSpan(0, Storable(length)));

    /// <inheritdoc cref="TryEnqueue(byte[], short)"/>
    public bool TryEnqueue(nint buffer, short length) =>
        TryEnqueue(new ReadOnlySpan<byte>((void*)buffer, Storable(length)));

    /// <summary>For the consumer: moves the oldest record to the <paramref name="size"/> bytes at an address.</summary>
    /// <exception cref="ArgumentOutOfRangeException">The record is longer than that; it stays in the ring.</exception>
    public bool TryDequeue(nint item, int size, out short length)
    {
        length = 0;
        if (Size == 0)
            return false;

        Span<byte> prefix = stackalloc byte[PrefixSize];
        int body = Read(_head, prefix);
        length = BinaryPrimitives.ReadInt16LittleEndian(prefix);
        ArgumentOutOfRangeException.ThrowIfLessThan(size, length);

        _head = Read(body, new Span<byte>((void*)item, length));
        Interlocked.Add(ref _size, -(PrefixSize + length));
        return true;
    }

    /// <summary>For the consumer.</summary>
    public void Clear()
    {
        ClearFlag.Take();
        Array.Clear(_buffer);
        _head = _tail = _size = 0;
        ClearFlag.Release();
    }

    // An error and not "false", on which a producer would wait for room for ever.
    private static short Storable(short length)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(length);
        return length;
    }

    private bool TryEnqueue(ReadOnlySpan<byte> body)
    {
        if (Size + PrefixSize + body.Length > Capacity)
            return false;
        if (!ClearFlag.TryTake())
            return true;

        Span<byte> prefix = stackalloc byte[PrefixSize];
        BinaryPrimitives.WriteInt16LittleEndian(prefix, (short)body.Length);
        _tail = Write(Write(_tail, prefix), body);
        Interlocked.Add(ref _size, PrefixSize + body.Length);
        ClearFlag.Release();
        return true;
    }

    /// <returns>The position after the bytes.</returns>
    private int Write(int position, ReadOnlySpan<byte> bytes)
    {
        int beforeEnd = Math.Min(bytes.Length, Capacity - position);
        bytes[..beforeEnd].CopyTo(_buffer.AsSpan(position));
        bytes[beforeEnd..].CopyTo(_buffer);
        return (position + bytes.Length) % Capacity;
    }

    /// <returns>The position after the bytes.</returns>
    private int Read(int position, Span<byte> bytes)
    {
        int beforeEnd = Math.Min(bytes.Length, Capacity - position);
        _buffer.AsSpan(position, beforeEnd).CopyTo(bytes);
        _buffer.AsSpan(0, bytes.Length - beforeEnd).CopyTo(bytes[beforeEnd..]);
        return (position + bytes.Length) % Capacity;
    }
}
