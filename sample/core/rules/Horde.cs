/*
 * Runs the monsters of a battle from arrival to removal. Tick moves the monsters of each camp and
 * casts their due skills, while those that reach the end of the path gather in a list that
 * LetThrough settles once the camps have moved. Arrivals that need a show or a flight are queued
 * with battle.After and land in a later frame through Spawn. Kills, clearings and breakthroughs
 * share one Remove, which marks the monster as gone, so whoever still holds a reference can tell.
 */
using Sample.Core.Tables;

namespace Sample.Core.Rules;

/// <summary>The monsters: arriving, walking, casting, dying and getting through.</summary>
internal sealed class Horde(Battle battle)
{
    /// <summary>The client's show before a boss takes 0.65 s.</summary>
    public const int BossEntranceFrames = 8;

    private const int SendFrames = 8;
    private const int SendGapFrames = 3;
    /// <summary>
    /// Path distance between the monsters of one summons, each further back than the last.
    /// </summary>
    private const int SummonSpacing = 450;
    /// <summary>
    /// Floor for the speed rate, on the scale of Units.Whole, so that stacked slows can neither
    /// stop a monster nor walk it backwards.
    /// </summary>
    private const int SlowestRate = 200;

    /// <summary>
    /// Filled during Tick and emptied by LetThrough, so it holds nothing between frames.
    /// </summary>
    private readonly List<Monster> _through = [];

    public void Spawn(Camp camp, MonsterRow row, int hp, int reward, int distance = 0, Camp? sender = null)
    {
        // Delayed arrivals are tested here on landing, since the camp may have fallen after they
        // were queued.
        if (!camp.IsAlive)
            return;
        var monster = new Monster(battle.NewInstanceId(), camp, row, battle.Tables.SkillsOf(row.Skill), Math.Max(hp, 1))
        {
            Distance = Math.Clamp(distance, 0, battle.Tables.Terrain.PathLength),
            Reward = reward,
            Sender = sender,
        };
        // The first cast waits a full Interval; heroes start with half of theirs.
        for (int i = 0; i < monster.Skills.Length; i++)
            monster.Waits[i] = monster.Skills[i].Interval;
        camp.Monsters.Add(monster);
        battle.Show.MonsterAdded(monster);
    }

    /// <summary>Spawns a monster as strong as the mode's monsters are now.</summary>
    public void Spawn(Camp camp, MonsterRow row, int distance = 0, Camp? sender = null)
    {
        (int hp, int reward) = battle.Mode.StrengthOf(row);
        Spawn(camp, row, hp, reward, distance, sender);
    }

    /// <summary>A boss swallows the camp's monsters, keeps a share of their hit points, and then lands.</summary>
    public void SummonBoss(Camp camp, MonsterRow row, int hp, int reward, int keptShare, bool withShow = true)
    {
        // The client's show would not know what to do with a second boss.
        if (!camp.HasBoss)
        {
            if (withShow)
                battle.Show.BossEntrance(camp);
            // Summed as long because LINQ's int Sum throws on overflow. Both sums must precede
            // Clear, which empties the list without paying rewards; the boss carries them instead.
            hp += Units.Scale(Units.Cap(camp.Monsters.Sum(monster => (long)monster.Hp)), keptShare);
            reward += camp.Monsters.Sum(monster => monster.Reward);
            Clear(camp);
        }
        battle.After(BossEntranceFrames, () => Spawn(camp, row, Units.Cap(hp), reward));
    }

    /// <summary>Flies monsters from one camp to the start of another's path.</summary>
    public void Send(Camp from, Camp to, SkillRow skill, ReadOnlySpan<int> monsterIds)
    {
        battle.Show.Sent(from, skill, SendFrames, to);
        // The gap follows the index, so an unknown id still uses up its turn: with three ids and
        // the second unknown, the others land after 8 and 14 frames. Their strength is read on
        // landing.
        for (int i = 0; i < monsterIds.Length; i++)
        {
            if (battle.Tables.Monsters.TryGetValue(monsterIds[i], out MonsterRow? row))
                battle.After(SendFrames + i * SendGapFrames, () => Spawn(to, row, sender: from));
        }
    }

