using Sample.Core.Rules;

namespace Sample.Core.Commands;

// The whole picture, for a client that has just emptied its field.
internal sealed partial class Presenter
{
    public void Everything(Camp[] camps)
    {
        foreach (Camp camp in camps)
        {
            RestorePlayer(camp);
            foreach (Hero hero in camp.Heroes)
                RestoreHero(hero);
            foreach (Monster monster in camp.Monsters)
                RestoreMonster(monster);
            foreach (Trap trap in camp.Traps)
                Detail(Command.RestoreTrap, camp, trap.Distance, trap.Id, trap.Hit.Skill.Id);
        }

        // Last, because a beam may end on another camp's monster.
        foreach (Hero hero in camps.SelectMany(camp => camp.Heroes))
        {
            if (hero.Beam is { Target.IsGone: false } beam)
                Beam(hero, beam);
        }
    }

    private void RestorePlayer(Camp camp)
    {
        Write(Command.RestorePlayer, camp, camp.LineUp.UserId, camp.Energy, camp.Life, camp.Purchases, 0);
        Write(Command.RestoreLimits, camp, camp.MaxStar, camp.MaxStrength);
        foreach (HeroKind kind in camp.Kinds)
            Detail(Command.RestoreStrength, camp, kind.Id, camp.StrengthOf(kind));
    }

    private void RestoreHero(Hero hero)
    {
        HeroArrived(hero, Command.RestoreHero);
        foreach (ActiveState state in hero.States)
            Detail(Command.RestoreHeroState, hero.Camp, hero.Id, state.Row.Id, state.Value, state.Layers);
    }

    /// <summary>A new monster's hit points are its full bar, so its wounds follow as a hit of 0.</summary>
    private void RestoreMonster(Monster monster)
    {
        Write(Command.RestoreMonster, monster.Camp, monster.Row.Id, monster.Id, monster.FullHp, monster.Distance);
        if (monster.Hp < monster.FullHp)
            MonsterHit(monster, monster.Camp, skillId: 0, damage: 0, critical: false);
        foreach (ActiveState state in monster.States)
            Detail(Command.RestoreMonsterState, monster.Camp, monster.Id, state.Row.Id, state.Value);
    }
}
