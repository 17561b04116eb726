namespace Util;

/// <summary>A list whose removal moves the last item into the gap, so order is not kept.</summary>
public class TPooledList<T>(int capacity = TPooledListBase<T>.defaultCapacity) : TPooledListBase<T>(capacity)
    where T : class
{
    public override int Add(T? item)
    {
        if (item == null)
            return -1;

        if (buffer == null || EndIndex == buffer.Length)
            AllocateMore();
        buffer[EndIndex] = item;
        return EndIndex++;
    }

    public override bool Contains(T? item) => IndexOf(item) >= 0;

    public override bool Remove(T? item)
    {
        int index = IndexOf(item);
        if (index >= 0)
            RemoveAt(index);
        return index >= 0;
    }

    /// <summary>An index past the last item is ignored.</summary>
    public override void RemoveAt(int index)
    {
        if (buffer == null || index >= EndIndex)
            return;

        ArgumentOutOfRangeException.ThrowIfNegative(index);
        EndIndex--;
        buffer[index] = buffer[EndIndex];
        buffer[EndIndex] = null;
    }

    private int IndexOf(T? item) => buffer == null || item == null ? -1 : Array.IndexOf(buffer, item, 0, EndIndex);
}
