/*
 * Turns a landed shot, a sprung trap or a talent into damage, kills and states. Land picks between
 * a burst, a chain and a single strike by skill type; the first two gather their victims and then
 * strike them one by one. Strike is where monsters lose hit points, and it hands the dead to the
 * horde and gives survivors the skill's state. Heroes and monsters share the state methods.
 */
using Sample.Core.Tables;

namespace Sample.Core.Rules;

/// <summary>What hits and states do once they land.</summary>
internal sealed class Combat(Battle battle)
{
    /// <summary>A shorter flight would be over before the client had drawn it.</summary>
    private const int ShortestFlight = 2;

    /// <summary>
    /// Shared by Burst and Chain, which clear it first. Starting either while StrikeVictims loops
    /// would change the list under it.
    /// </summary>
    private readonly List<Monster> _victims = [];

    public int FlightFrames(SkillRow skill, int cell, int pathDistance)
    {
        Terrain terrain = battle.Tables.Terrain;
        int length = terrain.Cells[cell].DistanceTo(terrain.PathPoint(pathDistance));
        // A speed of 0 counts as 1, which avoids a division by zero.
        return Math.Max(Units.Frames(length / Math.Max(skill.BallisticSpeed, 1)), ShortestFlight);
    }

    /// <summary>Lands a shot. An area still bursts where its target fell; other shots are lost with it.</summary>
    public void Land(Hit hit, Monster target)
    {
        // A chain whose target is gone ends up in Strike, which ignores it.
        if (hit.Skill.SkillType == SkillType.Area)
            Burst(hit, target.Distance);
        else if (hit.Skill.SkillType == SkillType.Chain && !target.IsGone)
            Chain(hit, target);
        else
            Strike(hit, target);
    }

    /// <summary>Strikes the monsters around a point of the path, nearest first.</summary>
    public void Burst(Hit hit, int distance)
    {
        _victims.Clear();
        while (_victims.Count < hit.Skill.MostTargets && NearestUnhurt(hit, distance) is { } victim)
            _victims.Add(victim);
        StrikeVictims(hit);
    }

    public void Strike(Hit hit, Monster monster)
    {
        if (monster.IsGone)
            return;
        int damage = DamageTo(monster, hit);
        if (damage > 0)
        {
            // Only hit points really taken count: 50 damage to a boss with 30 left adds 30. This
            // must come before Hp is lowered.
            if (monster.Row.IsBoss)
                hit.Attacker.BossDamage += Math.Min(damage, monster.Hp);
            monster.Hp = Math.Max(monster.Hp - damage, 0);
            battle.Show.MonsterHit(monster, hit.Attacker, hit.Skill.Id, damage, hit.IsCritical);
        }

        if (monster.Hp == 0)
            battle.Horde.Kill(monster);
        else
            AddState(monster, hit.Skill.StateId);
    }

    public static int DamageTo(Monster monster, Hit hit)
    {
        // With 200 per mille of reduction, 100 damage becomes 80; a boss rate of 1500 then makes
        // it 120.
        int damage = Units.Scale(hit.Damage, Units.Whole - monster.Row.DamageReduction);
        return monster.Row.IsBoss ? Units.Scale(damage, hit.Skill.BossDamageRate) : damage;
    }

    public void CastTalent(Camp camp, SkillRow skill)
    {
        if (skill.SkillType == SkillType.HeroState)
        {
            foreach (Hero hero in camp.Heroes)
                AddState(hero, skill.StateId);
            return;
        }

        // Iterates over a copy, because a strike can kill a monster and so change the list.
        foreach (Monster monster in battle.Mode.Reachable(camp).ToArray())
        {
            int damage = Units.Scale(monster.FullHp, skill.HpShare(monster.Row.IsBoss));
            Strike(new Hit(camp, skill, damage, IsCritical: true), monster);
        }
    }

    /// <summary>Adds layers up to the state's limit, and restarts its time. An id without a row does nothing.</summary>
    public void AddState(Actor actor, int stateId, int layers = 1)
    {
        if (actor.IsGone || !battle.Tables.States.TryGetValue(stateId, out StateRow? row))
            return;
        ActiveState? state = actor.States.Find(active => active.Row.Id == stateId);
        if (state is null)
            actor.States.Add(state = new ActiveState(row));

        int before = state.Value;
        int duration = row.StateTime.At(0);
        // A limit of 0 counts as 1. At the limit the layers stay put and only the end frame moves.
        state.Layers = Math.Min(state.Layers + layers, Math.Max(row.CompositionNum, 1));
        // A state without a duration gets an end frame that no battle reaches.
        state.EndFrame = duration > 0 ? battle.Frame + Units.Frames(duration) : int.MaxValue;
        if (state.Value != before)
            battle.Show.StateGrew(actor, state, state.Value - before);
    }

    public void ExpireStates(Actor actor)
    {
        // Runs backwards so that a removal does not shift entries still to be checked.
        for (int i = actor.States.Count - 1; i >= 0; i--)
        {
            if (actor.States[i].EndFrame > battle.Frame)
                continue;
            battle.Show.StateEnded(actor, actor.States[i]);
            actor.States.RemoveAt(i);
        }
    }

    private void Chain(Hit hit, Monster first)
    {
        _victims.Clear();
        _victims.Add(first);
        // Each jump is measured from the last victim. With reach 100 and three targets, a chain
        // from 500 takes 580 and then 660, though 660 is out of reach of the first.
        while (_victims.Count < hit.Skill.MostTargets && NearestUnhurt(hit, _victims[^1].Distance) is { } next)
            _victims.Add(next);
        battle.Show.Chain(hit.Attacker, hit.Skill, _victims);
        StrikeVictims(hit);
    }

    private void StrikeVictims(Hit hit)
    {
        foreach (Monster victim in _victims)
            Strike(hit, victim);
    }

    private Monster? NearestUnhurt(Hit hit, int distance)
    {
        Monster? nearest = null;
        // One more than the reach, so a monster exactly at the reach still counts. On equal gaps
        // the earlier in the list wins.
        int least = hit.Skill.Reach + 1;
        foreach (Monster monster in battle.Mode.Reachable(hit.Attacker))
        {
            int gap = Math.Abs(monster.Distance - distance);
            if (gap < least && !_victims.Contains(monster))
                (nearest, least) = (monster, gap);
        }
        return nearest;
    }
}
