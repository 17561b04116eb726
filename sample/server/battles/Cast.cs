/*
 * Holds fixed hero and talent numbers and completes the player list of a battle. Fill keeps the
 * given players in order, as a player's index is its camp, adds computer players up to the type's
 * camp count, and finally replaces all heroes if the type imposes a line-up.
 */
namespace Sample.Server.Battles;

/// <summary>The heroes and talents of the sample's tables, and the computer players made from them.</summary>
internal static class Cast
{
    private const int Easy = 1;
    private const int Normal = 2;
    /// <summary>
    /// Also the number of levels: Fill uses it as the divisor when it spreads them over a melee.
    /// </summary>
    private const int Strong = 3;

    public static readonly int[] PlainHeroes = [2001, 2002, 2003, 2004, 2005];
    public static readonly int[] TrickHeroes = [3000, 3001, 3002, 3003, 3004];
    public static readonly uint[] Talents = [8106001, 8106002, 8106003];

    private static readonly int[][] ComputerLineUps =
    [
        [2001, 2002, 2005, 3001, 3004],
        [2003, 2004, 3000, 3003, 2002],
        [2001, 2003, 2005, 3002, 3004],
    ];

    private static readonly string[] Names =
    [
        "Alder", "Bracken", "Clover", "Damson", "Elm", "Fern", "Gorse", "Hazel", "Ivy", "Juniper", "Knapweed", "Larch",
        "Mallow", "Nettle", "Olive", "Poppy", "Quince", "Rowan", "Sorrel", "Teasel", "Umber", "Vetch", "Willow",
        "Yarrow", "Zinnia",
    ];

    public static bool IsHero(int id) => PlainHeroes.Contains(id) || TrickHeroes.Contains(id);

    public static Hero[] LineUp(IEnumerable<int> heroIds) => [.. heroIds.Select(id => new Hero(id))];

    /// <summary>The players of all camps: those given, then computer players.</summary>
    public static List<Player> Fill(BattleType type, IEnumerable<Player> given)
    {
        // Given players beyond the camp count are dropped.
        List<Player> players = [.. given.Take(type.CampCount())];
        // One number picks both line-up and name. With 25 names and 3 line-ups it runs from 0 to
        // 74; 74 at camp 1 makes 75, which wraps to the first of both.
        int shuffle = Random.Shared.Next(Names.Length * ComputerLineUps.Length);
        for (int camp = players.Count; camp < type.CampCount(); camp++)
        {
            Hero[] heroes = LineUp(ComputerLineUps[(shuffle + camp) % ComputerLineUps.Length]);
            // In a melee the levels rotate by camp: camp 1 gets 2, camp 2 gets 3 and camp 3 gets
            // 1.
            int level = type == BattleType.Melee ? Easy + (camp % Strong) : type.IsCoop() ? Strong : Normal;
            players.Add(new Player($"computer{camp}", Names[(shuffle + camp) % Names.Length], heroes, Talents)
            {
                IsComputer = true,
                AiLevel = level,
            });
        }

        IReadOnlyList<Hero>? imposed = type switch
        {
            BattleType.Mirror => players[0].Heroes,
            BattleType.FixedHeroes => LineUp(PlainHeroes),
            BattleType.OtherFixedHeroes => LineUp(TrickHeroes),
            _ => null,
        };
        // The copies leave the caller's Player records as they were.
        return imposed is null ? players : players.ConvertAll(player => player with { Heroes = imposed });
    }
}
