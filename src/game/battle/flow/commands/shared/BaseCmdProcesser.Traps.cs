using Engine;

namespace Varn;

// Laying, finding and showing traps.
public abstract partial class BaseCmdProcesser
{
    protected static void PlayTrapEffect(string path, Pitfall at, IReadOnlyList<int> sounds)
    {
        BattleEffect.Play(path, at.Pos.ToVector3(), withBackground: false);
        SoundManager.Instance.PlayEffectWithoutLoop(sounds);
    }

    protected static void PlayTrapHit(Pitfall trap, Pitfall at) =>
        PlayTrapEffect(trap.SkillConfig.CirculationHitEffect, at, trap.SkillConfig.BeHitSound);

    /// <summary>Null for a skill without a row, and in a boss battle for any path but the own.</summary>
    protected Pitfall? LayTrap(int skillId, int instanceId, int distance, int attackedCamp)
    {
        if (FindSkill(skillId) is not { } skill || (Data.BattleType == BattleType.BOSS && attackedCamp != Data.OwnCamp))
            return null;

        Pitfall trap = Battle.Pitfalls.Create(skillId, Camp, immediatelyAdd: true);
        trap.SetInstanceId(instanceId);
        trap.InitInfo(skill, distance, attackedCamp);
        trap.Start();
        return trap;
    }

    /// <summary>The camp's active trap, but only while the camp is shown in full.</summary>
    protected Pitfall? FindShownTrap(int instanceId) =>
        IsNormalView ? Battle.Pitfalls.FindActiveEntityByInstanceId(Camp, instanceId) : null;
}
