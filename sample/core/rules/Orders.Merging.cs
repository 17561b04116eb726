using Sample.Core.Commands;
using Sample.Core.Tables;
using Sample.Core.Wire;

namespace Sample.Core.Rules;

// Dropping one hero on another.
internal sealed partial class Orders
{
    /// <summary>
    /// The player's drag asks the dragged hero for an ability and auto battle asks the target, so either may have it.
    /// </summary>
    /// <param name="outcome">The kind that a merge gives; null leaves it to the dice.</param>
    public bool Drop(OperationKind kind, Hero dragged, Hero target, HeroKind? outcome = null)
    {
        if (dragged == target || dragged.IsHeld || target.IsHeld)
            return false;
        if (kind == OperationKind.Sacrifice)
            return Sacrifice(dragged, target);
        if (dragged.Star != target.Star)
            return false;

        bool canGrow = dragged.Star < dragged.Camp.MaxStar;
        bool twins = dragged.Kind.Id == target.Kind.Id;
        return kind switch
        {
            OperationKind.Merge =>
                twins && (canGrow || dragged.Kind.Has(Ability.MergeAtMaxStar)) && Merge(dragged, target, outcome),
            OperationKind.MergeAny =>
                canGrow && Pair(Ability.MergeAny, dragged, target) is not null && Merge(dragged, target, outcome),
            OperationKind.RaiseStar =>
                canGrow && Pair(Ability.RaiseStar, dragged, target) is var (giver, taker) && RaiseStar(giver, taker),
            OperationKind.Copy =>
                !twins && Pair(Ability.Copy, dragged, target) is var (mimic, model) && Copy(mimic, model),
            OperationKind.Swap => Pair(Ability.Swap, dragged, target) is not null && Swap(dragged, target),
            _ => false,
        };
    }

    /// <summary>The hero with the ability, then the other one.</summary>
    private static (Hero, Hero)? Pair(Ability ability, Hero dragged, Hero target) =>
        dragged.Kind.Has(ability) ? (dragged, target) : target.Kind.Has(ability) ? (target, dragged) : null;

    private bool Merge(Hero dragged, Hero target, HeroKind? outcome)
    {
        Camp camp = target.Camp;
        Remove(dragged);
        Remove(target);
        HeroKind kind = outcome ?? battle.Dice.Pick(camp.Kinds) ?? target.Kind;
        Place(camp, kind, Math.Min(target.Star + 1, camp.MaxStar), target.Cell, Command.HeroMerged);
        return true;
    }

    private bool RaiseStar(Hero giver, Hero taker)
    {
        Remove(giver);
        taker.Star++;
        battle.Show.HeroArrived(taker, Command.StarRaised);
        return true;
    }

    private bool Copy(Hero mimic, Hero model)
    {
        Remove(mimic);
        Place(mimic.Camp, model.Kind, model.Star, mimic.Cell, Command.HeroCopied);
        return true;
    }

    private bool Swap(Hero a, Hero b)
    {
        (a.Cell, b.Cell) = (b.Cell, a.Cell);
        battle.Show.HeroesSwapped(a, b);
        return true;
    }

    /// <summary>The greater hero gains layers of a lasting state, in proportion to the power it was fed.</summary>
    private bool Sacrifice(Hero lesser, Hero greater)
    {
        if (!lesser.Kind.Has(Ability.Sacrifice) || lesser.Kind.Id != greater.Kind.Id || lesser.Star >= greater.Star)
            return false;
        int[] power = battle.Tables.List(Setting.PowerByStar);
        int layers = battle.Tables[Setting.SacrificeLayers] * power.AtLevel(lesser.Star)
            / Math.Max(power.AtLevel(greater.Star), 1);
        Remove(lesser);
        battle.Combat.AddState(greater, battle.Tables[Setting.SacrificeState], Math.Max(layers, 1));
        return true;
    }
}
