using Config;
using Engine;
using UI;
using WebGL.GameMsg;

namespace Varn;

// The heroes and talents that the player has brought, in arrays by slot.
public partial class Summoner
{
    private int[] heroesStrLev = [];
    private int[] areaLvs = [];
    private int[] soulLvs = [];

    public int[] HeroesTypeId { get; set; } = [];

    public int[] weaponLvs { get; private set; } = [];

    public int[] HeroesLev { get; private set; } = [];

    public int[] InitiativeTalentId { get; private set; } = [];

    public int[] InitiativeTalentLv { get; private set; } = [];

    /// <summary>How often each talent has been launched.</summary>
    public int[] InitiativeTalentStar { get; private set; } = [];

    public int[] PassiveTalentId { get; private set; } = [];

    public int ComCriteDamagedAdd { get; private set; }

    public int CritDamageAdd { get; set; }

    public int CritRateAdd { get; set; }

    public int DamageAdd { get; set; }

    public int DamageAddFixed { get; set; }

    public int BaseAttackAddFixed { get; set; }

    public void InitInfo(MsgHero.HEROINFO info)
    {
        (IdUser, Life, Energy) = ((int)info.Iduser, (int)info.Life, (int)info.Money);
        ComCriteDamagedAdd = info.ComCriteDamagedAdd;
        if (IsOwnCamp)
            UIGameClient.Instance.SetBattleSpValue(Energy, true);

        HeroesTypeId = [.. info.heroInfos.Select(hero => (int)hero.HeroTypeId)];
        HeroesLev = [.. info.heroInfos.Select(hero => (int)hero.HeroLev)];
        weaponLvs = [.. info.heroInfos.Select(hero => (int)hero.HeroWeaponLev)];
        areaLvs = [.. info.heroInfos.Select(hero => (int)hero.AreaLev)];
        soulLvs = [.. info.heroInfos.Select(hero => (int)hero.SoulLev)];
        heroesStrLev = new int[HeroesTypeId.Length];

        InitiativeTalentId = [.. info.InitiativeTalentId.Select(id => (int)id)];
        PassiveTalentId = [.. info.PassiveTalentId.Select(id => (int)id)];
        InitiativeTalentLv = new int[InitiativeTalentId.Length];
        InitiativeTalentStar = new int[InitiativeTalentId.Length];
    }

    /// <summary>Tells the interface this player's line-up and, if it faces just one, that one's.</summary>
    public void ShowLineUps(Summoner? enemy)
    {
        object?[] own = [HeroesTypeId, enemy?.HeroesTypeId, weaponLvs, areaLvs, soulLvs];
        UIHelper.CallLuaFunc(UIHelper.CmdBattleHeroShow, enemy == null
            ? own
            : [.. own, enemy.soulLvs, BattleDataMgr.Instance.pveSpeedFlag, enemy.HeroesLev, enemy.ComCriteDamagedAdd]);
    }

    /// <summary>The shorter form of <see cref="ShowLineUps"/> with which a tutorial starts.</summary>
    public void ShowTutorialLineUps(Summoner enemy) => UIHelper.CallLuaFunc(
        UIHelper.CmdBattleHeroShow, HeroesTypeId, enemy.HeroesTypeId, weaponLvs, areaLvs, soulLvs, enemy.soulLvs);

    /// <summary>The form of <see cref="ShowLineUps"/> for a tutorial that has changed its line-ups.</summary>
    public void ShowChangedLineUps(Summoner enemy) => UIHelper.CallLuaFunc(
        UIHelper.CmdBattleHeroShow, HeroesTypeId, enemy.HeroesTypeId, weaponLvs, areaLvs, null,
        enemy.HeroesLev, enemy.ComCriteDamagedAdd);

    /// <summary>Its talents, the passive ones first, that have a row and an effect row of a kind.</summary>
    public IEnumerable<(ConfigSkillUnit Skill, ConfigSkillEffectUnit Effect)> TalentsWithEffect(SkillEffectType kind)
    {
        foreach (int id in PassiveTalentId.Concat(InitiativeTalentId))
        {
            ConfigSkillUnit? skill = id == 0 ? null : ConfigDataGroup<ConfigSkillUnit>.Instance.Get(id);
            if (skill != null && SkillHelper.GetSkillEffect(id, kind) is { } effect)
                yield return (skill, effect);
        }
    }

    /// <summary>The hero's slot, or -1.</summary>
    public int FindHeroTypeIdIndex(int typeId) => Array.IndexOf(HeroesTypeId, typeId);

    /// <summary>The talent's slot, or -1.</summary>
    public int FindInitiativeTalentIdIndex(int talentId) => Array.IndexOf(InitiativeTalentId, talentId);

    public int FindHeroLev(int typeId) => LevelIn(HeroesLev, typeId, fallback: 1);

    public int GetAreaLv(int id) => LevelIn(areaLvs, id);

    public int GetSoulLv(int id) => LevelIn(soulLvs, id);

    /// <summary>0 for a hero whose row names no weapon, whatever the line-up says.</summary>
    public int GetWeaponLv(int id) =>
        ConfigDataGroup<ConfigHeroUnit>.Instance.Get(id)?.WeaponID > 0 ? LevelIn(weaponLvs, id) : 0;

    public bool IsAcitiveWeapon(int id) => GetWeaponLv(id) > 0;

    public int FindStrengthLevel(int typeId) => LevelIn(heroesStrLev, typeId);

    public int GetStrengthLevelByIndex(int index) => heroesStrLev[index];

    public void SetStrengthLevel(int index, int value) => heroesStrLev[index] = value;

    private int LevelIn(int[] levels, int typeId, int fallback = 0) =>
        FindHeroTypeIdIndex(typeId) is var slot and >= 0 ? levels[slot] : fallback;
}
