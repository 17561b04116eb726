/*
 * Works out a hero's cooldown and attack-count totals from skill table rows and passes them to the
 * HUD component, and extends the base actor's buff handling. The totals add up terms for the
 * hero's level, stars, strengthening and weapon, so they must be asked for again when any of these
 * changes. Combo and charge counts come in from callers and are stored here, because later updates
 * show them again. Buff changes go through the base class first, then to the weapon, star and
 * charge displays.
 */
using Config;
using Engine;
using Platform;

namespace Varn;

// Buffs, and the skill numbers that the client works out for the panels over a hero.
public partial class Hero
{
    public const int NoLayers = -1;
    private const int None = -1;

    // The values of a skill row's Progressbar.
    private const int CooldownBar = 1;
    private const int AttackCountBar = 2;

    /// <summary>The state during which <see cref="HeroId.Charger"/> shows its charge.</summary>
    private const int ChargeStateId = 402801021;

    /// <summary>
    /// The last charge count and total received, kept so that UpdateState can show them again
    /// without a new report; ForgetLife zeroes both.
    /// </summary>
    private int lvSkillCount;
    private int lvTotalCount;

    /// <summary>
    /// OfType drops ids that have no row. The query is lazy, so each use reads the skill list anew.
    /// </summary>
    private IEnumerable<ConfigSkillUnit> SkillRows => SkillHelper
        .GetHeroSkillList(Id, BattleDataMgr.Instance.BattleType, CampType)
        .Select(ConfigDataGroup<ConfigSkillUnit>.Instance.Get).OfType<ConfigSkillUnit>();

    /// <summary>
    /// A missing summoner or level counts as level 1, a missing row as StarLV 0; level 5 with
    /// StarLV 3 gives 2.
    /// </summary>
    private int LevelsAboveFirst => (Summoner?.FindHeroLev(Id) ?? 1) - (Config?.StarLV ?? 0);

    /// <summary>The count on its combo counter.</summary>
    public int layerNum { get; private set; } = NoLayers;

    public static bool IsForeverEffect(SkillLaunchInfo? launchInfo, SkillType skillType) =>
        launchInfo?.config is { TriggerType: (int)SkillTriggerType.Forever } row && row.SkillType == (int)skillType;

    /// <summary>
    /// Goes by table rows alone, whatever their trigger type; the overload below examines the
    /// launch info of each attack type instead.
    /// </summary>
    public bool HasForeverSkill(SkillType skillType) => SkillRows.Any(row => row.SkillType == (int)skillType);

    public bool HasForeverSkill(SkillType skillType, out SkillAtkType atkType)
    {
        int index = SkillTypes.FindIndex(each => IsForeverEffect(GetLaunchInfo(each), skillType));
        // Meaningful only when the method returns true.
        atkType = index < 0 ? default : SkillTypes[index];
        return index >= 0;
    }

    /// <summary>Whether its kind has an ability at its player's levels.</summary>
    public bool HasOperation(HeroOperationType operation) =>
        Config != null && SkillHelper.HasOperation(Summoner, Id, Config.Operation, operation);

    /// <summary>
    /// The count lasts only while IsWheelLeaderAtk holds: KeepLinkLine sends it again on each
    /// update, and otherwise resets it to NoLayers.
    /// </summary>
    public void SetContinueHitTime(int layers)
    {
        layerNum = layers;
        HeroHudComponent?.SetContinueHit(layers);
    }

    public void AbsorbTimerUpdate(float leftTime, float totalTime) =>
        HeroHudComponent?.AbsorbTimerUpdate(leftTime, totalTime);

    public void RefreshSelfRisingSkillCd() => HeroHudComponent?.SetSkillCdTime(GetSelfRisingStarSkillCdTime());

    public void RefreshSelfAttackSkillCount(int count, int skillId) =>
        HeroHudComponent?.SetSkillAttackTime(count, GetAttackSkillTime(skillId), HudType.Swk);

