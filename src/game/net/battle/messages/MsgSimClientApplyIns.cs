/*
 * Builds the request for a direct battle, which DirectBattleRequest fills from the settings.
 * Create writes 24 bytes of general numbers, then a block for each side through WriteSide, and
 * last the heroes of both sides in one list. The order of the fields in the class differs from
 * that on the wire, so Create alone defines the format.
 */
namespace WebGL.GameMsg;

/// <summary>Asks the battle server for a direct battle between two given sides.</summary>
public class MsgSimClientApplyIns : NetMsgBase
{
    /// <summary>Values of <see cref="ApplyType"/>.</summary>
    public const uint BatchSimulation = 1;
    public const uint SingleBattle = 2;

    public uint InsType;
    public uint ApplyType;

    /// <summary>The heroes of side 1, then those of side 2.</summary>
    public List<HEROTYPE> HeroType = [];

    public uint DiffFactor;
    public uint CritBase1;
    public uint DamageFactor1;
    public uint AiLev1;
    public uint LineupAiLev1;
    /// <summary>
    /// The talent lists may be null; Create passes them on as they are and Clear skips them.
    /// </summary>
    public List<uint>? InitiativeTalentId1;
    public List<uint>? PassiveTalentId1 = [];
    public uint CritBase2;
    public uint DamageFactor2;
    public uint AiLev2;
    public uint LineupAiLev2;
    public List<uint>? InitiativeTalentId2;
    public List<uint>? PassiveTalentId2 = [];
    public uint uWavePass;

    public override void Create()
    {
        // The server expects the three fixed words around the battle type.
        foreach (uint word in (ReadOnlySpan<uint>)[0, InsType, 2, 1, ApplyType])
            WriteUInt(word);
        // Two bytes here, whereas MsgHero sends its DiffFactor in four.
        WriteUShort(DiffFactor);
        WriteUShort(uWavePass);
        WriteSide([AiLev1, LineupAiLev1, CritBase1, DamageFactor1], InitiativeTalentId1, PassiveTalentId1);
        WriteSide([AiLev2, LineupAiLev2, CritBase2, DamageFactor2], InitiativeTalentId2, PassiveTalentId2);
        // The count covers both sides together, and nothing in the list marks where side 2 begins.
        // Five heroes for each side give 10, followed by 220 bytes.
        WriteUShort(HeroType.Count);
        foreach (HEROTYPE hero in HeroType)
            hero.WriteTo(this);
    }

    public void Clear()
    {
        InsType = ApplyType = DiffFactor = uWavePass = 0;
        CritBase1 = DamageFactor1 = AiLev1 = LineupAiLev1 = 0;
        CritBase2 = DamageFactor2 = AiLev2 = LineupAiLev2 = 0;
        HeroType.Clear();
        // The lists are emptied in place, so whoever else holds the same list object sees it empty
        // too.
        InitiativeTalentId1?.Clear();
        PassiveTalentId1?.Clear();
        InitiativeTalentId2?.Clear();
        PassiveTalentId2?.Clear();
    }

    /// <summary>
    /// The numbers go out in the order the caller gives, 2 bytes each, so both calls must list them
    /// alike: the two AI levels, the crit base, the damage factor.
    /// </summary>
    private void WriteSide(ReadOnlySpan<uint> numbers, List<uint>? initiativeTalents, List<uint>? passiveTalents)
    {
        foreach (uint number in numbers)
            WriteUShort(number);
        WriteTalents(initiativeTalents);
        WriteTalents(passiveTalents);
    }
}

public sealed class MsgSimClientApplyInsSend()
    : BattleSender<MsgSimClientApplyInsSend, MsgSimClientApplyIns>(BattleMsg._MSG_SIM_CLIENT_APPLY_INS);
