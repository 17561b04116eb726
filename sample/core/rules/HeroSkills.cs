/*
 * Runs each hero's skill timers and carries out the casts that come due, then checks the camp's
 * traps. Shots and traps in flight are actions on the battle's agenda, with their damage rolled at
 * the cast rather than on landing. The Incoming total of a monster links the heroes: it holds
 * damage already on its way, so others aim elsewhere once that would kill it. Combat does the
 * actual striking.
 */
using Sample.Core.Tables;

namespace Sample.Core.Rules;

/// <summary>Heroes choosing targets and casting, and the traps that they leave.</summary>
internal sealed class HeroSkills(Battle battle)
{
    /// <summary>A trap springs when a monster is within this share of its radius.</summary>
    private const int TriggerShare = 250;

    /// <summary>
    /// Refilled by each ChooseTarget call, so it means nothing between calls.
    /// </summary>
    private readonly List<Monster> _candidates = [];

    public void Tick(Camp camp)
    {
        foreach (Hero hero in camp.Heroes)
        {
            // Expiry runs even for held heroes, and before the check, so states that end in this
            // frame no longer count. While a hero is held its waits stand still.
            battle.Combat.ExpireStates(hero);
            if (!hero.IsHeld)
                Tick(hero);
        }

        // Backwards, because a trap that springs or expires leaves the list during its tick.
        for (int i = camp.Traps.Count - 1; i >= 0; i--)
            Tick(camp, camp.Traps[i]);
    }

    private void Tick(Hero hero)
    {
        for (int i = 0; i < hero.Skills.Length; i++)
        {
            // What is left of a frame counts towards the next cast, so that intervals need not be whole frames.
            if (hero.Waits[i] > 0)
                hero.Waits[i] -= Units.FrameMs;
            // With 100 ms frames, an interval of 250 leaves 150, 50, then -50, so the next wait is
            // 200: casts come three and two frames apart by turns. A failed cast leaves the wait
            // as it is, so idle time does not build up into extra casts.
            if (hero.Waits[i] <= 0 && Cast(hero, hero.Skills[i]))
                hero.Waits[i] += IntervalOf(hero, hero.Skills[i]);
        }
    }

    private static int IntervalOf(Hero hero, SkillRow skill)
    {
        // States lengthen the interval and the speed bonus shortens it: 1000 ms with a state of
        // 200 and a bonus of 100 gives 1100 ms. The floor of one frame holds however large the
        // bonus is.
        int rate = Units.Whole + hero.Total(StateType.AttackInterval) - hero.Kind.Stats.SpeedBonus;
        return Math.Max(Units.Scale(skill.Interval, rate), Units.FrameMs);
    }

    /// <summary>False when there is nothing to aim at; the skill then stays ready.</summary>
    private bool Cast(Hero hero, SkillRow skill) => skill.SkillType switch
    {
        SkillType.Single or SkillType.Area or SkillType.Chain => Shoot(hero, skill),
        SkillType.Beam => Burn(hero, skill),
        SkillType.Trap => Plant(hero, skill),
        SkillType.Energy => MakeEnergy(hero, skill),
        _ => false,
    };

    private bool Shoot(Hero hero, SkillRow skill)
    {
        if (ChooseTarget(hero.Camp, skill) is not { } target)
            return false;
        Hit hit = Roll(hero, skill, Units.Whole);
        // Kept in a local so that landing takes off exactly what was added here. Only the aimed
        // monster is charged, not others that an area or a chain may hit.
        int expected = Combat.DamageTo(target, hit);
        int frames = battle.Combat.FlightFrames(skill, hero.Cell, target.Distance);
        target.Incoming += expected;
        battle.Show.Shot(hero, skill, frames, target);
        battle.After(frames, () =>
        {
            // Released before the hit lands, and also when the target is already gone.
            target.Incoming -= expected;
            battle.Combat.Land(hit, target);
        });
        return true;
    }

    private bool Burn(Hero hero, SkillRow skill)
    {
        if (hero.Beam is { Target.IsGone: false } beam)
        {
            // Hits is read before it goes up. With a growth of 50 and a limit of 3, a beam at 0
            // hits adds 0, then 50, 100, 150, and stays at 150.
            int growth = skill.BeamGrowthPerHit * Math.Min(beam.Hits++, skill.BeamGrowthHits);
            battle.Combat.Strike(Roll(hero, skill, Units.Whole + growth), beam.Target);
            return true;
        }

        if (ChooseTarget(hero.Camp, skill) is not { } target)
            return false;
        // Attaching does no damage yet; returning true starts the interval, and the next cast
        // strikes.
        hero.Beam = new Beam(skill, target);
        battle.Show.Beam(hero, hero.Beam);
        return true;
    }

