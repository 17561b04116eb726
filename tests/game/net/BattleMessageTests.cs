/*
 * Checks the byte layout of battle messages and the limits of the buffer they are written to.
 * Frame runs a message through its sender and returns the finished bytes; Received wraps such
 * bytes so that the message factory can parse them back. A frame starts with a two-byte size and a
 * two-byte id, low byte first, followed by the body and four zero bytes, and the size covers all
 * of these.
 */
using GameMsg;
using NetDriver;
using WebGL.GameMsg;

namespace GameTests.Net;

public class BattleMessageTests
{
    /// <summary>
    /// Build stores the message in the sender, Send writes it into the buffer, and package must
    /// come last, before the bytes are taken. A refused message fails the test here instead of
    /// giving a partial frame.
    /// </summary>
    internal static byte[] Frame(int id, object message)
    {
        ISender sender = new GameBattleSocketSenderFactory().CreateSender(id)!;
        var buffer = new BaseStructSend(id);
        Assert.True(sender.Build(message) && sender.Send(buffer));
        buffer.package();
        return buffer.buffer;
    }

    private static NetMsgBase Received(byte[] frame) => new(frame.Length, 0, frame);

    [Fact]
    public void Frames_match_their_bytes_and_end_in_four_zeros()
    {
        (int Id, object Message, string Hex)[] cases =
        [
            (1006, new MsgSycFrameNum { FrameNum = 7 }, "0C00EE03 07000000"),
            (1004, new MsgLoginBSRate { Action = (MsgLoginBSRate.ACTIONTYPE)3, Iduser = 1, IsClientReconnect = 1,
                PsFlag = -2 },
                "1400EC03 03 01000000 00000000 01 FEFF"),
            (1007, new MsgBattleOpt { Action = (MsgBattleOpt.ActionType)14, FrameNum = 1, IdUser = 2, Data1 = 3,
                Data3 = 5 },
                "1D00EF03 0E 01000000 02000000 03000000 00000000 05000000"),
            (1008, new MsgErrorCode { FrameNum = 1, ErrorCode = (MsgErrorCode.ErrorType)9, IdData = 2 },
                "1100F003 01000000 02000000 09"),
            (1010, new MsgAction { Action = MsgAction.ActionType.actionRetreat, FrameNum = 300, StrData = null },
                "1A00F203 01 2C010000 00000000 00000000 00000000 00"),
            (1012, new MsgPM { Words = "win" }, "0C00F403 03 77696E"),
            (1003, MsgUserToken.Request(new string('a', 26), "b"),
                "3B00EB03 01" + string.Concat(Enumerable.Repeat("61", 25)) + "62" + new string('0', 48)),
        ];

        Assert.All(cases, each => Assert.Equal(Hex.Bytes(each.Hex + "00000000"), Frame(each.Id, each.Message)));
    }

    [Fact]
    public void The_factories_know_exactly_the_battle_ids_and_make_a_sender_for_each_send()
    {
        var senders = new GameBattleSocketSenderFactory();
        var receivers = new GameBattleSocketReceiverFactory();

        // The known ids are 1001 to 1012 and 1020; the ids on either side of both groups must give
        // null.
        Assert.All(
            [.. Enumerable.Range(1001, 12), 1020],
            id => Assert.Equal((id, id), (senders.CreateSender(id)!.MsgID(), receivers.CreateReceiver(id)!.MsgID())));
        Assert.All([1000, 1013, 1019, 1021], id => Assert.Null(senders.CreateSender(id)));
        Assert.All([1000, 1013, 1019, 1021], id => Assert.Null(receivers.CreateReceiver(id)));
        // A sender holds its message between Build and Send, so a shared one could mix two
        // messages.
        Assert.NotSame(senders.CreateSender(1010), senders.CreateSender(1010));
    }

    [Fact]
    public void A_body_grows_fourfold_to_its_limit_and_what_passes_the_limit_is_left_out()
    {
        const int Limit = 4096, Head = 4;
        var small = new NetMsgBase();
        small.Init(1010);
        List<int> lengths = [small.GetMsgBuf().Length];
        // Adds four bytes at a time until a write is refused, noting each new buffer length. The
        // 4-byte head and 1023 numbers fill the 4096 bytes exactly.
        while (small.WriteUInt(7))
        {
            if (small.GetMsgBuf().Length != lengths[^1])
                lengths.Add(small.GetMsgBuf().Length);
        }

        var large = new NetMsgBase();
        large.Init(1010);
        // With the head this makes 570 bytes in a single write, which gives a buffer of 768, not
        // the 1024 reached by small steps.
        large.WriteBytes(new byte[566]);

        var nearlyFull = new NetMsgBase();
        nearlyFull.Init(1010);
        nearlyFull.WriteBytes(new byte[Limit - Head - 3]);

        Assert.Equal([64, 256, 1024, Limit], lengths);
        Assert.Equal(Limit, small.GetSize());
        Assert.Equal(768, large.GetMsgBuf().Length);
        // Three bytes are free. The four-byte number is refused without using any of them, so the
        // short and one byte still fit, and the last byte is refused. The order of the writes
        // matters, and a tuple is evaluated from left to right.
        Assert.Equal(
            (false, true, true, false, Limit),
            (nearlyFull.WriteUInt(1), nearlyFull.WriteShort(2), nearlyFull.WriteByte(3), nearlyFull.WriteByte(4),
                nearlyFull.GetSize()));
    }

    /// <summary>
    /// The limit is 255 bytes of UTF-8, not characters. "é" takes 2 bytes, so 127 fit in 254; the
    /// emoji takes 4, so 63 fit in 252. The bytes left over stay unused, as half a character could
    /// not be read back.
    /// </summary>
    [Theory]
    [InlineData("a", 300, 255)]
    [InlineData("é", 128, 127)]
    [InlineData("😀", 64, 63)]
    public void A_long_text_is_cut_at_a_whole_character(string character, int given, int kept)
    {
        byte[] frame = Frame(1010, new MsgAction { StrData = string.Concat(Enumerable.Repeat(character, given)) });

        Assert.Equal(
            string.Concat(Enumerable.Repeat(character, kept)), NetMsgFactory.ParseMsgAction(Received(frame)).StrData);
    }

    [Fact]
    public void Short_talent_lists_are_padded_and_a_truncated_player_reads_as_zeros()
    {
        var player = new MsgHero.HEROINFO
        {
            IduserPs = new string('u', 26),
            InitiativeTalentId = [7, 8, 9],
            heroInfos = [new HEROTYPE { HeroTypeId = 2001, AttackSpeedAdd = -5 }],
        };
        byte[] frame = Frame(1005, new MsgHero { Infolist = [player, player] });

        // Cuts the frame right after the first player: 4 bytes of head, 15 before the list and 255
        // for one player. The second player is still listed, but with no bytes behind it its text
        // reads as empty and its numbers as 0.
        List<MsgHero.HEROINFO> read = NetMsgFactory.ParseMsgHero(Received(frame[..(4 + 15 + 255)])).Infolist;

        Assert.Equal(4 + 15 + (2 * 255) + 4, frame.Length);
        // Three talents were given and ten are read: the list has a fixed length in the frame,
        // filled up with zeros.
        Assert.Equal([7, 8, 9, 0, 0, 0, 0, 0, 0, 0], read[0].InitiativeTalentId);
        Assert.Equal((player.IduserPs, 2001u, -5),
            (read[0].IduserPs, read[0].heroInfos[0].HeroTypeId, read[0].heroInfos[0].AttackSpeedAdd));
        Assert.Equal(("", 0u), (read[1].IduserPs, read[1].InitiativeTalentId[0]));
    }
}
