/*
 * Looks heroes up by cell, point or kind, returning enabled ones only, on top of the generic
 * per-camp collection. Two global events, registered at init and removed at dispose, drive the
 * rest: one redraws a camp's link lines, the other sends the player's line-up counts to the
 * interface. Both carry the camp and work from the heroes enabled at that moment. New heroes get
 * their components in ConstructEntity.
 */
using System.Diagnostics.CodeAnalysis;
using System.Numerics;
using Engine;
using UI;

namespace Varn;

/// <summary>
/// The battle's heroes. It builds them, finds them, and keeps their link lines and the interface's counts.
/// </summary>
public partial class HeroCollection(int campCount, bool isSortInstanceId)
    : EntityCollection<Hero>(campCount, isSortInstanceId)
{
    private const int Seed = 10086;
    private const int LineUpSize = 5;

    /// <summary>
    /// Separate generators keep draws of line-up slots from shifting the sequence of cells. The
    /// fixed seed makes each new collection repeat the same two sequences.
    /// </summary>
    private readonly Random idRandom = new(Seed);
    private readonly Random cellRandom = new(Seed);
    private readonly string? linkEffectPath = StaticConfigUtil.GetGlobal(GlobalKey.LinkLineEffect);
    private readonly string? zsLinkEffectPath = StaticConfigUtil.GetGlobal(GlobalKey.AlternativeLinkLineEffect);
    /// <summary>
    /// The link lines now on show, by camp. An effect has to be recycled before it leaves its list,
    /// since the list is what the next redraw recycles from.
    /// </summary>
    private readonly Dictionary<int, List<FxEffect>> linkEffectMap = [];

    /// <summary>The camp's enabled heroes, as a new list.</summary>
    public List<Hero> Active(int camp) => GetActiveEntities(camp, out List<Hero>? heroes) ? heroes : [];

    public Hero? FindByCellId(int camp, int cellId) =>
        GetEntities(camp)?.Find(hero => hero.Enable && hero.CellId == cellId);

    public Hero? FindByContainPoint(int camp, Vector3 point) =>
        GetEntities(camp)?.Find(hero => hero.Enable && hero.IsInRect(point));

    /// <returns>False when the camp has no enabled hero of any kind.</returns>
    public bool FindById(int camp, int id, [NotNullWhen(true)] out List<Hero>? heroes)
    {
        // A camp that has heroes, but none of this kind, gives true with an empty list, so callers
        // must allow for zero entries.
        heroes = Active(camp) is { Count: > 0 } active ? active.FindAll(hero => hero.Id == id) : null;
        return heroes != null;
    }

    /// <summary>The stars of all heroes of a kind together.</summary>
    public int GetActiveHeroTotalLv(int camp, int id) =>
        Active(camp).Where(hero => hero.Id == id).Sum(hero => hero.StarLevel);

    public bool IsFullCells(int camp, out int cellCount)
    {
        cellCount = BattleEntity.Current.GetCampMap(camp).Data.cells.Count;
        return GetCampActiveCount(camp) >= cellCount;
    }

    public bool IsFullCells(int camp) => IsFullCells(camp, out _);

    /// <summary>A free cell, or -1.</summary>
    public int RandomCellId(int camp)
    {
        // The loop below ends only on a free cell, so a full camp has to leave here.
        if (IsFullCells(camp, out int cellCount))
            return Hero.NoCell;

        int cell;
        // Draws again until the cell is free, which takes longer as the camp fills: with one of 15
        // cells free, about 15 draws on average.
        do
            cell = cellRandom.Next(cellCount);
        while (FindByCellId(camp, cell) != null);
        return cell;
    }

    public int RandomHeroIndex() => idRandom.Next(LineUpSize);

    /// <summary>Tells the interface how many heroes of each line-up slot the player has.</summary>
    public void OnHeroChangeActive(int camp)
    {
        if (camp != BattleDataMgr.Instance.OwnCamp || BattleEntity.Current.Summoners.FindByCamp(camp) is not { } player)
            return;

        // The order of HeroesTypeId is kept, so each count belongs to the slot at the same index:
        // two heroes of the first kind and none of the second begin the array with 2, 0.
        int[] counts = Array.ConvertAll(player.HeroesTypeId, id => GetActiveCount(camp, id));
        UIHelper.CallLuaFunc(UIHelper.CmdRefreshHeroCount, counts);
    }

    /// <summary>Draws all of the camp's link lines anew.</summary>
    public void OnCheckForeverSkillLinkedLine(int camp)
    {
        // Creates the list on the camp's first redraw and keeps the existing one afterwards.
        linkEffectMap.TryAdd(camp, []);
        List<FxEffect> lines = linkEffectMap[camp];
        lines.ForEach(FxManager.Instance.Recycle);
        lines.Clear();

        List<Hero> heroes = Active(camp);
        foreach (Hero hero in heroes)
            CheckForeverSkillLinkedLineEffect(camp, hero, heroes);
    }

    protected override void OnInit()
    {
        // OnDispose must remove the same handlers, or the global dispatcher would go on calling a
        // disposed collection.
        EventDispatcher.Global.Regist<int>(
            EventDefine.STR_BATTLE_HERO_CHECK_FOREVER_LINKED_LINE, OnCheckForeverSkillLinkedLine);
        EventDispatcher.Global.Regist<int>(EventDefine.STR_BATTLE_HERO_CHANGE_ACTIVE, OnHeroChangeActive);
    }

    protected override void OnDispose()
    {
        EventDispatcher.Global.UnRegist<int>(
            EventDefine.STR_BATTLE_HERO_CHECK_FOREVER_LINKED_LINE, OnCheckForeverSkillLinkedLine);
        EventDispatcher.Global.UnRegist<int>(EventDefine.STR_BATTLE_HERO_CHANGE_ACTIVE, OnHeroChangeActive);
    }

    /// <summary>The components start, tick and update in the order in which they are added here.</summary>
    protected override Hero ConstructEntity(int id, int camp)
    {
        Hero hero = base.ConstructEntity(id, camp);
        hero.SetCamp(camp);
        hero.AddComponent<HeroRenderComponent>();
        // Only a hero with a default weapon that still wears the look of its own config gets a
        // weapon renderer.
        if (hero.Config is { DefaultWeapon: not 0 } && hero.Look == hero.Config)
            hero.AddComponent<WeaponRenderComponent>();
        hero.AddComponent<HeroAnimationComponent>();
        hero.AddComponent<HeroDragComponent>();
        hero.AddComponent<HeroLevelRenderComponent>();
        hero.AddComponent<HeroHUDComponent>();
        hero.AddComponent<HeroTapDownComponent>();
        hero.AddComponent<HeroAreaEffectComponent>();
        return hero;
    }

    /// <summary>Each pair gets its one line from the hero with the lower cell.</summary>
    private void CheckForeverSkillLinkedLineEffect(int camp, Hero hero, List<Hero> heroes)
    {
        if (!hero.HasOperation(HeroOperationType.DJ_LINK))
            return;

        var around = CellNeighbours.Of(hero.CellId);
        // Looking only right and down finds each adjacent pair once: the left hero finds the right
        // one, which does not look back.
        foreach (int cell in (ReadOnlySpan<int>)[around.Right, around.Down])
        {
            if (cell != Hero.NoCell && TryPlayLinkLineEffect(hero, cell, heroes) is { } line)
                linkEffectMap[camp].Add(line);
        }
    }

    private FxEffect? TryPlayLinkLineEffect(Hero hero, int cellId, List<Hero> heroes)
    {
        // The neighbour has to be of the same kind, but its own link ability is not tested here.
        if (heroes.Find(other => other.Id == hero.Id && other.CellId == cellId) is not { } neighbour)
            return null;

        string? path = hero.HasForeverSkill(SkillType.ZS_LinkedLine) ? zsLinkEffectPath : linkEffectPath;
        return Hero.PlayLinkLine(path, hero, neighbour);
    }
}