    private bool Plant(Hero hero, SkillRow skill)
    {
        // In the first half of the path, because few monsters live to see the second.
        int margin = battle.Tables[Setting.TrapMargin];
        // On a path of 1000 with a margin of 100, this gives 100 to 499. If the margin reaches
        // half the path, the draw is 0 and the trap lands at the margin.
        int distance = margin + battle.Dice.Below(battle.Tables.Terrain.PathLength / 2 - margin);
        int frames = battle.Combat.FlightFrames(skill, hero.Cell, distance);
        Hit hit = Roll(hero, skill, Units.Whole);
        battle.Show.Shot(hero, skill, frames, distance);
        battle.After(frames, () =>
        {
            // The camp may have lost while the trap was in flight.
            if (!hero.Camp.IsAlive)
                return;
            // The lifetime counts from the landing, not from the cast.
            var trap = new Trap(battle.NewInstanceId(), distance, hit, battle.Frame + Units.Frames(skill.TrapLifetime));
            hero.Camp.Traps.Add(trap);
            battle.Show.TrapAdded(hero.Camp, trap, hero);
        });
        return true;
    }

    private bool MakeEnergy(Hero hero, SkillRow skill)
    {
        int gain = AmountOf(hero, skill);
        // Sets the energy directly instead of through AddEnergy, so the client gets one message
        // that names the hero.
        hero.Camp.Energy = Units.Cap((long)hero.Camp.Energy + gain);
        battle.Show.EnergyMade(hero, gain);
        return true;
    }

    private void Tick(Camp camp, Trap trap)
    {
        // Checked before the end frame, so a trap can still spring in its last frame.
        if (IsSteppedOn(camp, trap))
        {
            battle.Show.TrapSprung(camp, trap);
            battle.Combat.Burst(trap.Hit, trap.Distance);
        }
        else if (battle.Frame < trap.EndFrame)
        {
            return;
        }
        camp.Traps.Remove(trap);
        battle.Show.TrapRemoved(camp, trap);
    }

    private bool IsSteppedOn(Camp camp, Trap trap)
    {
        foreach (Monster monster in battle.Mode.Reachable(camp))
        {
            // A reach of 200 springs the trap within 50, while the burst then hits within the full
            // 200.
            if (Math.Abs(monster.Distance - trap.Distance) <= Units.Scale(trap.Hit.Skill.Reach, TriggerShare))
                return true;
        }
        return false;
    }

    private Monster? ChooseTarget(Camp camp, SkillRow skill)
    {
        _candidates.Clear();
        foreach (Monster monster in battle.Mode.Reachable(camp))
        {
            if (monster.Incoming < monster.Hp)
                _candidates.Add(monster);
        }
        // With no candidates, Pick returns null without drawing from the dice.
        if (skill.Target == TargetRule.Random)
            return battle.Dice.Pick(_candidates);

        Monster? best = null;
        foreach (Monster monster in _candidates)
        {
            // Strictly greater, so the earlier monster wins a tie.
            if (best is null || Priority(monster, skill.Target) > Priority(best, skill.Target))
                best = monster;
        }
        return best;
    }

    private int Priority(Monster monster, TargetRule rule) =>
        rule == TargetRule.Toughest ? monster.Hp : battle.Mode.Urgency(monster);

    private int AmountOf(Hero hero, SkillRow skill) => Units.Scale(
        skill.Amount(hero.Camp.StrengthOf(hero.Kind), hero.Kind.Stats.Level),
        battle.Tables.List(Setting.PowerByStar).AtLevel(hero.Star));

    private Hit Roll(Hero hero, SkillRow skill, int rate)
    {
        Camp camp = hero.Camp;
        // Bonuses are added up before they are applied: 200 and 100 per mille turn 100 damage into
        // 130, not 132.
        int bonus = hero.Total(StateType.HeroDamage) + LinkBonus(hero) + hero.Kind.Stats.DamageBonus
            + camp.LineUp.DamageBonus;
        int damage = Units.Scale(Units.Scale(AmountOf(hero, skill), rate), Units.Whole + bonus);
        if (camp.LineUp.AiLevel is > 0 and int level)
            damage = Units.Scale(damage, battle.Tables.List(Setting.ComputerDamageByLevel).AtLevel(level));

        // Draws once per roll whatever the chance, so a chance of 0 still advances the shared
        // dice.
        bool critical = battle.Dice.Chance(skill.CriticalChance + hero.Kind.Stats.CriticalChanceBonus);
        int criticalRate = battle.Tables[Setting.CriticalDamage] + camp.LineUp.CriticalDamageBonus
            + hero.Kind.Stats.CriticalDamageBonus;
        return new Hit(camp, skill, critical ? Units.Scale(damage, criticalRate) : damage, critical);
    }

    private int LinkBonus(Hero hero)
    {
        if (!hero.Kind.Has(Ability.Link))
            return 0;
        int links = 0;
        foreach (Hero other in hero.Camp.Heroes)
        {
            if (other.Kind.Id == hero.Kind.Id && battle.Tables.Terrain.AreNeighbours(other.Cell, hero.Cell))
                links++;
        }
        // Two neighbours of the same kind with a setting of 100 give 200 per mille.
        return links * battle.Tables[Setting.LinkBonus];
    }
}
