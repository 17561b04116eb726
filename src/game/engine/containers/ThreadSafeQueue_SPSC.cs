using System.Diagnostics.CodeAnalysis;

namespace Util;

/// <summary>A lock-free queue of fixed capacity between one producer thread and one consumer thread.</summary>
public sealed class ThreadSafeQueue_SPSC<T>(int capacity) where T : class
{
    private readonly T?[] _array = new T?[capacity];
    private int _head;
    private int _tail;

    /// <summary>The only field that both threads write: raising it publishes a slot, lowering it frees one.</summary>
    private int _size;
    private SpinFlag ClearFlag;

    public int Count => Volatile.Read(ref _size);

    /// <summary>For the producer. False when full; an item offered during a clear counts as cleared.</summary>
    public bool TryEnqueue(T item)
    {
        if (Count >= _array.Length)
            return false;
        if (!ClearFlag.TryTake())
            return true;

        _array[_tail] = item;
        _tail = (_tail + 1) % _array.Length;
        Interlocked.Increment(ref _size);
        ClearFlag.Release();
        return true;
    }

    /// <summary>For the consumer.</summary>
    public bool TryDequeue([MaybeNullWhen(false)] out T item)
    {
        if (Count == 0)
        {
            item = null;
            return false;
        }

        item = _array[_head]!;
        _array[_head] = null;
        _head = (_head + 1) % _array.Length;
        Interlocked.Decrement(ref _size);
        return true;
    }

    /// <summary>For the consumer.</summary>
    public void Clear()
    {
        ClearFlag.Take();
        Array.Clear(_array);
        _head = _tail = _size = 0;
        ClearFlag.Release();
    }
}
