/*
 * Checks at each tick which of the owner's timed skills are due, finds each a target and creates
 * the skill. Start attaches a config row to each launch record and times it; Tick then goes
 * through CheckCDTimeSkill to TryLaunchSkill, which picks a way of targeting by skill type. Those
 * paths meet in Launch, which sets the new skill up and starts it. The result decides the timing:
 * true begins a new cooldown, false leaves the skill due. Heroes and trap places are drawn from
 * the battle's shared random.
 */
using System.Numerics;
using Config;
using Engine;

namespace Varn;

/// <summary>
/// Launches an actor's timed skills, for a client that runs skills itself instead of the battle core.
/// </summary>
public abstract class ActorSKillComponent<T> : EntityComponent<T> where T : Actor
{
    // What the row's target parameters hold.
    private const int HeroesParam = 1;
    private const int TrapCountParam = 4;

    // Tags of the battle random's draws.
    private const int HeroDrawUse = 2;
    private const int TrapDrawUse = 3;

    private static BattleEntity World => BattleEntity.Current;

    /// <summary>
    /// Null leaves that attack type without timed launches, since the due check needs a row.
    /// </summary>
    public abstract ConfigSkillUnit? GetSkillConfig(SkillAtkType atkType, int starLevel);

    /// <summary>Per mille.</summary>
    public virtual int GetAttackSpeedBuff() => 0;

    public override void Start()
    {
        foreach (SkillAtkType atkType in Owner.SkillTypes)
        {
            if (Owner.GetLaunchInfo(atkType) is not { } launch)
                continue;

            launch.config = GetSkillConfig(atkType, Owner.GetAddLevel());
            if (launch.config != null)
                CalcLaunchTime(launch);
        }
    }

    public override void Tick()
    {
        foreach (SkillAtkType atkType in Owner.SkillTypes)
        {
            CheckCDTimeSkill(atkType);
            Owner.GetSkill(atkType)?.Tick();
        }
    }

    /// <summary>
    /// Times the next launch from the present frame. The buff is added to the full rate, so a buff
    /// of 0 leaves the configured cooldown unchanged.
    /// </summary>
    public virtual void CalcLaunchTime(SkillLaunchInfo launch)
    {
        int configured = launch.config?.TriggerParam.FirstOrDefault() ?? 0;
        int cooldown = MathEX.CalcRateValue(configured, GetAttackSpeedBuff() + MathEX.RateFactor);
        // Catches a missing row, a missing trigger parameter and a buff that cancels the whole
        // cooldown; a cooldown of zero would leave no wait between launches.
        if (cooldown <= 0)
            cooldown = StaticConfigUtil.GetGlobalNum(GlobalKey.FallbackSkillInterval);
        launch.Record(Owner.ElapseFrameRate, cooldown);
    }

    public virtual void CheckCDTimeSkill(SkillAtkType atkType)
    {
        // The launch attempt stands last because it draws random numbers and creates skills, which
        // must not happen before the skill is due. When it fails no cooldown is recorded, so it is
        // tried again at the next tick.
        if (Owner.GetLaunchInfo(atkType) is not { config: { TriggerType: (int)SkillTriggerType.Time } row } launch ||
            !launch.IsDue(Owner.ElapseFrameRate) || !TryLaunchSkill(row, atkType))
            return;

        CalcLaunchTime(launch);
        OnLaunchSkill(row);
    }

    /// <returns>False when the skill has found nothing to act on.</returns>
    public bool TryLaunchSkill(ConfigSkillUnit row, SkillAtkType atkType) => (SkillType)row.SkillType switch
    {
        SkillType.TimePitfall => LaunchTraps(row, atkType),
        SkillType.ModifySummonerMoney or SkillType.SummonMonster =>
            Launch(row, atkType, skill => skill.InitCasterInfo(Owner)),
        SkillType.HeroesStarLevel => LaunchOnStars(row, atkType),
        SkillType.AddHeroesState =>
            World.Heroes.GetActiveCount(Owner.GetAtkCampType(row), Param(row, HeroesParam)) > 0 &&
            Launch(row, atkType, skill => skill.InitCasterInfo(Owner)),
        _ => LaunchOnMonster(row, atkType),
    };

    /// <summary>
    /// Null when the camp has no active hero, in which case no random number is drawn either.
    /// </summary>
    public Hero? FindAtkHero(int camp) =>
        World.Heroes.Active(camp) is { Count: > 0 } all ? all[World.Random.Rand(all.Count, HeroDrawUse)] : null;

    /// <summary>The cells of that many different heroes, drawn at random; all of them when there are no more.</summary>
    public List<int> FindAtkHeroCells(int camp, int count)
    {
        // ConvertAll makes a new list, so the removals below do not touch the heroes' own list.
        List<int> left = World.Heroes.Active(camp).ConvertAll(hero => hero.CellId);
        if (count >= left.Count)
            return left;

        List<int> chosen = [];
        while (chosen.Count < count)
        {
            // Each drawn cell is taken out, so none comes twice. From cells 3, 5 and 8 with a
            // count of 2, drawing index 1 gives 5 and leaves 3 and 8; index 0 then gives 3.
            int drawn = World.Random.Rand(left.Count, HeroDrawUse);
            chosen.Add(left[drawn]);
            left.RemoveAt(drawn);
        }

        return chosen;
    }

