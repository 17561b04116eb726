/*
 * Launches the skills that a hero's death or merging triggers, and finds the neighbours that its
 * linked skills concern. Both triggers go through TryTriggered, which rolls each matching skill's
 * chance and passes it to TryLaunchSkill of the base class. States that the hero put on others
 * carry its InstanceId as a flag, and that flag is how they are found and removed again. The link
 * searches look only at heroes of one camp in existing neighbour cells.
 */
using System.Numerics;
using Config;
using Engine;

namespace Varn;

/// <summary>
/// Runs a hero's skills on the client: those of its death, of its merging and of its links with neighbours.
/// </summary>
public class HeroSkillComponent : ActorSKillComponent<Hero>
{
    private const int TriggerChanceUse = 8;

    private static HeroCollection Heroes => BattleEntity.Current.Heroes;

    public override void Start()
    {
        base.Start();
        CheckForeverSkillLinkedCross();
    }

    /// <summary>
    /// Gives no skill here; TryTriggered takes its configurations from the owner's GetLaunchInfo
    /// instead.
    /// </summary>
    public override ConfigSkillUnit? GetSkillConfig(SkillAtkType atkType, int starLevel) => null;

    public ConfigSkillUnit? FindConfigSkillUnit(int level, SkillAtkType atkType, int starLevel) => null;

    public override int GetAttackSpeedBuff() => Owner.States.GetStateEffect((int)StateType.HeroAttackSpeed);

    public void CheckDeathSkill() => TryTriggered(SkillTriggerType.Death);

    /// <returns>Whether a skill was launched.</returns>
    public bool CheckComposeSkill() => TryTriggered(SkillTriggerType.Compose);

    public void DeleteCastOtherStates() => DeleteFlagged(Owner.InstanceId);

    public void ClearDirtyStates(int flagId)
    {
        // Strips the flag from every active hero of the owner's camp, then clears the flagged
        // states that the owner itself holds.
        DeleteFlagged(flagId);
        Owner.States.DeleteByHasFlagId();
    }

    /// <returns>The heroes beside it.</returns>
    public List<Hero> CheckForeverSkillLinkedCross()
    {
        List<Hero> neighbours = [];
        foreach (int cell in CellNeighbours.Of(Owner.CellId).Existing)
            CheckHero(cell, neighbours);
        // Only a hero with the cross skill clears its old states; the neighbours are returned
        // either way, and Start ignores them.
        if (Owner.HasForeverSkill(SkillType.LinkedCross, out _))
            ClearDirtyStates(Owner.InstanceId);
        return neighbours;
    }

    /// <returns>The chain that it is part of, if it has a skill for one.</returns>
    public List<Hero> CheckForeverSkillLinkedLine()
    {
        List<Hero> chain = [];
        if (Owner.HasForeverSkill(SkillType.LinkedLine, out _))
            SeekLinkedLineHeroes(Owner, chain);
        return chain;
    }

    /// <summary>Adds a hero and all of its kind that are joined to it through neighbouring cells.</summary>
    /// <returns>Whether the chain holds more than one.</returns>
    public bool SeekLinkedLineHeroes(Hero hero, List<Hero> chain)
    {
        // The hero joins the chain before its neighbours are searched, which is what ends the
        // recursion: two adjacent heroes would otherwise visit each other forever. For A, B and C
        // of one kind in a row, starting at A gives A, B, C and true.
        if (!chain.Contains(hero))
            chain.Add(hero);
        foreach (int cell in CellNeighbours.Of(hero.CellId).Existing)
            CheckLinkedLineHero(hero, cell, chain);
        return chain.Count > 1;
    }

    public void CheckLinkedLineHero(Hero hero, int cellId, List<Hero> chain)
    {
        // Compares with the hero whose cell is being searched, and needs the same camp and the
        // same Id.
        if (Heroes.FindByCellId(hero.CampType, cellId) is { } other && other.Id == hero.Id && !chain.Contains(other))
            SeekLinkedLineHeroes(other, chain);
    }

    public void CheckHero(int cellId, List<Hero> found)
    {
        if (Heroes.FindByCellId(Owner.CampType, cellId) is { } hero)
            found.Add(hero);
    }

    protected override void OnLaunchSkill(ConfigSkillUnit skill)
    {
        base.OnLaunchSkill(skill);
        Owner.AnimComp?.PlayAnimation(AnimType.Attack, force: true);
    }

    protected override void OnSelectTargetPos(Vector3 position) => Owner.SetLookAtPos(position);

    protected override void OnDisable()
    {
        base.OnDisable();
        // Without a battle, or during a rollback, nothing is launched and no state is deleted.
        if (BattleEntity.Instance is not { IsRollback: false })
            return;

        // Death skills go first, while the hero still has its states; the deletions after them
        // would otherwise take those away.
        CheckDeathSkill();
        Owner.States.DeleteAll(0);
        DeleteCastOtherStates();
    }

    private void DeleteFlagged(int flagId) =>
        Heroes.Active(Owner.CampType).ForEach(hero => hero.States.DeleteByFlagId(flagId));

    private bool TryTriggered(SkillTriggerType trigger)
    {
        bool launched = false;
        foreach (SkillAtkType atkType in Owner.SkillTypes)
        {
            // The chance is rolled last, so only a skill with the right trigger draws from the
            // battle's random source. Reordering the tests would change the number of draws. An
            // empty TriggerParam passes 0 as the chance.
            if (Owner.GetLaunchInfo(atkType)?.config is { } skill && skill.TriggerType == (int)trigger &&
                BattleEntity.Current.Random.IsInRandomArea(skill.TriggerParam.FirstOrDefault(), TriggerChanceUse))
                launched |= TryLaunchSkill(skill, atkType);
        }

        return launched;
    }
}
