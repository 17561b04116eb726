using System.Globalization;

namespace UI;

/// <summary>Reads the texts in which a developer sets up a direct battle. A malformed one throws.</summary>
internal static class DirectBattleTexts
{
    private const int HeroCount = 5;
    private const int TalentCount = 10;

    public static int Number(string text) => int.Parse(text, CultureInfo.InvariantCulture);

    public static int NumberOrZero(string text) => text.Length == 0 ? 0 : Number(text);

    /// <summary>A list as one value of a comma-separated log line.</summary>
    public static string Dashed(string list) => list.Replace(',', '-');

    /// <summary>One value for each hero; those left out are 0.</summary>
    public static List<int> PerHero(string list) => Padded(Numbers(list).Take(HeroCount), HeroCount, 0);

    public static List<uint> Talents(string list) =>
        Padded(list.Length == 0 ? [] : Numbers(list), TalentCount, 0).ConvertAll(id => (uint)id);

    /// <summary>Five lists joined by '|'. A short list is filled up with its first value.</summary>
    public static LineUpLists LineUp(string pattern)
    {
        if (pattern.Split('|') is not [var ids, var levels, var weapons, var areas, var souls, ..])
            throw new FormatException($"The line-up \"{pattern}\" does not have five parts.");

        return new LineUpLists(Filled(ids), Filled(levels), Filled(weapons), Filled(areas), Filled(souls));

        static List<int> Filled(string list) => Padded(Numbers(list).Take(HeroCount), HeroCount, Numbers(list).First());
    }

    private static IEnumerable<int> Numbers(string list) => list.Split(',').Select(Number);

    private static List<int> Padded(IEnumerable<int> values, int length, int filler)
    {
        List<int> padded = [.. values];
        while (padded.Count < length)
            padded.Add(filler);
        return padded;
    }

    /// <summary>The heroes' ids and their four kinds of level, by slot.</summary>
    public sealed record LineUpLists(
        List<int> Ids, List<int> Levels, List<int> Weapons, List<int> Areas, List<int> Souls);
}
