/*
 * Holds one hero's numbers and writes them as a record of fixed size. MsgHero and
 * MsgSimClientApplyIns both pass themselves to WriteTo, so a change of its layout changes both
 * bodies.
 */
namespace WebGL.GameMsg;

/// <summary>One hero of a line-up: 22 bytes on the wire.</summary>
public class HEROTYPE
{
    /// <summary>0 is an empty slot.</summary>
    public uint HeroTypeId;

    public uint HeroLev;
    public uint HeroWeaponLev;
    public uint AreaLev;
    public uint SoulLev;
    public int AttackSpeedAdd;
    public uint CritRateAdd;
    public uint CritDamageAdd;
    public uint DamageAdd;
    public uint DamageAddFixed;
    public uint BaseAttackAddFixed;

    public void Clear()
    {
        HeroTypeId = HeroLev = HeroWeaponLev = AreaLev = SoulLev = 0;
        AttackSpeedAdd = 0;
        CritRateAdd = CritDamageAdd = DamageAdd = DamageAddFixed = BaseAttackAddFixed = 0;
    }

    /// <summary>
    /// The widths 2+1+1+1+1+2+2+2+2+4+4 make the 22 bytes. The fields are wider in memory than most
    /// are on the wire: a level has one byte, so it must stay within 0 to 255.
    /// </summary>
    internal void WriteTo(NetMsgBase message)
    {
        message.WriteUShort(HeroTypeId);
        message.WriteByte(HeroLev);
        message.WriteByte(HeroWeaponLev);
        message.WriteByte(AreaLev);
        message.WriteByte(SoulLev);
        message.WriteShort(AttackSpeedAdd);
        message.WriteUShort(CritRateAdd);
        message.WriteUShort(CritDamageAdd);
        message.WriteUShort(DamageAdd);
        message.WriteUInt(DamageAddFixed);
        message.WriteUInt(BaseAttackAddFixed);
    }
}
