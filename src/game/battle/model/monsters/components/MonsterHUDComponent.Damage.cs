using System.Globalization;
using System.Numerics;
using Engine;
using Platform;

namespace Varn;

// Damage numbers. Each monster has a few slots for them, and fewer when the battle is crowded; each slot floats its
// numbers at a height of its own, so that hits at the same moment are read apart.
public partial class MonsterHUDComponent
{
    private const int NormalHit = 0;
    private const int CriticalHit = 1;

    /// <summary>The milliseconds after which a slot is free again.</summary>
    private const int HUDAnimCostTime = 700;

    private const int CrowdedTextCount = 180;
    private const int UsualSlots = 4;
    private const int CrowdedSlots = 2;
    /// <summary>In world units, how much higher each slot's numbers start than the previous slot's.</summary>
    private const float SlotRise = 0.3f;

    private const string CriticalGlyph = "Cricle";
    private const string HealGlyph = "add";

    private static readonly Color HealColor = Color.Parse("#69ff17");

    /// <summary>When each slot was last used, in the monster's elapsed milliseconds.</summary>
    private readonly List<int> hudsTime = [];

    /// <param name="hp">Negative for a heal.</param>
    /// <returns>False when the monster has no slot free.</returns>
    public bool PlayHUDDamage(int hp, int typeOfBlood)
    {
        if (hpText != null)
            ShowHpText(hpText.Position);

        BattleDataMgr battle = BattleDataMgr.Instance;
        if (!IsShownInFull || battle.IsMaxHUD())
            return true;
        int slot = TakeSlot(typeOfBlood, battle.CurMonsterHudMaxCount <= CrowdedTextCount ? UsualSlots : CrowdedSlots);
        if (slot < 0)
            return false;

        FloatNumber(hp, typeOfBlood == CriticalHit, slot % UsualSlots * SlotRise);
        showHpBar |= Owner.Type != MonsterType.Boss_Copy;
        battle.CurMonsterHudMaxCount++;
        return true;
    }

    /// <summary>Only a normal hit is ever refused, and a critical one always gets a new slot.</summary>
    /// <returns>The slot's index, or -1 when none is free.</returns>
    private int TakeSlot(int typeOfBlood, int maxSlots)
    {
        int now = Owner.ElapseTime;
        for (int slot = 0; slot < hudsTime.Count && typeOfBlood != CriticalHit; slot++)
        {
            if (now - hudsTime[slot] > HUDAnimCostTime)
            {
                hudsTime[slot] = now;
                return slot;
            }
        }

        if (typeOfBlood == NormalHit && hudsTime.Count >= maxSlots)
            return -1;

        hudsTime.Add(now);
        return hudsTime.Count - 1;
    }

    /// <param name="rise">How much higher than a first number this one starts.</param>
    private void FloatNumber(int hp, bool critical, float rise)
    {
        HUDText text = HUDTextCanvas.Instance.CreateHUD();
        if (critical)
            text.AddIgnoreColorKey(CriticalGlyph);
        string glyph = hp < 0 ? HealGlyph : critical ? CriticalGlyph : "";
        text.Text = glyph + hp.ToString(CultureInfo.InvariantCulture);
        if (hp < 0 || critical)
            text.Color = hp < 0 ? HealColor : Color.Yellow;

        text.Position = Owner.GetTopViewPos() + new Vector3(0, (critical ? 0.2f : 0.1f) + rise, 0);
        text.PlayMove("move").PlayScale(critical ? "baojiscale" : "scale").PlayAlpha("alpha");
        text.SetFollowTarget(Owner, (Owner.IsBoss ? 0.3f : 0.2f) + rise);
    }
}
