/*
 * Translates events of the battle into integer records and hands them to the CommandWriter that it
 * shares with the session. Most methods end in Write, which puts the camp's index first, or in
 * Detail, which does the same but only for a camp shown in full. What the client must not miss in
 * a replay goes to WriteOnce instead; the writer drops the rest while replaying. Values are read
 * from the camp, hero or monster at the moment of the call, so callers change the state first and
 * report it afterwards.
 */
using Sample.Core.Rules;
using Sample.Core.Session;
using Sample.Core.Tables;

namespace Sample.Core.Commands;

/// <summary>
/// Tells the client what happened. The layout of every record is here and nowhere in the rules. Camps that the
/// client draws as miniatures get no shots, hits or states.
/// </summary>
internal sealed partial class Presenter(CommandWriter writer)
{
    /// <summary>
    /// The By values tell what kind of thing casts, the At values what kind of thing is aimed at.
    /// They decide how the client must read the id beside them, since hero ids, monster ids and
    /// path distances share the same positions.
    /// </summary>
    private const int ByHero = 1;
    private const int ByMonster = 2;
    private const int ByCamp = 4;
    private const int AtHero = 1;
    private const int AtMonster = 2;
    private const int AtPath = 3;
    private const int NoCell = -1;

    /// <summary>The client reads a damage total as two numbers: billions, and the rest.</summary>
    private const long Billion = 1_000_000_000;

    /// <summary>
    /// An error belongs to no camp, so it skips the private Write and carries no camp index.
    /// </summary>
    public void Error(CoreError error) => writer.Write(Command.Error, (int)error);

    public void Energy(Camp camp) => Detail(Command.Energy, camp, camp.Energy);

    /// <summary>
    /// Same command as the plain energy record, but longer: the hero's cell and the gain follow the
    /// new total.
    /// </summary>
    public void EnergyMade(Hero hero, int gain) => Detail(Command.Energy, hero.Camp, hero.Camp.Energy, hero.Cell, gain);

    /// <summary>
    /// Goes out for miniatures as well, unlike energy.
    /// </summary>
    public void Life(Camp camp) => Write(Command.Life, camp, camp.Life);

    public void Limits(Camp camp) => Write(Command.Limits, camp, camp.MaxStar, camp.MaxStrength);

    public void Strengthened(Camp camp, int slot) => Write(Command.Strengthened, camp, slot, camp.Strength[slot]);

    public void TalentLaunched(Camp camp, SkillRow skill)
    {
        // The launch is heard even for a miniature and in a replay. The cast below is only its
        // picture: it needs a camp shown in full and is left out of a replay.
        writer.WriteOnce(Command.TalentLaunched, Command.TalentLaunched, camp.Index, skill.Id);
        Detail(Command.Cast, camp, ByCamp, 0, skill.Id, 0, camp.Index, AtPath, 0, NoCell);
    }

    /// <summary>Shows a new hero, or a new star; <paramref name="how"/> chooses the effect.</summary>
    public void HeroArrived(Hero hero, Command how) =>
        Write(how, hero.Camp, hero.Kind.Id, hero.Id, hero.Star, hero.Cell, 0, 0);

    public void HeroRemoved(Hero hero) => Write(Command.HeroRemoved, hero.Camp, hero.Id);

    public void HeroesSwapped(Hero a, Hero b) => Write(Command.HeroesSwapped, a.Camp, a.Cell, b.Cell);

    public void MonsterAdded(Monster monster) =>
        Write(Command.MonsterAdded, monster.Camp, monster.Row.Id, monster.Id, monster.Hp, monster.Distance);

    public void MonsterRemoved(Monster monster) => Write(Command.MonsterRemoved, monster.Camp, monster.Id);

    /// <summary>A miniature shows only how far its front monster has come.</summary>
    public void MonstersMoved(Camp camp)
    {
        if (camp.IsShownInFull)
        {
            foreach (Monster monster in camp.Monsters)
                MonsterMoved(monster);
        }
        else if (camp.FrontMonster is { } front)
        {
            MonsterMoved(front);
        }
    }

    /// <summary>
    /// Each argument is an int, so the attacker's long damage total is split: 2,500,000,000 goes
    /// out as 2 and 500,000,000. The hit points are those at the time of the call, which is why a
    /// call with damage 0 can report old wounds.
    /// </summary>
    public void MonsterHit(Monster monster, Camp attacker, int skillId, int damage, bool critical) => Detail(
        Command.MonsterHit, monster.Camp, monster.Id, monster.Hp, critical ? 1 : 0, skillId, 0, damage, 0,
        (int)(attacker.BossDamage / Billion), (int)(attacker.BossDamage % Billion), attacker.Index);

