/*
 * Describes players and writes server messages byte by byte. The public methods of Frames fill a
 * body, and Build wraps it in a length, an id and four closing zero bytes. Field order and widths
 * are the wire format: FakeRoom, History and the malformed-input tests rely on fixed offsets in
 * these frames.
 */
namespace SampleTests.Core;

/// <summary>A player as the line-up message describes it.</summary>
internal sealed record Seat(int AiLevel = 0, int Life = 3, int Energy = 100)
{
    /// <summary>
    /// Needs five entries, with 0 for an unused place, because WriteSeat writes no count and
    /// another number would shift the fields behind it.
    /// </summary>
    public int[] Heroes { get; init; } = [Cast.Ember, Cast.Rime, Cast.Zap, Cast.Burr, Cast.Motley];
}

/// <summary>Ids of the sample's rows.</summary>
internal static class Cast
{
    public const int Ember = 2001, Rime = 2002, Zap = 2003, Burr = 2004, Morel = 2005;
    public const int Motley = 3000, Bloom = 3001, Blink = 3002, Echo = 3003, Prism = 3004;
    public const int Gloomling = 100001;

    public static readonly int[] Talents = [8106001, 8106002, 8106003];

    public static readonly int[][] Rivals =
        [[Ember, Rime, Morel, Bloom, Prism], [Zap, Burr, Motley, Echo, Rime], [Ember, Zap, Morel, Blink, Prism]];
}

/// <summary>The server's frames, written without the core's help.</summary>
internal static class Frames
{
    /// <summary>
    /// A user's number is this plus the camp, so camp 1 is user 101.
    /// </summary>
    public const int FirstUser = 100;

    public static byte[] LineUps(int seed, Seat[] seats) => Build(1005, body =>
    {
        Integers(body, 0, seed, 1);
        body.Write((ushort)0);
        body.Write((byte)seats.Length);
        for (int camp = 0; camp < seats.Length; camp++)
            WriteSeat(body, camp, seats[camp]);
    });

    public static byte[] Clock(int frame) => Build(1006, body => body.Write(frame));

    /// <summary>
    /// The body has 21 bytes: the kind at offset 4 of the frame, the frame number at 5, the user at
    /// 9 and the data at 13, 17 and 21.
    /// </summary>
    public static byte[] Operation(int kind, int frame, int camp, int data1 = 0, int data2 = 0, int data3 = 0) =>
        Build(1007, body =>
        {
            body.Write((byte)kind);
            Integers(body, frame, FirstUser + camp, data1, data2, data3);
        });

    public static byte[] Verdict(int winner) => Build(1009, body =>
    {
        body.Write(0);
        body.Write((ushort)winner);
    });

    public static byte[] Notice(int action) => Build(1010, body => body.Write([(byte)action, .. new byte[17]]));

    public static byte[] History(byte[][] operations) => Build(1011, body =>
    {
        body.Write((ushort)operations.Length);
        // Bytes 4 to 24 are the bare operation, without its header and closing zeros.
        foreach (byte[] operation in operations)
            body.Write(operation[4..25]);
    });

    private static void WriteSeat(BinaryWriter body, int camp, Seat seat)
    {
        body.Write(FirstUser + camp);
        body.Write((byte)camp);
        Integers(body, seat.Life, seat.Energy);
        body.Write((ushort)0);
        // Three talents and 17 zeros fill twenty places; the AI level is the second integer after
        // them.
        Integers(body, [.. Cast.Talents, .. new int[17], 0, seat.AiLevel, 0, 0, 0, 0]);
        foreach (int hero in seat.Heroes)
        {
            body.Write((ushort)hero);
            body.Write([1, .. new byte[19]]);
        }
        body.Write(new byte[26]);
    }

    /// <summary>
    /// Writes four bytes for each value, so narrower fields need their own Write with a cast.
    /// </summary>
    private static void Integers(BinaryWriter body, params int[] values) => Array.ForEach(values, body.Write);

    private static byte[] Build(ushort id, Action<BinaryWriter> write)
    {
        using var stream = new MemoryStream();
        using var writer = new BinaryWriter(stream);
        write(writer);
        // The length counts the whole frame, itself included: a clock has 4 bytes of body and 12
        // in all. As a ushort it allows bodies of up to 65,527 bytes.
        return
        [
            .. BitConverter.GetBytes((ushort)(stream.Length + 8)), .. BitConverter.GetBytes(id), .. stream.ToArray(),
            0, 0, 0, 0,
        ];
    }
}
