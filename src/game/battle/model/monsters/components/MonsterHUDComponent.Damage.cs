using System.Globalization;
using System.Numerics;
using Engine;
using Platform;

namespace Varn;

// Damage numbers. Each monster has a few slots for them, and fewer when the battle is crowded.
public partial class MonsterHUDComponent
{
    private const int NormalHit = 0;
    private const int CriticalHit = 1;

    /// <summary>The milliseconds after which a slot is free again.</summary>
    private const int HUDAnimCostTime = 700;

    private const int CrowdedTextCount = 180;
    private const int UsualSlots = 4;
    private const int CrowdedSlots = 2;
    private const string CriticalGlyph = "Cricle";
    private const string HealGlyph = "add";

    private static readonly Color HealColor = Color.Parse("#69ff17");

    /// <summary>When each slot was last used, in the monster's elapsed milliseconds.</summary>
    private readonly List<int> hudsTime = [];

    /// <summary>How many slots a normal hit may use; fewer while the battle is crowded.</summary>
    public int MaxHUDTextCount { get; private set; } = UsualSlots;

    /// <param name="hp">Negative for a heal.</param>
    /// <returns>False when the monster has no slot free.</returns>
    public bool PlayHUDDamage(int hp, int typeOfBlood)
    {
        if (hpText != null)
            ShowHpText(hpText.Position);

        BattleDataMgr battle = BattleDataMgr.Instance;
        if (!IsShownInFull)
            return true;

        MaxHUDTextCount = battle.CurMonsterHudMaxCount <= CrowdedTextCount ? UsualSlots : CrowdedSlots;
        if (battle.IsMaxHUD())
            return true;
        if (!TakeSlot(typeOfBlood))
            return false;

        FloatNumber(hp, typeOfBlood == CriticalHit);
        showHpBar |= Owner.Type != MonsterType.Boss_Copy;
        battle.CurMonsterHudMaxCount++;
        return true;
    }

    /// <summary>Only a normal hit is ever refused, and a critical one always gets a new slot.</summary>
    private bool TakeSlot(int typeOfBlood)
    {
        int now = Owner.ElapseTime;
        for (int slot = 0; slot < hudsTime.Count && typeOfBlood != CriticalHit; slot++)
        {
            if (now - hudsTime[slot] > HUDAnimCostTime)
            {
                hudsTime[slot] = now;
                return true;
            }
        }

        if (typeOfBlood == NormalHit && hudsTime.Count >= MaxHUDTextCount)
            return false;

        hudsTime.Add(now);
        return true;
    }

    private void FloatNumber(int hp, bool critical)
    {
        HUDText text = HUDTextCanvas.Instance.CreateHUD();
        if (critical)
            text.AddIgnoreColorKey(CriticalGlyph);
        string glyph = hp < 0 ? HealGlyph : critical ? CriticalGlyph : "";
        text.Text = glyph + hp.ToString(CultureInfo.InvariantCulture);
        if (hp < 0 || critical)
            text.Color = hp < 0 ? HealColor : Color.Yellow;

        text.Position = Owner.GetTopViewPos() + new Vector3(0, critical ? 0.2f : 0.1f, 0);
        text.PlayMove("move").PlayScale(critical ? "baojiscale" : "scale").PlayAlpha("alpha");
        text.SetFollowTarget(Owner, Owner.IsBoss ? 0.3f : 0.2f);
    }
}
