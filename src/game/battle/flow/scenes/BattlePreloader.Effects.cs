using Config;
using Engine;
using static Varn.GlobalKey;

namespace Varn;

// Collecting the atlases of the effects that rows name.
public sealed partial class BattlePreloader
{
    // The lengths of the groups in a skill row's lists, each of which starts with an id.
    private const int State1Group = 4;
    private const int State2Group = 8;
    private const int TriggerGroup = 8;

    /// <summary>
    /// The global settings that name skills, those that do so only in a melee, and those that name effects.
    /// Nothing else in the client reads the keys that are given as numbers.
    /// </summary>
    private static readonly int[] SkillKeys =
    [
        MeleeSpecialSkill, MeleeSpecialSkillStyle2, MeleeSpecialSkillStyle4, MeleeMonsterSkill, MeleeMonsterSkillStyle2,
        MeleeMonsterSkillStyle4, 302107, 302108, 302300, BossProjectileSkill, CrossLinkSkill, AbsorbSkill,
    ];

    private static readonly int[] MeleeSkillKeys =
    [
        70000, 70010, 70020, 70120, 70130, 70140, 70150, 70160, MeleeAddStarSkill, 302302, 302103, 302104, 302105,
        302106,
    ];

    private static readonly int[] EffectKeys =
    [
        AddHeroVariant2Effect, MeleeKnockOutEffect, ImmediateDeathEffect, 200203, BuyHeroEffect, BuyHeroBackground,
        BuyHeroAlternativeEffect, BossAppearEffect, 200002, MonsterToBossEffect, AddHeroVariant3Effect,
        CreateHeroVariant12Effect, RowResetEffect, ColumnResetEffect, LinkLineEffect, AddHeroEffect,
        AddHeroVariant2Background, BackToOriginEffect, AbsorbEffect, WheelLeaderEffect, AlternativeLinkLineEffect,
    ];

    /// <summary>The monsters being looked through, since they may summon each other.</summary>
    private readonly HashSet<int> _monstersInProgress = [];

    public HashSet<string> effectSet { get; } = [];

    public void LoadTalentResources(IEnumerable<uint> talentIds) =>
        AddSkills(talentIds.Where(id => id > 0).Select(id => (int)id));

    public void SeekHeroSkill(int heroId, int level, int camp)
    {
        if (Row<ConfigHeroUnit>(heroId) == null)
            return;

        foreach (ConfigSkillUnit skill in SkillRows(SkillHelper.GetHeroSkillList(heroId, Data.BattleType, camp)))
        {
            AddSkillConfig(skill);

            // Each further skill's id follows its group, so the groups lie one further apart each time.
            AddSkills(skill.SkillTrigger.Skip(TriggerGroup).Chunk(TriggerGroup + 1).Select(group => group[0]));
        }

        int areaLv = BattleEntity.Instance?.Summoners.FindByCamp(camp)?.GetAreaLv(heroId) ?? 0;
        if (SkillHelper.GetAreaUnit(heroId, areaLv) is { } area)
            AddAtlases(area.AreaAppear, area.Join, area.AreaLoop);
    }

    public void AddSkillConfig(ConfigSkillUnit skill)
    {
        AddAtlases(
        [
            skill.Skin, skill.HitEffect, skill.DestroyEffect, skill.SpellcasterEffect, skill.CirculationEffect,
            skill.CirculationEffect2, skill.CirculationEffect3, skill.CirculationEffect4, skill.CirculationAppearEffect,
            skill.CirculationAppearEffect2, skill.CirculationAppearEffect3, skill.CirculationAppearEffect4,
            skill.CyclicDestructionEffect, skill.Warning, skill.AuxiliarySkin, skill.CastingSpellsEffect,
            .. skill.DamageHpCeilingEffect, skill.CirculationHitEffect,
        ]);

        IEnumerable<int> stateIds =
            skill.State1.Chunk(State1Group).Concat(skill.State2.Chunk(State2Group)).Select(group => group[0]);
        foreach (ConfigStateUnit state in stateIds.Select(Row<ConfigStateUnit>).OfType<ConfigStateUnit>())
            AddAtlases([.. Data.GetStateEffectPathList(state), state.TriggerEffect]);
    }

    public void LoadRenderResource_GlobalSkill()
    {
        AddSkills(SkillKeys.Select(StaticConfigUtil.GetGlobalNum));
        if (Data.BattleType == BattleType.MELEE)
            AddSkills(MeleeSkillKeys.Select(StaticConfigUtil.GetGlobalNum));
        foreach (ConfigHeroPowerUnit power in ConfigDataGroup<ConfigHeroPowerUnit>.Instance.Rows)
            AddAtlases(power.UpConsumeEffect);
    }

    public void LoadRenderResource_GlobalSkillEffect() =>
        AddAtlases([.. EffectKeys.Select(StaticConfigUtil.GetGlobal)]);

    public void LoadRenderResource_MonsterKillSkill() =>
        AddSkills([StaticConfigUtil.GetGlobalNum(MeleeMonsterSkill)]);

    private static IEnumerable<ConfigSkillUnit> SkillRows(IEnumerable<int> ids) =>
        ids.Select(Row<ConfigSkillUnit>).OfType<ConfigSkillUnit>();

    private void AddSkills(IEnumerable<int> ids)
    {
        foreach (ConfigSkillUnit skill in SkillRows(ids))
            AddSkillConfig(skill);
    }

    /// <summary>Each path's own atlas, and those of the background and the trail that go with it.</summary>
    private void AddAtlases(params string?[] paths)
    {
        foreach (string path in paths.OfType<string>())
        {
            ConfigFxPropertyUnit? property = FxManager.Instance.GetFxProperty(path);
            foreach (string? each in (string?[])[path, property?.Path, property?.Background, property?.TrailSkin])
            {
                if (FxManager.ParsePath(each, out string? atlas, out _))
                    effectSet.Add(atlas);
            }
        }
    }
}