    public void Kill(Monster monster)
    {
        Remove(monster);
        // The energy goes to the camp whose path it walked, not to the sender.
        battle.AddEnergy(monster.Camp, monster.Reward);
        battle.Mode.OnKill(monster);
    }

    public void Clear(Camp camp)
    {
        while (camp.Monsters.Count > 0)
            Remove(camp.Monsters[^1]);
    }

    public void Tick()
    {
        foreach (Camp camp in battle.Camps)
        {
            // By index, because a monster may summon others.
            for (int i = 0; i < camp.Monsters.Count; i++)
                Tick(camp.Monsters[i]);
            battle.Show.MonstersMoved(camp);
        }
        // Breakthroughs wait until the camps have moved, so their order depends on hit points and
        // not on which camp ticked first.
        LetThrough();
    }

    private void Tick(Monster monster)
    {
        // States expire before IsHeld is read, so a hold that ends now costs no further frame. A
        // held monster neither walks nor counts down its waits.
        battle.Combat.ExpireStates(monster);
        if (monster.IsHeld)
            return;

        int pathLength = battle.Tables.Terrain.PathLength;
        int rate = Math.Max(Units.Whole + monster.Total(StateType.MoveSpeed), SlowestRate);
        int step = Units.Scale(monster.Row.Speed, rate) / Units.FramesPerSecond;
        // Capped at the path's end, which makes the equality test below reliable. A monster that
        // arrives still casts what is due this frame.
        monster.Distance = Math.Min(monster.Distance + step, pathLength);
        if (monster.Distance == pathLength)
            _through.Add(monster);

        for (int i = 0; i < monster.Skills.Length; i++)
        {
            SkillRow skill = monster.Skills[i];
            monster.Waits[i] -= Units.FrameMs;
            if (monster.Waits[i] > 0)
                continue;
            // A skill without a repeat interval gets a wait of some 24 days, so in effect it is
            // cast once. A repeat starts from the full interval, and any overshoot is dropped.
            monster.Waits[i] = skill.RepeatInterval > 0 ? skill.RepeatInterval : int.MaxValue;
            Cast(monster, skill);
        }
    }

    /// <summary>The healthiest goes first: of two camps that would fall together, the better one stands.</summary>
    private void LetThrough()
    {
        // List.Sort is not stable, so equal hit points are settled by the lower id to give the
        // same order on each client.
        _through.Sort(static (a, b) => a.Hp != b.Hp ? b.Hp - a.Hp : a.Id - b.Id);
        foreach (Monster monster in _through)
        {
            if (monster.IsGone)
                continue;
            Remove(monster);
            // Once there is a winner, the remaining monsters still leave but do no harm.
            if (battle.Winner is null)
                battle.Mode.Hurt(monster.Camp, monster.Row.Damage, monster.Sender);
        }
        _through.Clear();
    }

    private void Cast(Monster caster, SkillRow skill)
    {
        if (skill.SkillType == SkillType.HeroState)
        {
            Curse(caster, skill);
        }
        else if (skill.SkillType == SkillType.Summon
            && battle.Tables.Monsters.TryGetValue(skill.MonsterId, out MonsterRow? row))
        {
            // From distance 2000 with a Reach of 100, three summons start at 1900, 1450 and 1000.
            // Spawn raises negative distances to 0.
            for (int i = 0; i < skill.SummonCount; i++)
                Spawn(caster.Camp, row, caster.Distance - skill.Reach - i * SummonSpacing, caster.Sender);
        }
    }

    private void Curse(Monster caster, SkillRow skill)
    {
        // FindAll returns a new list, so striking out a chosen hero leaves the camp's own list
        // alone and prevents a second hit. The loop ends early when nobody is left to pick.
        List<Hero> free = caster.Camp.Heroes.FindAll(hero => !hero.IsHeld);
        for (int i = 0; i < skill.MostTargets && battle.Dice.Pick(free) is { } hero; i++)
        {
            free.Remove(hero);
            int frames = battle.Combat.FlightFrames(skill, hero.Cell, caster.Distance);
            battle.Show.Shot(caster, skill, frames, hero);
            battle.After(frames, () => battle.Combat.AddState(hero, skill.StateId));
        }
    }

    private void Remove(Monster monster)
    {
        monster.IsGone = true;
        monster.Camp.Monsters.Remove(monster);
        battle.Show.MonsterRemoved(monster);
    }
}
