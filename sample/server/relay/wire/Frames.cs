/*
 * Builds every frame as a complete byte array. Each public method passes a body writer to Frame,
 * which puts the header in front and fills in the length afterwards. The private extension methods
 * write the parts that several bodies or fields share. BinaryWriter chooses the width from the
 * argument's type, so the casts here are part of the wire format: dropping one shifts all the
 * fields behind it.
 */
using System.Text;
using Sample.Server.Battles;

namespace Sample.Server.Relay;

/// <summary>
/// The battle frames that the relay sends: a 16-bit total length, a 16-bit id and a body, little-endian.
/// </summary>
internal static class Frames
{
    public const int IdLength = 25;
    public const int TalentSlots = 10;

    /// <summary>No frame of a client's is longer.</summary>
    public const int LongestFromClient = 2048;

    private const int OperationsPerReplayFrame = 150;

    /// <summary>Trophies, highest trophies and battles played, which the sample does not keep.</summary>
    private const int CareerLength = 3 * sizeof(uint);

    /// <param name="uid">The id to join with; null refuses the request.</param>
    public static byte[] DirectAnswer(string? uid) => Frame(MessageId.DirectAnswer, body =>
    {
        // A refusal is just these two bytes, 6 with the header; the id follows only on success.
        body.Write(uid is not null);
        body.Write((byte)(uid is null ? 0 : 1));
        if (uid is not null)
            body.WriteText(uid, IdLength);
    });

    public static byte[] Token(TokenStep verdict) => Frame(MessageId.Token, body =>
    {
        body.Write((byte)verdict);
        // Writes no text, only 50 zero bytes, so the frame has the same length for each verdict.
        body.WritePadded([], 2 * IdLength);
    });

    public static byte[] Progress(ProgressStep step, int camp, bool returning = false, bool offerSpeed = false) =>
        Frame(MessageId.Progress, body =>
        {
            body.Write((byte)step);
            body.Write(BattleSetup.UserId(camp));
            body.Write(0);
            body.Write(returning);
            body.Write((short)(offerSpeed ? 1 : 0));
        });

    public static byte[] LineUps(BattleSetup setup) => Frame(MessageId.LineUps, body =>
    {
        body.Write(0);
        body.Write(setup.Seed);
        body.Write(setup.Difficulty);
        body.Write((ushort)setup.WavesPassed);
        body.Write((byte)setup.Players.Count);
        foreach ((int camp, Player player) in setup.Players.Index())
            body.WritePlayer(camp, player);
    });

    public static byte[] FrameNumber(uint frame) => Frame(MessageId.Frame, body => body.Write(frame));

    public static byte[] Operation(Operation operation) =>
        Frame(MessageId.Operation, body => body.WriteOperation(operation));

    public static byte[] End(uint frame, int winner) => Frame(MessageId.End, body =>
    {
        body.Write(frame);
        body.Write((ushort)winner);
    });

    public static byte[] Action(BattleAction action) => Frame(MessageId.Action, body =>
    {
        body.Write((byte)action.Kind);
        body.WriteAll(action.Frame, action.Data1, action.Data2, action.Data3);
        // The length takes one byte, which suffices for text relayed from a client, as
        // FrameReader.ShortText also reads its length from one byte.
        body.Write((byte)action.Text.Length);
        body.Write(action.Text.Span);
    });

    /// <summary>
    /// Splits a long history: 301 operations give frames of 150, 150 and 1, and an empty one gives
    /// none. An operation takes 21 bytes, so a full frame has 4 + 2 + 150 * 21 = 3156, well within
    /// the 16-bit length. The frames are built lazily, while the caller enumerates them.
    /// </summary>
    public static IEnumerable<byte[]> Replay(IEnumerable<Operation> operations) =>
        operations.Chunk(OperationsPerReplayFrame).Select(chunk => Frame(MessageId.Replay, body =>
        {
            body.Write((ushort)chunk.Length);
            foreach (Operation operation in chunk)
                body.WriteOperation(operation);
        }));

    private static void WritePlayer(this BinaryWriter body, int camp, Player player)
    {
        body.Write(BattleSetup.UserId(camp));
        body.Write((byte)camp);
        body.WriteAll(BattleSetup.StartingLife, BattleSetup.StartingEnergy);
        body.Write((ushort)player.CriticalDamageBonus);
        body.WriteTalents(player.Talents);
        body.WriteTalents(player.PassiveTalents);
        body.Write(player.DamageBonus);
        body.Write(player.AiLevel);
        body.WritePadded([], CareerLength);
        body.Write(player.LineUpAiLevel);
        // No count goes before the heroes, so the receiver has to know how many to expect.
        foreach (Hero hero in player.Heroes)
        {
            body.Write((ushort)hero.Id);
            body.Write((byte)hero.Level);
            body.WritePadded(hero.Growth.Span, Hero.GrowthLength);
        }

        body.WriteText(player.Uid, IdLength + 1);
    }

    private static void WriteOperation(this BinaryWriter body, Operation operation)
    {
        body.Write((byte)operation.Kind);
        body.WriteAll(operation.Frame, operation.UserId, operation.Data1, operation.Data2, operation.Data3);
    }

    private static void WriteTalents(this BinaryWriter body, IReadOnlyList<uint> ids)
    {
        // The field has a fixed size: missing ids become 0, and ids beyond the tenth are left out.
        for (int slot = 0; slot < TalentSlots; slot++)
            body.Write(ids.ElementAtOrDefault(slot));
    }

    private static void WriteAll(this BinaryWriter body, params ReadOnlySpan<uint> numbers)
    {
        foreach (uint number in numbers)
            body.Write(number);
    }

    private static void WriteText(this BinaryWriter body, string text, int length) =>
        body.WritePadded(Encoding.UTF8.GetBytes(text), length);

    /// <summary>
    /// Fills up with zeros to exactly the given length, for instance a 7-byte uid in 25 bytes gets
    /// 18. The bytes must not be longer than that, or the array size turns negative and throws.
    /// </summary>
    private static void WritePadded(this BinaryWriter body, ReadOnlySpan<byte> bytes, int length)
    {
        body.Write(bytes);
        body.Write(new byte[length - bytes.Length]);
    }

    private static byte[] Frame(MessageId id, Action<BinaryWriter> writeBody)
    {
        using var frame = new MemoryStream();
        var writer = new BinaryWriter(frame);
        // Holds the place of the length, which is known only once the body is written.
        writer.Write((ushort)0);
        writer.Write((ushort)id);
        writeBody(writer);
        // Going back overwrites the two placeholder bytes and does not make the stream longer. A
        // frame number has a 4-byte body, so its length becomes 8.
        frame.Position = 0;
        writer.Write((ushort)frame.Length);
        return frame.ToArray();
    }
}