    public void LBWSZAttackSkillCount(int count, int total)
    {
        (lvSkillCount, lvTotalCount) = (count, total);
        HeroHudComponent?.SetSkillAttackTime(count, total, HudType.Lb);
    }

    /// <summary>The cooldown in milliseconds of its skill that has a bar; -1 when no bar is to show.</summary>
    public int GetSelfRisingStarSkillCdTime()
    {
        if (StarLevel >= StaticConfigUtil.GetGlobalNum(GlobalKey.MaxStarLevel) && Id != HeroId.EverRising)
            return None;
        if (SkillRows.FirstOrDefault(row => row.Progressbar == CooldownBar) is not { } skill)
            return None;

        int P(int index) => skill.TriggerParam.ElementAtOrDefault(index);
        // Absent parameters count as 0. With 10000, -500, -1000, two levels above first, star 3
        // and no weapon: 10000 - 1000 - 2000 = 7000.
        return P(0) + P(1) * LevelsAboveFirst + P(2) * (StarLevel - 1) + P(3) * (StrengthLevel - 1) +
            WeaponTerm(P(4), P(5), P(6));
    }

    /// <summary>The attacks that set a skill off; -1 for a skill that does not count them.</summary>
    public int GetAttackSkillTime(int skillId)
    {
        if (ConfigDataGroup<ConfigSkillUnit>.Instance.Get(skillId) is not { Progressbar: AttackCountBar } skill)
            return None;

        int S(int index) => skill.SkillTrigger.ElementAtOrDefault(index);
        int P(int index) => skill.TriggerParam.ElementAtOrDefault(index);
        // Base, level and weapon terms come from SkillTrigger, star and strengthening terms from
        // TriggerParam, so the two index sets are not interchangeable.
        return S(1) + S(2) * LevelsAboveFirst + P(3) * (StarLevel - 1) + P(4) * (StrengthLevel - 1) +
            WeaponTerm(S(5), S(6), S(7));
    }

    public void SetStrengthLevel(int level) { }

    public void AddState(ConfigSkillUnit skill, int count, SkillAtkType atkType, int addLevel, int flagId) { }

    /// <summary>A strengthened hero gets a copy, which may be changed without touching the table.</summary>
    public override ConfigStateUnit? GetStateConfig(int stateId, SkillAtkType atkType)
    {
        ConfigStateUnit? shared = base.GetStateConfig(stateId, atkType);
        // Without a strengthening row the caller holds the shared table row and must not change
        // it.
        return StaticConfigUtil.FindIntensifyUnit(Id, StrengthLevel) != null ? shared?.Clone() : shared;
    }

    public override void OnUpdateStateEffect(StateType stateType, int value)
    {
        base.OnUpdateStateEffect(stateType, value);
        if (stateType != StateType.Fixture)
            return;

        // The weapon has its own renderer, and IsFixtureState is current only after the base call.
        weaponRenderCom?.SetPause(IsFixtureState);
        weaponRenderCom?.SetGray(IsFixtureState);
    }

    public override void UpdateState(ConfigStateUnit state, int value)
    {
        if (!BattleEntity.Current.IsPlayRender)
            return;

        base.UpdateState(state, value);
        if (state.StateType == (int)StateType.HeroAddStar)
        {
            // The value is the number of added stars: star level 3 with value 2 shows 5.
            RenderComp?.SetZSUpStar(value > 0, StarLevel + value);
            ShowLeaderEffect(value > 0 && IsWheelLeaderAtk);
        }

        if (state.Id == ChargeStateId && Id == HeroId.Charger)
        {
            Log.Warning($"update：{value}");
            LBWSZAttackSkillCount(lvSkillCount, value > 0 ? lvTotalCount : 0);
        }
    }

    private int WeaponTerm(int flat, int perLevel, int perStar)
    {
        // Level 0 adds nothing and level 1 only the flat part; 100, 20, 10 at weapon level 3 and
        // star 2 give 150.
        int level = Summoner?.GetWeaponLv(Id) ?? 0;
        return level > 0 ? flat + perLevel * (level - 1) + perStar * (StarLevel - 1) : 0;
    }
}
