/*
 * Covers the engine's small containers: a byte ring and an object queue for handing data between
 * two threads, a pinning holder, a pooled list, a circular buffer, hashed names and a singleton
 * base. The tests share no state. Those of the byte ring read it through Take, which pins an array
 * and passes its address. The ring is checked against an ordinary queue as a model, and then
 * together with the object queue across two real threads.
 */
using System.Runtime.InteropServices;
using CsCheck;
using Util;

namespace GameTests;

public sealed class ContainerTests
{
    [Fact]
    public void The_byte_ring_behaves_like_a_queue_of_records_wherever_they_wrap()
    {
        // An operation is a record to put in, or null to take one out.
        Gen.Select(Gen.Int[0, 24], Gen.Byte.Array[0, 12].Null().List[0, 80]).Sample((capacity, operations) =>
        {
            var ring = new ThreadSafeByteBuffer_SPSC(capacity);
            var model = new Queue<byte[]>();
            foreach (byte[]? record in operations)
            {
                // Each record costs its length plus a two-byte length prefix.
                int used = model.Sum(each => each.Length + 2);
                Assert.Equal(used, ring.Size);
                if (record == null)
                {
                    // An empty ring gives null, while a stored empty record gives an empty array,
                    // so the two stay distinguishable.
                    Assert.Equal(model.TryDequeue(out byte[]? oldest) ? oldest : null, Take(ring));
                    continue;
                }

                // Records may fill the ring to its last byte: with a capacity of 24, a record of
                // 12 bytes takes 14 and leaves room for one of 8. A capacity of 0 refuses even an
                // empty record, because of the prefix.
                bool fits = used + record.Length + 2 <= capacity;
                Assert.Equal(fits, ring.TryEnqueue(record, (short)record.Length));
                if (fits)
                    model.Enqueue(record);
            }
        });
    }

    [Theory]
    [InlineData(32768)]
    [InlineData(-32768)]
    public void A_record_whose_length_does_not_fit_the_prefix_is_an_error_that_leaves_the_ring_alone(int length)
    {
        var ring = new ThreadSafeByteBuffer_SPSC(128_000);
        ring.TryEnqueue([1, 2], 2);

        // The cast wraps 32768 to -32768, so the ring is given a negative length although the
        // array has 40,000 bytes.
        Assert.ThrowsAny<ArgumentException>(() => ring.TryEnqueue(new byte[40_000], unchecked((short)length)));
        // One byte of room is too little for the waiting record of two, which must stay in the
        // ring to be read below.
        Assert.ThrowsAny<ArgumentException>(() => Take(ring, room: 1));

        Assert.True(ring.TryEnqueue(new byte[32767], short.MaxValue));
        Assert.Equal([1, 2], Take(ring));
        Assert.Equal(32767, Take(ring)?.Length);
    }

    [Fact]
    public async Task Both_queues_carry_everything_from_one_thread_to_another_in_order()
    {
        const int count = 20_000;
        // A four-byte record takes six bytes and 1001 is no multiple of six, so records wrap at
        // changing places. The ring holds far fewer than 20,000 records, so the producer can also
        // meet a full ring and retry.
        var ring = new ThreadSafeByteBuffer_SPSC(1001);
        var queue = new ThreadSafeQueue_SPSC<object>(128);
        Task producer = Task.Run(() =>
        {
            for (int i = 0; i < count; i++)
            {
                // The bytes go in before the object. Once the reader has object i, its record is
                // therefore already in the ring and can be taken without waiting.
                SpinWait.SpinUntil(() => ring.TryEnqueue(BitConverter.GetBytes(i), sizeof(int)));
                SpinWait.SpinUntil(() => queue.TryEnqueue(i));
            }
        });

        for (int i = 0; i < count; i++)
        {
            object? item = null;
            // The time limit turns a stalled producer into a failed test instead of an endless
            // wait.
            Assert.True(SpinWait.SpinUntil(() => queue.TryDequeue(out item), TimeSpan.FromSeconds(60)));
            Assert.Equal(i, item);
            Assert.Equal(BitConverter.GetBytes(i), Take(ring, sizeof(int)));
        }

        // Awaiting the task brings out an exception thrown on the producer's thread.
        await producer;
    }

    [Fact]
    public void A_full_queue_refuses_items_until_it_is_cleared()
    {
        var queue = new ThreadSafeQueue_SPSC<string>(2);
        Assert.Equal([true, true, false], [queue.TryEnqueue("a"), queue.TryEnqueue("b"), queue.TryEnqueue("c")]);
        // Taking one item out leaves "b" behind, so the clearing below starts from a queue that is
        // neither full nor empty.
        queue.TryDequeue(out _);

        queue.Clear();

        Assert.False(queue.TryDequeue(out _));
        queue.TryEnqueue("d");
        Assert.Equal((true, "d"), (queue.TryDequeue(out string? item), item));
    }

