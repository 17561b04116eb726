using Config;
using Engine;

namespace Varn;

// A skill-index row holds lists of pairs (operation, skill id), and the hero's levels choose which lists apply.
public static partial class SkillHelper
{
    private const int AddSkill = 1;
    private const int RemoveSkill = 2;

    // The hero levels that take a weapon's first and second lists; any other level takes its third.
    private const int WeaponSkill1Level = 9;
    private const int WeaponSkill2Level = 10;

    /// <summary>
    /// The hero's skill ids in this battle, each once. A row's removals touch only its own additions.
    /// </summary>
    public static List<int> GetHeroSkillList(int heroId, BattleType battleType, int camp)
    {
        List<int> result = [];
        foreach (ConfigHeroSkillIndexUnit row in ConfigDataGroup<ConfigHeroSkillIndexUnit>.Instance.Rows)
        {
            if (row.HeroId != heroId || !row.ModeType.Contains(ModeIndex(battleType)))
                continue;

            List<int> added = [], removed = [];
            foreach (string listName in ListNamesFor(SummonerOf(camp), heroId))
            {
                (List<int> adds, List<int> removes) = GetSkillOrgListAndSkillDelList(GetProperty(row, listName) ?? []);
                added.AddRange(adds);
                removed.AddRange(removes);
            }

            removed.ForEach(id => DeleteSameItem(added, id));
            result = [.. result.Union(added)];
        }

        return result;
    }

    public static (List<int> Added, List<int> Removed) GetSkillOrgListAndSkillDelList(IList<int> pairs)
    {
        List<int> added = [], removed = [];
        for (int i = 0; i + 1 < pairs.Count; i += 2)
        {
            if (pairs[i] == AddSkill)
                added.Add(pairs[i + 1]);
            else if (pairs[i] == RemoveSkill)
                removed.Add(pairs[i + 1]);
        }

        return (added, removed);
    }

    /// <summary>The row's list of that name, if it has one.</summary>
    public static IList<int>? GetProperty(ConfigHeroSkillIndexUnit row, string listName) =>
        ConfigHeroSkillIndexUnit.Descriptor.FindFieldByName(listName)?.Accessor.GetValue(row) as IList<int>;

    public static void DeleteSameItem(List<int> list, int id) => list.RemoveAll(each => each == id);

    private static IEnumerable<string> ListNamesFor(Summoner? summoner, int heroId)
    {
        yield return nameof(ConfigHeroSkillIndexUnit.NormalSkill);
        if (summoner == null)
            yield break;

        if (summoner.IsAcitiveWeapon(heroId))
        {
            yield return summoner.FindHeroLev(heroId) switch
            {
                WeaponSkill1Level => nameof(ConfigHeroSkillIndexUnit.WeaponSkill1),
                WeaponSkill2Level => nameof(ConfigHeroSkillIndexUnit.WeaponSkill2),
                _ => nameof(ConfigHeroSkillIndexUnit.WeaponSkill3),
            };
        }

        for (int level = 1; level <= summoner.GetAreaLv(heroId); level++)
            yield return $"AreaSkill{level}";
        for (int level = 1; level <= summoner.GetSoulLv(heroId); level++)
            yield return $"SoulSkill{level}";
    }
}
