/*
 * Turns received battle frames into typed messages by moving the frame's single read position
 * forward. The receivers pass these methods to their base class as parsers. Apart from the parser
 * that returns an empty message, each one skips the head and then reads its fields, leaving
 * repeated parts to the private readers below. C# runs initialisers from top to bottom, so the
 * order of the assignments is the wire layout, and moving one shifts the values of its neighbours.
 * A number missing from a short frame reads as zero, so parsing goes on.
 */
namespace WebGL.GameMsg;

/// <summary>
/// The parsers of the battle messages. Each takes a whole frame, reads the fields it knows in wire order and ignores
/// whatever follows them.
/// </summary>
public static class NetMsgFactory
{
    public static MsgSimClientApplyIns ParseMsgSimClientApplyIns(NetMsgBase frame)
    {
        var msg = new MsgSimClientApplyIns();
        frame.ReadEmpty();
        // These four bytes are read only to move past them; without the call InsType would come
        // from the wrong place. It lies at bytes 8 to 11 of the frame, after the head and this
        // number.
        frame.ReadUInt32();
        msg.InsType = frame.ReadUInt32();
        // Two more numbers are passed over, eight bytes in all, which puts ApplyType at byte 20 of
        // the frame.
        frame.ReadUInt32();
        frame.ReadUInt32();
        msg.ApplyType = frame.ReadUInt32();
        msg.DiffFactor = frame.ReadUInt16();
        msg.uWavePass = frame.ReadUInt16();
        (msg.AiLev1, msg.LineupAiLev1) = (frame.ReadUInt16(), frame.ReadUInt16());
        (msg.CritBase1, msg.DamageFactor1) = (frame.ReadUInt16(), frame.ReadUInt16());
        (msg.InitiativeTalentId1, msg.PassiveTalentId1) = (ReadTalents(frame), ReadTalents(frame));
        (msg.AiLev2, msg.LineupAiLev2) = (frame.ReadUInt16(), frame.ReadUInt16());
        (msg.CritBase2, msg.DamageFactor2) = (frame.ReadUInt16(), frame.ReadUInt16());
        (msg.InitiativeTalentId2, msg.PassiveTalentId2) = (ReadTalents(frame), ReadTalents(frame));
        // Arguments are evaluated from left to right, so the 16-bit count is taken from the frame
        // before the first hero is read.
        msg.HeroType = ReadList(frame, frame.ReadUInt16(), ReadHero);
        return msg;
    }

    public static MsgSimClientApplyInsRet ParseMsgSimClientApplyInsRet(NetMsgBase frame)
    {
        frame.ReadEmpty();
        // A result byte other than 0 counts as true. The next byte counts the ids, each of which
        // fills a fixed 25 bytes, so two ids take 50.
        return new MsgSimClientApplyInsRet
        {
            Result = frame.ReadByte() != 0,
            UserPsId = ReadList(frame, frame.ReadByte(), ReadId),
        };
    }

    public static MsgUserToken ParseMsgUserToken(NetMsgBase frame)
    {
        frame.ReadEmpty();
        // Both texts have a fixed width, so the body is always 1 + 25 + 25 = 51 bytes, however
        // short the id or token is.
        return new MsgUserToken
        {
            Action = (MsgUserToken.ACTIONTYPE)frame.ReadByte(),
            PsUser = ReadId(frame),
            Token = ReadId(frame),
        };
    }

    public static MsgLoginBSRate ParseMsgLoginBSRate(NetMsgBase frame)
    {
        frame.ReadEmpty();
        // The reconnect mark stays a raw byte, which the receiver compares with 1. PsFlag is
        // signed, so the bytes FF FF give -1.
        return new MsgLoginBSRate
        {
            Action = (MsgLoginBSRate.ACTIONTYPE)frame.ReadByte(),
            Iduser = frame.ReadUInt32(),
            BattleTime = frame.ReadUInt32(),
            IsClientReconnect = frame.ReadByte(),
            PsFlag = frame.ReadShort(),
        };
    }

    public static MsgHero ParseMsgHero(NetMsgBase frame)
    {
        frame.ReadEmpty();
        // DiffFactor takes 32 bits here but 16 in the request for a direct battle, so the two
        // layouts cannot share a reader. One byte counts the players.
        return new MsgHero
        {
            FrameNum = frame.ReadUInt32(),
            RndSeed = frame.ReadUInt32(),
            DiffFactor = frame.ReadUInt32(),
            uWavePass = frame.ReadUInt16(),
            Infolist = ReadList(frame, frame.ReadByte(), ReadPlayer),
        };
    }

    public static MsgSycFrameNum ParseMsgSycFrameNum(NetMsgBase frame)
    {
        frame.ReadEmpty();
        return new MsgSycFrameNum { FrameNum = frame.ReadUInt32() };
    }

    public static MsgBattleOpt ParseMsgBattleOpt(NetMsgBase frame)
    {
        frame.ReadEmpty();
        // The cast does not check the action: a number without a name in the enum is kept, and the
        // receiver's comparison then ignores it.
        return new MsgBattleOpt
        {
            Action = (MsgBattleOpt.ActionType)frame.ReadByte(),
            FrameNum = frame.ReadUInt32(),
            IdUser = frame.ReadUInt32(),
            Data1 = frame.ReadUInt32(),
            Data2 = frame.ReadUInt32(),
            Data3 = frame.ReadUInt32(),
        };
    }

