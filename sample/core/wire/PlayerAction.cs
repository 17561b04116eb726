/*
 * Checks a client's comma-separated action text and encodes it as a binary frame. ToFrame has
 * Parse turn the text into numbers, asks ArgumentsNeeded whether the action may be sent and with
 * how many arguments, and lets Build lay out the bytes. Text that fails a check gives null, not an
 * exception.
 */
using System.Buffers.Binary;
using System.Globalization;

namespace Sample.Core.Wire;

/// <summary>Turns the client's action text, "id,camp,arguments", into the frame that asks the server for it.</summary>
internal static class PlayerAction
{
    private const int AskForHistory = 9;
    private const int HeadSize = 4;
    private const int TrailerSize = 4;
    private const int MostArguments = 3;

    /// <summary>The datum that names a merge's resulting hero.</summary>
    private const int ResultDatum = 2;

    /// <summary>The frame, or null when the text is not an action.</summary>
    public static byte[]? ToFrame(string text, int frame, int userId)
    {
        if (Parse(text) is not [int id, _, .. int[] arguments] || arguments.Length > MostArguments)
            return null;
        // Must come before the cast, because 9 is also OperationKind.ChooseTarget, which
        // ArgumentsNeeded refuses.
        if (id == AskForHistory)
            return Build(MessageId.Notice, (byte)Notice.HistoryWanted, [frame, 0, 0, 0], emptyTexts: 1);

        var kind = (OperationKind)id;
        if (ArgumentsNeeded(kind) is not { } needed || arguments.Length < needed)
            return null;

        Span<int> data = [0, 0, 0];
        arguments.CopyTo(data);
        bool isDrag = kind is >= OperationKind.Merge and <= OperationKind.Swap;
        // Replaces even a third argument that the client sent: "2,1,5,6,8" gives the data 5, 6,
        // 99.
        if (isDrag || (kind == OperationKind.BuyStar && arguments.Length == 0))
            data[ResultDatum] = Operation.AtRandom;
        return Build(MessageId.Operation, (byte)kind, [frame, userId, .. data], emptyTexts: 0);
    }

    /// <summary>
    /// Null refuses the kind. The number is a minimum; data not given stays zero.
    /// </summary>
    private static int? ArgumentsNeeded(OperationKind kind) => kind switch
    {
        OperationKind.Buy or OperationKind.BuyStar or OperationKind.Shield or OperationKind.CallBoss => 0,
        OperationKind.HeroSkill or OperationKind.Talent or OperationKind.Strengthen => 1,
        (>= OperationKind.Merge and <= OperationKind.Swap) or OperationKind.Sacrifice => 2,
        OperationKind.PutOwnHero or OperationKind.PutRivalHero => 3,
        _ => null,
    };

    /// <summary>
    /// One piece that is not an integer, even the unused camp, voids the whole text.
    /// </summary>
    private static int[]? Parse(string text)
    {
        string[] pieces = text.Split(',');
        var numbers = new int[pieces.Length];
        for (int i = 0; i < pieces.Length; i++)
        {
            if (!int.TryParse(pieces[i], CultureInfo.InvariantCulture, out numbers[i]))
                return null;
        }
        return numbers;
    }

    private static byte[] Build(MessageId id, byte action, ReadOnlySpan<int> fields, int emptyTexts)
    {
        var frame = new byte[HeadSize + 1 + fields.Length * sizeof(int) + emptyTexts + TrailerSize];
        // The length takes the low 16 bits and the id the high ones, so a frame must stay below
        // 65536 bytes; a merge has 4 + 1 + 5 * 4 + 0 + 4 = 29.
        BinaryPrimitives.WriteInt32LittleEndian(frame, frame.Length | ((int)id << 16));
        frame[HeadSize] = action;
        for (int i = 0; i < fields.Length; i++)
            BinaryPrimitives.WriteInt32LittleEndian(frame.AsSpan(HeadSize + 1 + i * sizeof(int)), fields[i]);
        return frame;
    }
}
