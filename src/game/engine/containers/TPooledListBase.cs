namespace Util;

/// <summary>
/// The storage of a list that never shifts its items: the used slots come first and the rest are empty.
/// </summary>
public abstract class TPooledListBase<T> where T : class
{
    public const int defaultCapacity = 4;

    protected T?[]? buffer;

    protected TPooledListBase(int capacity = defaultCapacity)
    {
        if (capacity < 0)
            throw new ArgumentOutOfRangeException(nameof(capacity), "capacity");
        if (capacity > 0)
            buffer = new T?[capacity];
    }

    /// <summary>The number of used slots.</summary>
    public int EndIndex { get; protected set; }

    public int size => EndIndex;

    public T this[int index] => buffer?[index] ?? throw new ArgumentOutOfRangeException(nameof(index));

    /// <returns>The item's slot, or -1 for null.</returns>
    public abstract int Add(T? item);

    public abstract bool Contains(T? item);

    public abstract bool Remove(T? item);

    public abstract void RemoveAt(int index);

    [System.Diagnostics.CodeAnalysis.MemberNotNull(nameof(buffer))]
    public void AllocateMore() => Array.Resize(ref buffer, Math.Max(2 * (buffer?.Length ?? 0), defaultCapacity));

    /// <summary>Empties the list and keeps its buffer.</summary>
    public void Clear()
    {
        buffer.AsSpan().Clear();
        EndIndex = 0;
    }

    /// <summary>Empties the list and gives up its buffer.</summary>
    public void Release()
    {
        buffer = null;
        EndIndex = 0;
    }
}
