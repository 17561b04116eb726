/*
 * Checks and carries out the orders that change a camp's heroes, strength and talents. Apply takes
 * an operation, finds its camp and hands it to the method for its kind; kinds without a case go to
 * the battle's mode. Methods that can refuse test their conditions before they take energy and
 * return whether the order went through. Heroes enter by Place and leave by Remove, and where one
 * replaces another, Remove runs first.
 */
using Sample.Core.Commands;
using Sample.Core.Session;
using Sample.Core.Tables;
using Sample.Core.Wire;

namespace Sample.Core.Rules;

/// <summary>What players do, people and computers alike. An order that the rules refuse changes nothing.</summary>
internal sealed partial class Orders(Battle battle)
{
    /// <summary>Only a local battle's script may choose what the dice would.</summary>
    private bool IsScripted => battle.Tables.BattleType == BattleType.Local;

    public void Apply(Operation operation)
    {
        // An undefined kind or an unknown user is reported as an error. An order that is merely
        // too late, or from a camp that may not play, is dropped in silence.
        if (!Enum.IsDefined(operation.Kind) || battle.CampOfUser(operation.UserId) is not { } camp)
            battle.Show.Error(CoreError.MalformedOperation);
        else if (battle.Winner is null && camp.IsAlive && battle.Mode.Players.Contains(camp))
            Apply(camp, operation);
    }

    public bool Buy(Camp camp)
    {
        // The dice are rolled last, so a refusal for space or energy uses up no roll. The kind is
        // drawn before the cell, and changing that order would change the battle.
        if (camp.IsFull || camp.Energy < camp.Price || battle.Dice.Pick(camp.Kinds) is not { } kind)
            return false;
        Purchase(camp, kind, battle.Dice.Pick(camp.FreeCells()));
        return true;
    }

    public bool Strengthen(Camp camp, int slot)
    {
        if (camp.KindInSlot(slot) is not { } kind || camp.StrengthPrice(kind) is not { } price)
            return false;
        // Paying is the last test, so a refused order costs nothing.
        if (!battle.TryPay(camp, price))
            return false;
        camp.Strength[slot]++;
        battle.Show.Strengthened(camp, slot);
        return true;
    }

    public bool LaunchTalent(Camp camp, int slot)
    {
        // A slot out of range yields the default id instead of throwing, and an id without a skill
        // row is refused.
        if (!battle.Tables.Skills.TryGetValue(camp.LineUp.Talents.ElementAtOrDefault(slot), out SkillRow? skill))
            return false;
        if (!camp.Talents.IsReady(slot, skill, battle.Frame, battle.Tables[Setting.PublicCooldown]))
            return false;
        if (!battle.TryPay(camp, camp.Talents.Cost(slot, skill)))
            return false;
        // Recorded after paying, because the launch count sets the price: counting first would
        // charge for the next launch.
        camp.Talents.RecordLaunch(slot, battle.Frame);
        battle.Show.TalentLaunched(camp, skill);
        battle.Combat.CastTalent(camp, skill);
        return true;
    }

    /// <summary>Puts any hero on a cell for free, in place of the one there. Hero id 0 only empties the cell.</summary>
    public void Put(Camp camp, int heroId, int star, int cell)
    {
        if (!camp.HasCell(cell))
            return;
        if (camp.HeroAt(cell) is { } occupant)
            Remove(occupant);
        // With a MaxStar of 5, star 9 becomes 5 and star 0 becomes 1. An unknown hero id leaves
        // the cell empty, as the occupant has already gone.
        if (camp.KindOf(heroId) is { } kind)
            Place(camp, kind, Math.Max(Math.Min(star, camp.MaxStar), 1), cell, Command.HeroPut);
    }

    /// <summary>Replaces a hero by one of its kind with one more star.</summary>
    public void Promote(Hero hero)
    {
        // The old object still knows its camp, kind and cell after removal. Its successor is a new
        // instance with its own id, fresh waits and no states.
        Remove(hero);
        Place(hero.Camp, hero.Kind, hero.Star + 1, hero.Cell, Command.StarBought);
    }

    public void Remove(Hero hero)
    {
        // Callbacks queued earlier may still hold this hero, and the flag tells them that it left
        // the field.
        hero.IsGone = true;
        hero.Camp.Heroes.Remove(hero);
        battle.Show.HeroRemoved(hero);
    }

    private void Apply(Camp camp, Operation operation)
    {
        (OperationKind kind, _, _, int data1, int data2, int data3) = operation;
        switch (kind)
        {
            // Outside a local battle, or with a hero id of 0, the order falls to the next case and
            // the dice choose.
            case OperationKind.Buy when IsScripted && data1 != 0:
                BuyScripted(camp, heroId: data1, cell: data2);
                break;
            case OperationKind.Buy:
                Buy(camp);
                break;
            // The range rests on the numeric order of OperationKind: a kind numbered between Merge
            // and Swap would also land here.
            case (>= OperationKind.Merge and <= OperationKind.Swap) or OperationKind.Sacrifice:
                // For a drag, data1 and data2 are cells and data3 is the line-up slot of the
                // wanted outcome. A null outcome leaves a merge to the dice.
                if (camp.HeroAt(data1) is { } dragged && camp.HeroAt(data2) is { } target)
                    Drop(kind, dragged, target, IsScripted ? camp.KindInSlot(data3) : null);
                break;
            case OperationKind.Talent:
                LaunchTalent(camp, data1);
                break;
            case OperationKind.Strengthen:
                Strengthen(camp, data1);
                break;
            case OperationKind.PutOwnHero or OperationKind.PutRivalHero:
                Camp side = kind == OperationKind.PutOwnHero ? camp : battle.RivalOf(camp);
                Put(side, heroId: data1, star: data2, cell: data3);
                break;
            case OperationKind.AddEnergy:
                battle.AddEnergy(camp, data1);
                break;
            case OperationKind.AddLife:
                battle.Mode.AddLife(camp, Units.Cap(data1));
                break;
            case OperationKind.Retire:
                // Giving up is damage equal to the whole remaining life, with no sender.
                battle.Mode.Hurt(camp, camp.Life, null);
                break;
            default:
                battle.Mode.Apply(camp, operation);
                break;
        }
    }

    /// <summary>The script goes on as if the hero came, so it comes even when the player is short of energy.</summary>
    private void BuyScripted(Camp camp, int heroId, int cell)
    {
        if (camp.HasCell(cell) && camp.HeroAt(cell) is null && camp.KindOf(heroId) is { } kind)
            Purchase(camp, kind, cell);
    }

    private void Purchase(Camp camp, HeroKind kind, int cell)
    {
        // No check here: Buy has compared the energy already, and a script may go without. The
        // price is read before Purchases rises, so it is the one that Buy compared.
        battle.AddEnergy(camp, -camp.Price);
        camp.Purchases++;
        Place(camp, kind, 1, cell, Command.HeroBought);
    }

    /// <summary>
    /// Takes star and cell as given, so callers must bound the star and empty the cell first.
    /// </summary>
    private void Place(Camp camp, HeroKind kind, int star, int cell, Command how)
    {
        var hero = new Hero(battle.NewInstanceId(), camp, kind, star, cell);
        // Half the interval, rounded down, before the first cast: 1500 gives 750.
        for (int i = 0; i < hero.Skills.Length; i++)
            hero.Waits[i] = hero.Skills[i].Interval / 2;
        camp.Heroes.Add(hero);
        battle.Show.HeroArrived(hero, how);
    }
}
