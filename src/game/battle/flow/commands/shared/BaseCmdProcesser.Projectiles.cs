using System.Collections;
using System.Numerics;
using Config;
using Engine;
using Platform.Scene;

namespace Varn;

// How a cast shows: its projectile, the caster's attack and the effects around them.
public abstract partial class BaseCmdProcesser
{
    private Routine? _CreateAddMonsterTrajectory;

    private static CellStyle BoardStyle => Battle.MeleeCells?.CurrStyle ?? CellStyle.None;

    /// <summary>The skill whose projectile stands for any attack between two small camps of the melee board.</summary>
    public static int GetSpecialSkillId() => StaticConfigUtil.GetGlobalNum(BoardStyle switch
    {
        CellStyle.HDMini => GlobalKey.MeleeSpecialSkillStyle4,
        CellStyle.Hide2 => GlobalKey.MeleeSpecialSkillStyle2,
        _ => GlobalKey.MeleeSpecialSkill,
    });

    public static int GetMonsterSkillId() => StaticConfigUtil.GetGlobalNum(BoardStyle switch
    {
        CellStyle.Hide1 => GlobalKey.MeleeSpecialSkill,
        CellStyle.Hide2 => GlobalKey.MeleeMonsterSkillStyle2,
        CellStyle.HDMini => GlobalKey.MeleeMonsterSkillStyle4,
        _ => GlobalKey.MeleeMonsterSkill,
    });

    public static void PlayAttackAnimation(Actor? caster, Vector3 target, ConfigSkillUnit skill)
    {
        caster?.SetLookAtPos(target);
        if (caster is Hero hero)
        {
            hero.AnimComp?.PlayAnimation(AnimType.Attack, true);
        }
        else if (caster is Monster monster)
        {
            monster.AnimComp.PlayAnimation(AnimType.Attack, true);
            monster.AnimComp.PlayCastEffect(skill.SpellcasterEffect);
        }
    }

    /// <summary>Plays the skill's casting effect on a hero that carries its own weapon.</summary>
    public void WeaponSkillSpellEffect(ActorKind casterKind, int casterId, ConfigSkillUnit skill, int casterCell)
    {
        if (skill.CastingSpellsEffect.Length == 0)
            return;

        Hero? hero = casterKind switch
        {
            ActorKind.Cell => FindHeroOnCell(casterCell),
            ActorKind.Hero => FindHero(casterId),
            _ => null,
        };
        if (hero != null && CampSummoner?.IsAcitiveWeapon(hero.Id) == true)
            BattleEffect.Play(skill.CastingSpellsEffect, hero.ViewPos, withBackground: false);
    }

    public void PlayAOEEffect(ConfigSkillUnit skill) => BattleEffect.Play(
        skill.AoeEffect, Battle.GetCampMap(Camp).CenterPoint.ToVector3(), seconds: Milliseconds.ToSeconds(skill.AoeEffectTime));

    /// <summary>Flies a projectile from an actor, a cell or the super point of the record's camp.</summary>
    /// <param name="lifeTime">Milliseconds.</param>
    public void PlayTrajectory(
        ActorKind casterKind, int casterId, int lifeTime, CastTarget target, int casterCell, ConfigSkillUnit skill)
    {
        if (casterKind != ActorKind.Cell)
        {
            if (FindActor(casterKind, Camp, casterId) is { } caster)
                CreateTrajectory(skill, caster, target, lifeTime, caster.Pos);
        }
        else if (casterCell < 0)
        {
            _CreateAddMonsterTrajectory?.Stop();
            _CreateAddMonsterTrajectory = BattleRoutines.Start(FlyFromSuperPoint(skill, Camp, target, lifeTime));
        }
        else if (Battle.GetCampMap(Camp).GetCell(casterCell) is { } cell)
        {
            CreateTrajectory(skill, null, target, lifeTime, cell.Pos);
        }
    }

    /// <summary>Flies a projectile of the record's camp to a target, if that exists.</summary>
    public void CreateTrajectory(
        ConfigSkillUnit skill, Actor? caster, CastTarget target, int lifeTime, FVector2 start) =>
        Fly(skill, Camp, caster, target, lifeTime, start);

    /// <summary>Flies a projectile of the record's camp to a point.</summary>
    public void CreateTrajectory(
        ConfigSkillUnit skill, Actor? caster, FVector2 target, int lifeTime, FVector2 start, Action? onComplete = null)
    {
        if (Trajectory.Create(skill.Id, Camp) is not { } shot)
            return;

        shot.InitInfo(lifeTime, caster, target, skill.DelayTime);
        shot.completeCallBack = onComplete;
        shot.StartAt(start);
        PlayAttackAnimation(caster, target.ToVector3(), skill);
    }

    /// <summary>Waits a frame, because the monster that it aims at is created by a later record.</summary>
    private static IEnumerator FlyFromSuperPoint(ConfigSkillUnit skill, int camp, CastTarget target, int lifeTime)
    {
        FVector2 start = Battle.GetCampMap(camp).SuperPoint;
        yield return Wait.NextFrame;
        Fly(skill, camp, null, target, lifeTime, start);
    }

    private static void Fly(
        ConfigSkillUnit skill, int camp, Actor? caster, CastTarget target, int lifeTime, FVector2 start)
    {
        Actor? actor = FindActor(target.Kind, target.Camp, target.Value);
        if ((actor?.Pos ?? target.FindPlace()) is not { } place || Trajectory.Create(skill.Id, camp) is not { } shot)
            return;

        if (actor != null)
            shot.InitInfo(lifeTime, caster, actor, skill.DelayTime);
        else if (target.Kind == ActorKind.PathDistance)
            shot.InitInfo(lifeTime, place, destroyEffect: true, skill.DelayTime);
        else
            shot.InitInfo(lifeTime, caster, place, skill.DelayTime);

        // The caster turns first: where the projectile leaves its body depends on the way it looks.
        PlayAttackAnimation(caster, actor?.ViewPos ?? place.ToVector3(), skill);
        shot.StartAt(start);
    }
}
