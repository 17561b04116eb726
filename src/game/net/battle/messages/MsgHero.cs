/*
 * Builds the body that describes a battle's players: 15 bytes of shared numbers and a player
 * count, then one record for each HEROINFO. Each record writes itself into the message and in turn
 * lets its HEROTYPE entries do so. As the records have a fixed size, two players make 15 + 2 × 255
 * = 525 bytes.
 */
namespace WebGL.GameMsg;

/// <summary>The line-ups and the random seed of a battle.</summary>
public class MsgHero : NetMsgBase
{
    public uint FrameNum;
    public uint RndSeed;
    public uint DiffFactor;
    public uint uWavePass;
    public List<HEROINFO> Infolist = [];

    public override void Create()
    {
        WriteUInt(FrameNum);
        WriteUInt(RndSeed);
        WriteUInt(DiffFactor);
        WriteUShort(uWavePass);
        // The count has one byte, so the list may hold at most 255 players.
        WriteByte(Infolist.Count);
        foreach (HEROINFO player in Infolist)
            player.WriteTo(this);
    }

    public void Clear()
    {
        FrameNum = RndSeed = DiffFactor = uWavePass = 0;
        Infolist.Clear();
    }

    /// <summary>One player: 255 bytes on the wire.</summary>
    public class HEROINFO
    {
        /// <summary>
        /// One more than the width that MsgSimClientApplyInsRet gives the same kind of id.
        /// </summary>
        internal const int UserIdWidth = Define._MAX_PS_USER_ID_SIZE + 1;

        /// <summary>The player's number inside the battle.</summary>
        public uint Iduser;

        /// <summary>The player's id on the platform.</summary>
        public string IduserPs = "";

        public uint Camp;
        public uint Life;

        /// <summary>The starting energy.</summary>
        public uint Money;

        public List<uint> InitiativeTalentId = [];
        public List<uint> PassiveTalentId = [];
        public uint WeaponDamageAdd;
        public uint AiLev;
        public uint Cup;
        public uint MaxCup;
        public uint PVPtimes;
        public uint LineupAiLev;
        public List<HEROTYPE> heroInfos = [];
        public int ComCriteDamagedAdd;

        internal void WriteTo(NetMsgBase message)
        {
            message.WriteUInt(Iduser);
            message.WriteByte(Camp);
            message.WriteUInt(Life);
            message.WriteUInt(Money);
            // Declared last, but written here, between the energy and the talents.
            message.WriteUShort(ComCriteDamagedAdd);
            message.WriteTalents(InitiativeTalentId);
            message.WriteTalents(PassiveTalentId);
            // Six numbers of 4 bytes each; their order in this list is their order on the wire.
            foreach (uint number in (ReadOnlySpan<uint>)[WeaponDamageAdd, AiLev, Cup, MaxCup, PVPtimes, LineupAiLev])
                message.WriteUInt(number);
            // The number of slots is fixed, which keeps the record's size constant. Missing or
            // null heroes go out as zeroed entries, that is, empty slots, and heroes beyond the
            // limit are left out.
            for (int slot = 0; slot < Define.MAX_SELECT_CARD_AMOUNT; slot++)
                (heroInfos.ElementAtOrDefault(slot) ?? new HEROTYPE()).WriteTo(message);
            message.WriteMultiByte(IduserPs, UserIdWidth, NetDefine.PAGE_CODE);
        }
    }
}

public sealed class MsgHeroSend() : BattleSender<MsgHeroSend, MsgHero>(BattleMsg._MSG_HERO);
