/*
 * Draws a skill's flight without touching its effect, which Skill times by itself from the same
 * BallisticSpeed. Start chooses the aims once, and Send creates, aims and launches one Trajectory
 * for each. Nothing is drawn without a flight time, a skin or battle rendering.
 */
using Engine;

namespace Varn;

/// <summary>Sends a <see cref="Skill"/>'s projectiles to its traps' places, to its target, or to its heroes.</summary>
public class SkillRenderComponent : EntityComponent<Skill>
{
    public override void Start()
    {
        Skill skill = Owner;
        if (skill.SkillConfig is not { BallisticSpeed: > 0, Skin.Length: > 0 } row ||
            !BattleEntity.Current.IsPlayRender)
            return;

        if (skill.AtkPosInfos != null)
        {
            foreach (PitfallPosInfo place in skill.AtkPosInfos)
                Send(shot => shot.InitInfo(row.BallisticSpeed, place.Pos, destroyEffect: true, row.DelayTime));
            return;
        }

        // A single target takes precedence over cells; heroes of the row's kind join in only for
        // AddHeroesState.
        List<Actor> targets = skill.AtkTarget != null
            ? [skill.AtkTarget]
            : [.. skill.HeroesOnCells(), .. row.SkillType == (int)SkillType.AddHeroesState ? skill.HeroesOfKind() : []];
        foreach (Actor target in targets)
            Send(shot => shot.InitInfo(row.BallisticSpeed, skill.Caster, target, row.DelayTime));
    }

    private void Send(Action<Trajectory> aim)
    {
        if (Trajectory.Create(Owner.Id, Owner.CampType) is not { } shot)
            return;

        aim(shot);
        shot.StartAt(Owner.Pos);
    }
}
