using Sample.Core.Tables;
using Sample.Core.Wire;

namespace Sample.Core.Rules;

/// <summary>
/// Plays a camp with the orders that a person has, one at a time and at a person's pace. It runs inside the battle,
/// on the battle's dice, so nothing about it goes over the network.
/// </summary>
internal sealed class ComputerPlayer(Battle battle, Camp camp)
{
    private const int CrowdedBoard = 9;
    private const int CrowdedPath = 10;
    private const int DangerousShareOfPath = 650;

    /// <summary>About how much a strength level adds to a kind's damage.</summary>
    private const int StrengthGain = 300;

    private static readonly OperationKind[] DropsByPreference =
        [OperationKind.RaiseStar, OperationKind.Merge, OperationKind.Copy, OperationKind.MergeAny];

    private int _nextMove = Units.FramesPerSecond;

    public void Tick()
    {
        if (battle.Frame < _nextMove || !camp.IsAlive)
            return;
        int pause = Units.Frames(battle.Tables.List(Setting.ComputerThinkTimeByLevel).AtLevel(camp.LineUp.AiLevel));
        _nextMove = battle.Frame + pause / 2 + battle.Dice.Below(pause + 1);

        bool inDanger = IsInDanger();
        battle.Mode.PlayForComputer(camp, inDanger);
        if (inDanger && LaunchTalent())
            return;
        if (camp.Heroes.Count >= CrowdedBoard && Merge())
            return;
        Spend();
    }

    private bool IsInDanger() => camp.Monsters.Count >= CrowdedPath
        || camp.FrontMonster?.Distance >= Units.Scale(battle.Tables.Terrain.PathLength, DangerousShareOfPath);

    private bool LaunchTalent()
    {
        for (int slot = 0; slot < LineUp.TalentSlots; slot++)
        {
            if (battle.Orders.LaunchTalent(camp, slot))
                return true;
        }
        return false;
    }

    private bool Merge()
    {
        foreach (OperationKind drop in DropsByPreference)
        {
            foreach (Hero dragged in camp.Heroes)
            {
                foreach (Hero target in camp.Heroes)
                {
                    if (dragged.Star < camp.MaxStar && battle.Orders.Drop(drop, dragged, target))
                        return true;
                }
            }
        }
        return false;
    }

    /// <summary>Saves up for whichever gives the most power for its price: a new hero, or a strength level.</summary>
    private void Spend()
    {
        long bestValue = camp.IsFull ? 0 : Value(Units.Whole, camp.Price);
        HeroKind? best = null;
        foreach (HeroKind kind in camp.Kinds)
        {
            if (camp.StrengthPrice(kind) is not { } price)
                continue;
            long value = Value(Units.Scale(PowerOf(kind), StrengthGain), price);
            if (value > bestValue)
                (best, bestValue) = (kind, value);
        }

        if (best?.Slot is { } slot)
            battle.Orders.Strengthen(camp, slot);
        else
            battle.Orders.Buy(camp);
    }

    private static long Value(int power, int price) => (long)power * Units.Whole / Math.Max(price, 1);

    private int PowerOf(HeroKind kind)
    {
        int power = 0;
        foreach (Hero hero in camp.Heroes)
        {
            if (hero.Kind.Id == kind.Id)
                power += battle.Tables.List(Setting.PowerByStar).AtLevel(hero.Star);
        }
        return power;
    }
}