    public static MsgErrorCode ParseMsgErrorCode(NetMsgBase frame)
    {
        frame.ReadEmpty();
        // The code comes last here, after two 32-bit numbers, whereas in MsgBattleOpt and
        // MsgAction the action byte comes first.
        return new MsgErrorCode
        {
            FrameNum = frame.ReadUInt32(),
            IdData = frame.ReadUInt32(),
            ErrorCode = (MsgErrorCode.ErrorType)frame.ReadByte(),
        };
    }

    public static MsgPvpInsEnd ParseMsgPvpInsEnd(NetMsgBase frame)
    {
        frame.ReadEmpty();
        return new MsgPvpInsEnd { FrameNum = frame.ReadUInt32(), WinCamp = frame.ReadUInt16() };
    }

    public static MsgAction ParseMsgAction(NetMsgBase frame)
    {
        frame.ReadEmpty();
        // The text is the only part of variable length and stands last, so the numbers before it
        // keep fixed places.
        return new MsgAction
        {
            Action = (MsgAction.ActionType)frame.ReadByte(),
            FrameNum = frame.ReadUInt32(),
            IdData1 = frame.ReadUInt32(),
            IdData2 = frame.ReadUInt32(),
            IdData3 = frame.ReadUInt32(),
            StrData = ReadShortText(frame),
        };
    }

    /// <summary>Always empty: the body is a matter between the battle server and the battle core.</summary>
    public static MsgUserReconnectOptRet ParseMsgUserReconnectOptRet(NetMsgBase frame) => new();

    public static MsgPM ParseMsgPM(NetMsgBase frame)
    {
        frame.ReadEmpty();
        return new MsgPM { Words = ReadShortText(frame) };
    }

    public static MsgPing ParseMsgPing(NetMsgBase frame)
    {
        frame.ReadEmpty();
        return new MsgPing { Time = frame.ReadUInt32() };
    }

    /// <summary>
    /// A player's record has no inner counts. The fields up to PassiveTalentId take 95 bytes, the
    /// six numbers after them 24 and the five heroes 110, so the platform id starts at byte 229 of
    /// the record. An unused hero slot must still fill its 22 bytes, or all later players would be
    /// misread.
    /// </summary>
    private static MsgHero.HEROINFO ReadPlayer(NetMsgBase frame) => new()
    {
        Iduser = frame.ReadUInt32(),
        Camp = frame.ReadByte(),
        Life = frame.ReadUInt32(),
        Money = frame.ReadUInt32(),
        ComCriteDamagedAdd = frame.ReadUInt16(),
        InitiativeTalentId = ReadTalents(frame),
        PassiveTalentId = ReadTalents(frame),
        WeaponDamageAdd = frame.ReadUInt32(),
        AiLev = frame.ReadUInt32(),
        Cup = frame.ReadUInt32(),
        MaxCup = frame.ReadUInt32(),
        PVPtimes = frame.ReadUInt32(),
        LineupAiLev = frame.ReadUInt32(),
        heroInfos = ReadList(frame, Define.MAX_SELECT_CARD_AMOUNT, ReadHero),
        IduserPs = frame.ReadMultiByte(MsgHero.HEROINFO.UserIdWidth, NetDefine.PAGE_CODE),
    };

    /// <summary>
    /// One hero takes 22 bytes in both messages that carry heroes, so a change here alters both
    /// layouts. AttackSpeedAdd is the only signed field and can lower a value.
    /// </summary>
    private static HEROTYPE ReadHero(NetMsgBase frame) => new()
    {
        HeroTypeId = frame.ReadUInt16(),
        HeroLev = frame.ReadByte(),
        HeroWeaponLev = frame.ReadByte(),
        AreaLev = frame.ReadByte(),
        SoulLev = frame.ReadByte(),
        AttackSpeedAdd = frame.ReadShort(),
        CritRateAdd = frame.ReadUInt16(),
        CritDamageAdd = frame.ReadUInt16(),
        DamageAdd = frame.ReadUInt16(),
        DamageAddFixed = frame.ReadUInt32(),
        BaseAttackAddFixed = frame.ReadUInt32(),
    };

    /// <summary>
    /// Takes 40 bytes, ten ids of four bytes each, matching WriteTalents. Zeros used as padding
    /// stay in the list, so it has ten entries even when fewer talents are set.
    /// </summary>
    private static List<uint> ReadTalents(NetMsgBase frame) =>
        ReadList(frame, Define._PS_RUNES_NUM, static f => f.ReadUInt32());

    private static string ReadId(NetMsgBase frame) =>
        frame.ReadMultiByte(Define._MAX_PS_USER_ID_SIZE, NetDefine.PAGE_CODE);

    /// <summary>
    /// The length byte counts bytes of UTF-8, not characters, and is read before the text; 0 gives
    /// an empty text.
    /// </summary>
    private static string ReadShortText(NetMsgBase frame) => frame.ReadMultiByte(frame.ReadByte(), NetDefine.PAGE_CODE);

    /// <summary>
    /// Returns exactly count entries and never null. A count of 0 gives an empty list, and entries
    /// beyond the end of a short frame are filled with zeros or empty texts. The reader must
    /// consume one whole entry per call, since the next one starts where it stops.
    /// </summary>
    private static List<T> ReadList<T>(NetMsgBase frame, int count, Func<NetMsgBase, T> read)
    {
        var list = new List<T>(count);
        for (int i = 0; i < count; i++)
            list.Add(read(frame));
        return list;
    }
}
