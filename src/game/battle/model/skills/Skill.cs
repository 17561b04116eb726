/*
 * Runs one launch of a skill from set-up to removal. InitSkillInfo stores the table row, then
 * another Init method adds the caster and the aim: an actor, a camp, cells or trap places.
 * PreStart and the later ticks go through OnTick, which waits, calls TakeEffect and has the
 * caster's skill holder for the stored SkillAtkType delete the skill. SkillRenderComponent reads
 * the same aim to send the projectiles.
 */
using Config;
using Engine;

namespace Varn;

/// <summary>
/// A skill that the client runs itself: it waits for its projectile's flight, takes effect once, and ends.
/// </summary>
public partial class Skill : BaseEntity
{
    private SkillAtkType skillAtkType;

    public Skill() => AddComponent<SkillRenderComponent>();

    public ConfigSkillUnit? SkillConfig { get; private set; }

    public int AddLevel { get; private set; }

    public Actor? Caster { get; private set; }

    public Actor? AtkTarget { get; private set; }

    /// <summary>The camp on which it acts.</summary>
    public int AtkCampType { get; private set; }

    public List<PitfallPosInfo>? AtkPosInfos { get; private set; }

    public List<int>? AtkCells { get; private set; }

    public void InitSkillInfo(ConfigSkillUnit row, SkillAtkType atkType, int addLevel) =>
        (SkillConfig, skillAtkType, AddLevel) = (row, atkType, addLevel);

    public void InitBaseInfo(Actor caster) => Caster = caster;

    public void InitAtkTargetInfo(Actor caster, Actor target) =>
        (Caster, AtkTarget, AtkCampType) = (caster, target, target.CampType);

    /// <summary>
    /// Call InitSkillInfo first: without a row the attacked camp becomes 0 instead of the one that
    /// the caster derives from the row.
    /// </summary>
    public void InitCasterInfo(Actor caster)
    {
        InitBaseInfo(caster);
        AtkCampType = SkillConfig == null ? 0 : caster.GetAtkCampType(SkillConfig);
    }

    public void InitAtkHeroStarInfo(Actor caster, List<int>? cells)
    {
        if (SkillConfig?.Target == (int)SkillTargetType.CasterSelf)
        {
            InitAtkTargetInfo(caster, caster);
            return;
        }

        InitCasterInfo(caster);
        AtkCells = cells;
    }

    public void InitPitfallInfo(Actor caster, List<PitfallPosInfo> positions)
    {
        InitCasterInfo(caster);
        AtkPosInfos = positions;
    }

    public void LogSelectInfo() { }

    /// <summary>The enabled heroes on <see cref="AtkCells"/>.</summary>
    public List<Hero> HeroesOnCells() =>
        [.. (AtkCells ?? []).Select(cell => World.Heroes.FindByCellId(AtkCampType, cell)).OfType<Hero>()];

    /// <summary>The enabled heroes of the kind that its row names.</summary>
    public List<Hero> HeroesOfKind() =>
        World.Heroes.Active(AtkCampType).FindAll(hero => hero.Id == Param(SubjectParam));

    public override void Clear()
    {
        base.Clear();
        (SkillConfig, Caster, AtkTarget, AtkPosInfos, AtkCells) = (null, null, null, null, null);
        (skillAtkType, AddLevel, AtkCampType, Reached) = (default, 0, 0, null);
    }

    protected override void PreStart()
    {
        base.PreStart();
        // Ticking here lets a skill with a BallisticSpeed of 0 take effect at its start, not a
        // tick later.
        OnTick();
    }

    protected override void OnTick()
    {
        if (!Enable || SkillConfig is not { } row)
            return;

        // BallisticSpeed is a duration here: at 300 the skill waits while ElapseTime is below 300.
        // A disabled target ends the skill at once without effect, except under a Death trigger,
        // which still waits and takes effect.
        bool lostTarget = AtkTarget is { Enable: false } && row.TriggerType != (int)SkillTriggerType.Death;
        if (!lostTarget && ElapseTime < row.BallisticSpeed)
            return;

        if (!lostTarget)
            TakeEffect(row);
        Caster?.GetSkill(skillAtkType)?.Delete(this);
    }
}