    [Fact]
    public void A_holder_points_at_its_buffer_until_it_is_cleared()
    {
        var holder = new TInteropObject<byte[]>();
        byte[] bytes = [1, 2, 3];
        holder.InitObject(bytes);
        // Reading the second byte through the address shows that it points at the array's
        // elements, not at its header.
        Assert.Equal(2, Marshal.ReadByte(holder.Pointer, 1));

        holder.Clear();

        Assert.Equal((null, 0), (holder.Object, holder.Pointer));
    }

    [Fact]
    public void The_pooled_list_fills_a_gap_with_its_last_item()
    {
        var list = new TPooledList<string>(0);
        // Add returns the index of the new item. Null is refused with -1 and uses no index, so "c"
        // still gets 2. The list starts without room and has to grow.
        Assert.Equal([0, 1, -1, 2, 3, 4], new[] { "a", "b", null, "c", "d", "e" }.Select(list.Add));

        Assert.Equal([true, false], [list.Remove("a"), list.Remove("x")]);
        // Removing "a" moved "e" to the front, giving e, b, c, d. The first call drops "d"; the
        // second finds index 3 past the end and changes nothing.
        list.RemoveAt(3);
        list.RemoveAt(3);
        Assert.Equal(["e", "b", "c"], Enumerable.Range(0, list.size).Select(i => list[i]));

        list.Release();
        Assert.Equal((false, 0), (list.Contains("b"), list.Add("f")));
    }

    [Fact]
    public void The_circular_buffer_keeps_its_order_through_growth_removal_and_shrinking()
    {
        var buffer = new SimpleCircularBuffer<string>(2);
        buffer.Enqueue("gone");
        // This moves the start away from the first slot, so the growth that follows has to carry
        // over items that wrap around.
        buffer.Dequeue();
        Array.ForEach(["a", "b", "c", "d"], buffer.Enqueue);
        Assert.Equal((4, "abcd"), (buffer.Capacity, Items()));

        buffer.RemoveAt(2);
        Assert.Equal("abd", Items());
        // Shrinking below the number of items keeps the oldest and drops the newest.
        buffer.Capacity = 2;
        Assert.Equal("ab", Items());

        buffer.Clear();
        Assert.Equal("queue exhausted", Assert.Throws<InvalidOperationException>(buffer.Dequeue).Message);

        // The indices run from -1 to 6, so positions outside the contents are read too and must
        // add nothing to the text.
        string Items() => string.Concat(Enumerable.Range(-1, 8).Select(i => buffer[i]));
    }

    [Fact]
    public void Names_with_one_hash_are_one_name_that_reads_as_the_first_text()
    {
        // A known collision of FNV-1a.
        FName first = "costarring", second = "liquid";

        Assert.Equal(first, second);
        Assert.Equal("costarring", second.ToString());
        Assert.NotEqual(first, new FName("Liquid"));
        Assert.Equal([FName.Empty, FName.Empty], [new FName(""), new FName(null)]);
    }

    [Fact]
    public void A_singleton_can_be_reached_from_its_own_init_and_is_made_anew_after_disposal()
    {
        Reentrant first = Reentrant.Instance;
        // A single entry shows that Init ran once, although it asked for the instance itself.
        Assert.Same(first, Assert.Single(Reentrant.Instance.SeenInInit));

        first.Dispose();

        Assert.NotSame(first, Assert.Single(Reentrant.Instance.SeenInInit));
    }

    /// <summary>
    /// Takes the oldest record, or returns null if there is none. The slice copies the bytes, so
    /// the result no longer depends on the pinned array. A room smaller than the record makes the
    /// ring throw, which is why the pin is released in a finally block.
    /// </summary>
    private static byte[]? Take(ThreadSafeByteBuffer_SPSC ring, int room = short.MaxValue)
    {
        byte[] bytes = new byte[room];
        var pinned = new TInteropObject<byte[]>();
        pinned.InitObject(bytes);
        try
        {
            return ring.TryDequeue(pinned.Pointer, room, out short length) ? bytes[..length] : null;
        }
        finally
        {
            pinned.Clear();
        }
    }

    private sealed class Reentrant : TSingleton<Reentrant>
    {
        public List<Reentrant> SeenInInit { get; } = [];

        /// <summary>
        /// Reads the instance during its own setup. The base has to store the object before it
        /// calls Init, or this would start another creation.
        /// </summary>
        public override void Init() => SeenInInit.Add(Instance);
    }
}