    /// <summary>
    /// Runs after a successful launch and only adds sound and the area effect, so nothing in the
    /// battle may depend on it.
    /// </summary>
    protected virtual void OnLaunchSkill(ConfigSkillUnit skill)
    {
        if (!World.IsPlayRender)
            return;

        SoundManager.Instance.PlayEffectWithoutLoop(skill.HitSound);
        if (skill.AoeEffect.Length == 0)
            return;

        // An area effect is always a particle template, whatever its path looks like.
        Vector3 centre = World.GetCampMap(Owner.CampType).CenterPoint.ToVector3();
        UIWrapEffectManager.Instance.CreateFX(skill.AoeEffect, centre)
            .SetDurationTime(Milliseconds.ToSeconds(skill.AoeEffectTime));
    }

    /// <summary>
    /// Called before the skill is created, once for a monster target and once for each trap place.
    /// Launches on heroes or on the caster's summoner do not call it.
    /// </summary>
    protected virtual void OnSelectTargetPos(Vector3 position) { }

    private int Param(ConfigSkillUnit row, int index) =>
        StaticConfigUtil.GetTargetParam(row, index, Owner.GetAddLevel());

    /// <returns>True: once it has a target, a skill counts as launched.</returns>
    private bool Launch(ConfigSkillUnit row, SkillAtkType atkType, Action<Skill> aim)
    {
        // When no skill can be created the result is still true, so the cooldown starts over all
        // the same.
        if (Owner.GetSkill(atkType)?.Create(row.Id, Owner.CampType, immediatelyAdd: true) is { } skill)
        {
            skill.Pos = Owner.Pos;
            skill.InitSkillInfo(row, atkType, Owner.GetAddLevel());
            // The target has to be set before Start, and after InitSkillInfo has given the skill
            // its row and level.
            aim(skill);
            skill.Start();
        }

        return true;
    }

    private bool LaunchOnStars(ConfigSkillUnit row, SkillAtkType atkType)
    {
        // A hero aims at itself and passes no cells; an owner of any other kind never launches
        // this.
        if (row.Target == (int)SkillTargetType.CasterSelf)
            return Owner is Hero && Launch(row, atkType, skill => skill.InitAtkHeroStarInfo(Owner, null));

        List<int> cells = FindAtkHeroCells(Owner.GetAtkCampType(row), Param(row, HeroesParam));
        return cells.Count > 0 && Launch(row, atkType, skill => skill.InitAtkHeroStarInfo(Owner, cells));
    }

    private bool LaunchTraps(ConfigSkillUnit row, SkillAtkType atkType)
    {
        int margin = StaticConfigUtil.GetGlobalNum(GlobalKey.TrapPathMargin);
        CampMap map = World.GetCampMap(Owner.GetAtkCampType(row));
        List<PitfallPosInfo> places = [];
        for (int i = 0; i < Param(row, TrapCountParam); i++)
        {
            // Keeps traps off both ends of the path. With a length of 1000 and a margin of 100 the
            // draw is from 0 to 799, so the distance lies between 100 and 899. Each draw is
            // independent, so two traps can share a place.
            int dist = margin + World.Random.Rand(map.TotalDist - 2 * margin, TrapDrawUse);
            map.GetOffsetPoint(dist, out FVector2 position);
            places.Add(new PitfallPosInfo(dist, position));
            OnSelectTargetPos(position.ToVector3());
        }

        if (places.Count > 0)
            Launch(row, atkType, skill => skill.InitPitfallInfo(Owner, places));
        // True even when the row asks for no traps, so the cooldown runs on as after a launch.
        return true;
    }

    private bool LaunchOnMonster(ConfigSkillUnit row, SkillAtkType atkType)
    {
        // Handles each skill type without a case of its own. A caster that targets itself must be
        // a monster; otherwise, as with an unlisted target type, there is no target and the launch
        // fails.
        Monster? target = (SkillTargetType)row.Target switch
        {
            SkillTargetType.CasterSelf => Owner as Monster,
            SkillTargetType.Front => World.Monsters.FindByFront(Owner.CampType),
            SkillTargetType.Random => World.Monsters.FindByRandom(Owner.CampType),
            SkillTargetType.MaxHP => World.Monsters.FindByHP(Owner.CampType, maxHp: true),
            SkillTargetType.MinHP => World.Monsters.FindByHP(Owner.CampType, maxHp: false),
            SkillTargetType.Boss => World.Monsters.FindByPriorBossDist(Owner.CampType),
            _ => null,
        };

        if (target == null)
            return false;

        // Reported only once a target is certain, so a failed search does not reach the hook.
        OnSelectTargetPos(target.ViewPos);
        return Launch(row, atkType, skill => skill.InitAtkTargetInfo(Owner, target));
    }
}
