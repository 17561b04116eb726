using System.Diagnostics.CodeAnalysis;

namespace Util;

/// <summary>A growing ring buffer whose items can also be reached by position, the oldest being 0.</summary>
public class SimpleCircularBuffer<T>
{
    private const string NegativeCapacity = "must be positive";

    private T?[] _buffer;

    /// <summary>The slot of the newest item.</summary>
    private int _head;

    /// <summary>The slot of the oldest item.</summary>
    private int _tail;

    public SimpleCircularBuffer(int capacity)
    {
        if (capacity < 0)
            throw new ArgumentOutOfRangeException(nameof(capacity), NegativeCapacity);
        _buffer = new T?[capacity];
        _head = capacity - 1;
    }

    public int Count { get; set; }

    /// <summary>Shrinking below <see cref="Count"/> drops the newest items.</summary>
    public int Capacity
    {
        get => _buffer.Length;
        set
        {
            if (value < 0)
                throw new ArgumentOutOfRangeException(nameof(value), NegativeCapacity);
            if (value == Capacity)
                return;

            var resized = new T?[value];
            Count = Math.Min(Count, value);
            for (int i = 0; i < Count; i++)
                resized[i] = this[i];
            _buffer = resized;
            _head = Count - 1;
            _tail = 0;
        }
    }

    /// <summary>A position out of range reads as the default value and ignores writes.</summary>
    public T? this[int index]
    {
        get => Holds(index) ? _buffer[SlotOf(index)] : default;
        set
        {
            if (Holds(index))
                _buffer[SlotOf(index)] = value;
        }
    }

    public void Enqueue(T item)
    {
        if (Count == Capacity)
            AllocateMore();
        _head = (_head + 1) % Capacity;
        _buffer[_head] = item;
        Count++;
    }

    public void AllocateMore() => Capacity = Math.Max(2 * Capacity, 1);

    public bool TryPeek([MaybeNullWhen(false)] out T item)
    {
        item = this[0]!;
        return Count > 0;
    }

    public bool TryDequeue([MaybeNullWhen(false)] out T item)
    {
        if (!TryPeek(out item))
            return false;

        _buffer[_tail] = default;
        _tail = SlotOf(1);
        Count--;
        return true;
    }

    public T Dequeue() => TryDequeue(out T? item) ? item : throw new InvalidOperationException("queue exhausted");

    public void Clear()
    {
        _head = Capacity - 1;
        _tail = 0;
        Count = 0;
    }

    /// <summary>The other items keep their order. A position out of range is ignored.</summary>
    public void RemoveAt(int index)
    {
        if (!Holds(index))
            return;

        for (int i = index; i > 0; i--)
            this[i] = this[i - 1];
        Dequeue();
    }

    private bool Holds(int index) => index >= 0 && index < Count;

    private int SlotOf(int index) => (_tail + index) % Capacity;
}