    /// <summary>The client adds a hero's state values up, but takes a monster's as they come.</summary>
    public void StateGrew(Actor actor, ActiveState state, int growth)
    {
        // If a value grows from 20 to 30, a hero's record carries 10 and a monster's carries 30.
        if (actor is Hero)
            Detail(Command.HeroStateAdded, actor.Camp, actor.Id, state.Row.Id, growth, state.Layers);
        else
            Detail(Command.MonsterStateAdded, actor.Camp, actor.Id, state.Row.Id, state.Value);
    }

    public void StateEnded(Actor actor, ActiveState state) => Detail(
        actor is Hero ? Command.HeroStateRemoved : Command.MonsterStateRemoved, actor.Camp, actor.Id, state.Row.Id, 0);

    /// <summary>
    /// Flight time is sent in milliseconds, so 5 frames become 500. The filter looks at the
    /// shooter's camp, not at the target's.
    /// </summary>
    public void Shot(Hero hero, SkillRow skill, int frames, Monster target) => Detail(
        Command.Cast, hero.Camp, ByHero, hero.Id, skill.Id, frames * Units.FrameMs, target.Camp.Index, AtMonster,
        target.Id, hero.Cell);

    /// <summary>
    /// A shot at the path has no target id; the distance takes its place, on the hero's own path.
    /// </summary>
    public void Shot(Hero hero, SkillRow skill, int frames, int distance) => Detail(
        Command.Cast, hero.Camp, ByHero, hero.Id, skill.Id, frames * Units.FrameMs, hero.Camp.Index, AtPath, distance,
        hero.Cell);

    public void Shot(Monster monster, SkillRow skill, int frames, Hero target) => Detail(
        Command.Cast, monster.Camp, ByMonster, monster.Id, skill.Id, frames * Units.FrameMs, target.Camp.Index, AtHero,
        target.Id, NoCell);

    /// <summary>The client keeps a beam until its hero or its target is gone.</summary>
    public void Beam(Hero hero, Beam beam) => Shot(hero, beam.Skill, 1, beam.Target);

    /// <summary>
    /// Uses Write rather than Detail, so the client also sees what a miniature sends.
    /// </summary>
    public void Sent(Camp from, SkillRow skill, int frames, Camp to) =>
        Write(Command.Cast, from, ByCamp, 0, skill.Id, frames * Units.FrameMs, to.Index, AtPath, 0, NoCell);

    public void Chain(Camp camp, SkillRow skill, List<Monster> links)
    {
        // A chain needs two monsters to run between. The camp is tested here as well, before any
        // ids are collected, so plain Write suffices at the end.
        if (!camp.IsShownInFull || links.Count < 2)
            return;
        Span<int> ids = stackalloc int[links.Count];
        for (int i = 0; i < ids.Length; i++)
            ids[i] = links[i].Id;
        Write(Command.Chain, camp, [skill.Id, .. ids]);
    }

    public void TrapAdded(Camp camp, Trap trap, Hero planter) =>
        Detail(Command.TrapAdded, camp, ByHero, planter.Id, trap.Hit.Skill.Id, camp.Index, trap.Distance, trap.Id);

    public void TrapSprung(Camp camp, Trap trap) => Detail(Command.TrapSprung, camp, trap.Id);

    public void TrapRemoved(Camp camp, Trap trap) => Detail(Command.TrapRemoved, camp, trap.Id);

    private void MonsterMoved(Monster monster) =>
        Write(Command.MonsterMoved, monster.Camp, monster.Id, monster.Distance, 0);

    /// <summary>
    /// Every record about a camp starts with the camp's index: life 3 for camp 1 in frame 20 reads
    /// as the command number, then 20,1,3. The buffer lives on the stack, which works because the
    /// writer turns it into text before returning.
    /// </summary>
    private void Write(Command command, Camp camp, params ReadOnlySpan<int> arguments)
    {
        Span<int> record = stackalloc int[arguments.Length + 1];
        record[0] = camp.Index;
        arguments.CopyTo(record[1..]);
        writer.Write(command, record);
    }

    /// <summary>
    /// The flag is read at each call, so a camp that is switched to full view gets details from the
    /// next record on, but nothing that was dropped before.
    /// </summary>
    private void Detail(Command command, Camp camp, params ReadOnlySpan<int> arguments)
    {
        if (camp.IsShownInFull)
            Write(command, camp, arguments);
    }
}
