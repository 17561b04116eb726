/*
 * Turns a cast record into a projectile, an area effect and a weapon effect, unless rendering is
 * off. In a melee the record first passes NoteCalledBoss, which may add a boss id to the battle
 * data, and then ShowOnBoard, which picks a flight by how fully the two camps are shown. When
 * ShowOnBoard returns true the cast is finished; otherwise it goes on as in other battles, through
 * the helpers of BaseCmdProcesser.
 */
using Config;
using Engine;
using Platform;
using static EN_BATTLE_DLL_TO_UI;

namespace Varn;

/// <summary>Shows a cast. In a melee, the board's cell stands in for a camp that is not shown in full.</summary>
[LogicCmd(ACT_TYPE_SKILL_SELECT_ACTOR)]
public sealed class CmdSkillSelectTarget : BaseCmdProcesser
{
    // Where a skill without a caster starts, by its launch position. Any other one is the board's energy point.
    private const int FromSuperPoint = 0, FromBossEnergyPoint = 2;

    protected override void OnProcess(List<int> args)
    {
        if (!Battle.IsPlayRender)
            return;

        var cast = new Cast(
            (ActorKind)args[Arg.Cast.CasterKind], args[Arg.Cast.CasterId], args[Arg.Cast.CasterCell],
            args[Arg.Cast.SkillId], args[Arg.Cast.LifeTime],
            new CastTarget(args[Arg.Cast.TargetCamp], (ActorKind)args[Arg.Cast.TargetKind], args[Arg.Cast.Target]));
        if (Data.BattleType == BattleType.MELEE)
        {
            // Comes before ShowOnBoard, whose true result ends the method and would skip the note.
            NoteCalledBoss(cast);
            if (ShowOnBoard(cast))
                return;
        }

        if (FindShownSkill(cast.SkillId) is not { } skill)
            return;

        if (skill.Skin.Length > 0)
            PlayTrajectory(cast.CasterKind, cast.CasterId, cast.LifeTime, cast.Target, cast.CasterCell, skill);
        if (skill.AoeEffect.Length > 0)
            PlayAOEEffect(skill);
        WeaponSkillSpellEffect(cast.CasterKind, cast.CasterId, skill, cast.CasterCell);
    }

    /// <summary>A global setting under a skill's id names another skill whose looks it borrows.</summary>
    private static ConfigSkillUnit? FindShownSkill(int skillId) =>
        FindSkill(StaticConfigUtil.GetGlobal(skillId) == null ? skillId : StaticConfigUtil.GetGlobalNum(skillId));

    /// <summary>
    /// Gives milliseconds, rounded down, from the flat distance: 300 units at speed 600 take 500. A
    /// speed of 0 gives 0 instead of a division by zero.
    /// </summary>
    private static int FlightTime(FVector2 from, FVector2 to, int speed) =>
        speed == 0 ? 0 : (int)MathF.Floor((from.ToVector3() - to.ToVector3()).XY().Length() * Milliseconds.PerSecond / speed);

    private void NoteCalledBoss(Cast cast)
    {
        // A boss call is told by an own cast with a negative cell, no caster to be found and a
        // launch from the boss energy point. The pattern needs at least two target parameters and
        // takes the second as the boss id.
        if (IsOwnCamp && cast.CasterCell < 0 && FindActor(cast.CasterKind, Camp, cast.CasterId) == null &&
            FindSkill(cast.SkillId) is { LaunchPosition: FromBossEnergyPoint, TargetParam: [_, var bossId, ..] })
        {
            Data.meleeCallBossList.Add(bossId);
        }
    }

    /// <returns>False when the cast is to be shown as in any other battle.</returns>
    private bool ShowOnBoard(Cast cast)
    {
        (CampState from, CampState to) = (Data.GetCampState(Camp), Data.GetCampState(cast.Target.Camp));
        // The order matters: two small camps match here, even if one is the own. A Normal own camp
        // aiming at a Mini one gives FlyToCell, a Hide camp aiming at a Normal own one
        // FlyFromCell, and two Normal camps give false.
        if (from is CampState.Hide or CampState.Mini && to is CampState.Hide or CampState.Mini)
            FlyBetweenCells(cast);
        else if (to != CampState.Normal && IsOwnCamp)
            FlyToCell(cast);
        else if (from != CampState.Normal && cast.Target.Camp == Data.OwnCamp)
            FlyFromCell(cast);
        else
            return false;
        // Also reached when the chosen flight found nothing to draw, so the ordinary display is
        // skipped then too.
        return true;
    }

    private void FlyBetweenCells(Cast cast)
    {
        if (Camp != cast.Target.Camp && FindSkill(GetSpecialSkillId()) is { } skill &&
            CampSummoner is { } sender && Battle.Summoners.FindByCamp(cast.Target.Camp) is { } receiver)
        {
            CreateTrajectory(skill, null, receiver.Pos, cast.LifeTime, sender.Pos);
        }
    }

    private void FlyToCell(Cast cast)
    {
        if (Battle.MeleeCells is not { } board)
            return;

        // Set before the lookups below, so the mark moves even when no projectile can be made.
        board.SetSelectedFlag(cast.Target.Camp);
        if (Battle.Summoners.FindByCamp(cast.Target.Camp) is not { } receiver)
            return;
        if (FindSkill(cast.SkillId) is not { } skill)
            return;

        Actor? caster = FindActor(cast.CasterKind, Camp, cast.CasterId);
        CampMap map = Battle.GetCampMap(Camp);
        if (caster != null || cast.CasterCell >= 0)
        {
            // The caster's own position wins over its cell. If there is neither, nothing flies,
            // and the launch position is not tried.
            if ((caster?.Pos ?? map.GetCell(cast.CasterCell)?.Pos) is { } start)
                CreateTrajectory(skill, caster, receiver.Pos, cast.LifeTime, start);
            return;
        }

        (FVector2 point, int lifeTime) = skill.LaunchPosition switch
        {
            FromSuperPoint => (map.SuperPoint, cast.LifeTime),
            FromBossEnergyPoint =>
                (board.BossEnergyPoint, FlightTime(board.BossEnergyPoint, receiver.Pos, skill.BallisticSpeed)),
            _ => (board.EnergyPoint, cast.LifeTime),
        };
        CreateTrajectory(skill, null, receiver.Pos, lifeTime, point);
    }

    private void FlyFromCell(Cast cast)
    {
        // Passing the CastTarget rather than a point lets Fly aim at the actor itself when it
        // exists.
        if (FindShownSkill(cast.SkillId) is { } skill && CampSummoner is { } sender)
            CreateTrajectory(skill, null, cast.Target, cast.LifeTime, sender.Pos);
    }

    /// <param name="CasterCell">Negative when the skill has no caster on the field.</param>
    private readonly record struct Cast(
        ActorKind CasterKind, int CasterId, int CasterCell, int SkillId, int LifeTime, CastTarget Target);
}
