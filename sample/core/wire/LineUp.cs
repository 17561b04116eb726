/*
 * Decodes one player's fixed-size block of a battle setup, including five hero slots. The reader
 * has no field names or offsets, so the order of reads and skips is the format itself: the skipped
 * sizes cover data that the core does not keep, and a wrong one would shift each field after it.
 */
namespace Sample.Core.Wire;

/// <summary>One of a line-up's heroes. Hero id 0 is an empty slot; the bonuses are per mille.</summary>
internal readonly record struct HeroSlot(
    int HeroId, int Level, int SpeedBonus, int CriticalChanceBonus, int CriticalDamageBonus, int DamageBonus);

/// <summary>One player as the server describes it. An AI level above 0 makes the core play the camp.</summary>
internal sealed record LineUp(
    int UserId, int Camp, int Life, int Energy, int CriticalDamageBonus, int[] Talents, int DamageBonus, int AiLevel,
    HeroSlot[] Heroes)
{
    public const int HeroSlots = 5;
    public const int TalentSlots = 10;

    private const int PassiveTalentsSize = TalentSlots * sizeof(int);
    private const int TrophiesAndLineUpAiSize = 4 * sizeof(int);
    private const int UserTextSize = 26;
    private const int WeaponAreaAndSoulSize = 3;
    private const int FixedBonusesSize = 2 * sizeof(int);

    /// <summary>
    /// Takes 255 bytes: 103 up to the AI level, 16 skipped, 5 heroes of 22 and 26 skipped.
    /// </summary>
    public static LineUp Read(ref FrameReader reader)
    {
        int userId = reader.ReadInt32();
        int camp = reader.ReadByte();
        int life = reader.ReadAmount();
        int energy = reader.ReadAmount();
        int criticalDamageBonus = reader.ReadUInt16();
        var talents = new int[TalentSlots];
        for (int i = 0; i < talents.Length; i++)
            talents[i] = reader.ReadInt32();
        reader.Skip(PassiveTalentsSize);
        int damageBonus = reader.ReadAmount();
        int aiLevel = reader.ReadAmount();
        reader.Skip(TrophiesAndLineUpAiSize);
        var heroes = new HeroSlot[HeroSlots];
        for (int i = 0; i < heroes.Length; i++)
            heroes[i] = ReadHero(ref reader);
        reader.Skip(UserTextSize);
        return new LineUp(userId, camp, life, energy, criticalDamageBonus, talents, damageBonus, aiLevel, heroes);
    }

    /// <summary>
    /// An empty slot takes its full 22 bytes too, so it is read like any other.
    /// </summary>
    private static HeroSlot ReadHero(ref FrameReader reader)
    {
        int heroId = reader.ReadUInt16();
        int level = reader.ReadByte();
        reader.Skip(WeaponAreaAndSoulSize);
        // Arguments are evaluated from left to right, so their order here is the order in the
        // frame. The speed bonus is the signed one and may be negative.
        var slot = new HeroSlot(
            heroId, level, reader.ReadInt16(), reader.ReadUInt16(), reader.ReadUInt16(), reader.ReadUInt16());
        reader.Skip(FixedBonusesSize);
        return slot;
    }
}
