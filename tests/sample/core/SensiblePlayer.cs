/*
 * Plays one side of a battle through a FakeClient. Callers may call Move on every frame; it acts
 * on one frame in nine. It tries a merge, then a strengthening, and buys a hero when neither
 * applies, while talents are launched on top of that choice.
 */
namespace SampleTests.Core;

/// <summary>A newcomer who has done the tutorials: about one move a second, judged from the picture alone.</summary>
internal static class SensiblePlayer
{
    public const int Buy = 1, Merge = 2, MergeAny = 3, Talent = 8, Strengthen = 12;

    private const int FramesPerMove = 9;
    private const int Cells = 15;
    private const int FarAlongThePath = 13_000;

    private static readonly int[] StrengthPrices = [100, 200, 400, 700];

    public static void Move(FakeClient client)
    {
        if (client.Frame % FramesPerMove != 0)
            return;
        CampPicture camp = client.Own;
        if (camp.Monsters.Values.Any(monster => monster.Distance > FarAlongThePath))
            client.Act(Talent, client.Frame / FramesPerMove % Cast.Talents.Length);
        if (!TryMerge(client) && !TryStrengthen(client))
            client.Act(Buy);
    }

    private static bool TryMerge(FakeClient client)
    {
        var heroes = client.Own.Heroes.Values;
        // Same-kind pairs sort before those where a Motley hero is dragged onto another kind, and
        // low stars before high ones, so a Motley is spent only when no equal pair exists.
        var pairs =
            from a in heroes
            from b in heroes
            where a != b && a.Star == b.Star && (a.Kind == b.Kind || a.Kind == Cast.Motley)
            orderby a.Kind != b.Kind, a.Star
            select (a, b);
        if (heroes.Count < 8 || pairs.FirstOrDefault() is not ({ } dragged, { } target))
            return false;
        client.Act(dragged.Kind == target.Kind ? Merge : MergeAny, dragged.Cell, target.Cell);
        return true;
    }

    /// <summary>Strengthens the two kinds with the most stars once that costs little more than a hero.</summary>
    private static bool TryStrengthen(FakeClient client)
    {
        CampPicture camp = client.Own;
        int heroPrice = 10 + 5 * camp.Purchases;
        var kinds = camp.Heroes.Values.GroupBy(hero => hero.Kind).OrderBy(kind => -kind.Sum(hero => 1 << hero.Star));
        foreach (var kind in kinds.Take(2))
        {
            // Strength 1 reads the first price, 100. Strength 5 is past the end and yields 0,
            // which means there is nothing left to buy.
            int price = StrengthPrices.ElementAtOrDefault(camp.Strength[kind.Key] - 1);
            // After 8 purchases a hero costs 50, so a price of 100 passes; before that it passes
            // only with all 15 cells full.
            if (price == 0 || (price > 2 * heroPrice && camp.Heroes.Count < Cells))
                continue;
            client.Act(Strengthen, Array.IndexOf(camp.Seat.Heroes, kind.Key));
            return true;
        }
        return false;
    }
}
