/*
 * Walks the configuration rows that can be reached from the line-ups, monster waves and bosses,
 * and loads the sprite templates they name. The hero and monster loaders pass their sprites to the
 * renderer at once, while skills, states and effects only add atlas names to effectSet, which
 * LoadRenderResource_Effects turns into sprites at the end. The battle type must be set before
 * construction, since the tutorial flag is fixed there; line-ups and waves are read when each
 * loader runs.
 */
using System.Globalization;
using Config;
using Engine;
using Platform.Bundles;
using WebGL.GameMsg;

namespace Varn;

/// <summary>
/// Hands the renderer every sprite template that a battle could need, ahead of its use. Without it the renderer and the
/// effect pools load each on first use.
/// </summary>
public sealed partial class BattlePreloader(ClusterRenderManager renderer)
{
    /// <summary>A hero's first weapon is numbered with its id times this.</summary>
    private const int WeaponIdsPerHero = 1000;

    /// <summary>Whether this is the tutorial, whose monsters also come in the template "monsters".</summary>
    private readonly bool isNewGuide = Data.BattleType == BattleType.LOCAL;

    private static BattleDataMgr Data => BattleDataMgr.Instance;

    /// <summary>
    /// Ids repeat when players share a hero, and an id of 0 is left for the weapon loader to drop.
    /// </summary>
    private static IEnumerable<int> LineUpHeroes =>
        Data.HeroesInfo.SelectMany(player => player.heroInfos).Select(hero => (int)hero.HeroTypeId);

    public void LoadRenderResource_Heroes()
    {
        // Keyed by actor skin and shared by all players, so a skin that several heroes wear is
        // loaded once.
        Dictionary<string, FrameAnimComponent?> skins = [];
        foreach (MsgHero.HEROINFO player in Data.HeroesInfo)
        {
            LoadTalentResources(player.PassiveTalentId);
            LoadTalentResources(player.InitiativeTalentId);
            foreach (HEROTYPE hero in player.heroInfos)
            {
                SeekHeroSkill((int)hero.HeroTypeId, 0, (int)player.Camp);
                AddAtlases(Row<ConfigHeroUnit>((int)hero.HeroTypeId)?.WeaponOnStage);
                AddHeroLook((int)hero.HeroTypeId, player.Camp, skins);
            }
        }

        AddHeroLook(HeroId.Untappable, (uint)Data.OwnCamp, skins);
        renderer.AddFrameAnimComponents(RenderLayer.RL_Hero, skins.Values);
    }

    public void LoadRenderResource_Monsters()
    {
        HashSet<string> templates = [];
        foreach (int monsterId in MonsterWaveMgr.Instance.GetMonsterHashSet())
            SeekMonsterConfigUnit(monsterId, templates);
        LoadRenderBosses(templates);
        if (isNewGuide)
            templates.Add("monsters");
        renderer.AddFrameAnimComponents(
            RenderLayer.RL_Monster, [.. templates.Select(name => Load(typeof(Monster), name))]);
    }

    public void SeekMonsterConfigUnit(int monsterId, HashSet<string> templates)
    {
        // An id already in progress ends the recursion: if monster 1 summons 2 and 2 summons 1,
        // the second visit to 1 returns here. The row is tested first, so an unknown id never
        // enters the set.
        if (Row<ConfigMonsterUnit>(monsterId) is not { } monster || !_monstersInProgress.Add(monsterId))
            return;

        SeekMonsterSkill(monster, templates);
        // A later visit from elsewhere walks the monster again, which only repeats names that the
        // sets already hold.
        _monstersInProgress.Remove(monsterId);
        if (FxManager.ParsePath(monster.Skin, out string? atlas, out _))
            templates.Add(atlas);
        AddAtlases(monster.DeathEffect, monster.BornEffect);
    }

    public void SeekMonsterSkill(ConfigMonsterUnit monster, HashSet<string> templates)
    {
        foreach (ConfigSkillUnit skill in SkillRows(monster.Skill))
        {
            AddSkillConfig(skill);
            // The first target parameter is the summoned monster's id. An empty list gives 0,
            // which is ignored unless a row has that id.
            if (skill.SkillType == (int)SkillType.AddMonster)
                SeekMonsterConfigUnit(skill.TargetParam.FirstOrDefault(), templates);
        }
    }

    public void LoadRenderBosses(HashSet<string> templates)
    {
        var phases = ConfigDataGroup<ConfigSurvivalModePhasesUnit>.Instance.Rows;
        // A melee without phase rows falls back to the bosses that the other battle types use.
        IEnumerable<int> bosses = Data.BattleType == BattleType.MELEE && phases.Length > 0
            ? phases.SelectMany(phase => phase.Boss)
            : ConfigDataGroup<ConfigPvpBossUnit>.Instance.Rows.SelectMany(row => row.Boss);
        foreach (int boss in bosses)
            SeekMonsterConfigUnit(boss, templates);
    }

    /// <summary>Call it last: it loads the atlases that the other loaders have collected.</summary>
    public void LoadRenderResource_Effects()
    {
        effectSet.UnionWith(["yingxiongchusheng", "guaiwusiwang"]);
        // Built once as a list, so both layers get the same components and no template is
        // requested again for the second.
        List<FrameAnimComponent?> sprites =
            [.. effectSet.Select(atlas => Load(typeof(FxEffect), atlas)), .. LoadRenderResource_Weapons()];
        renderer.AddFrameAnimComponents(RenderLayer.RL_Effect, sprites);
        renderer.AddFrameAnimComponents(RenderLayer.RL_BkgEffect, sprites);
    }

    /// <summary>
    /// Zero is dropped twice, first as a hero id and then as a weapon that WeaponsOf could not
    /// name. Templates that were not found are dropped too, unlike in the other loaders, which pass
    /// null on.
    /// </summary>
    public List<FrameAnimComponent> LoadRenderResource_Weapons() => LineUpHeroes
        .Where(id => id != 0)
        .SelectMany(WeaponsOf)
        .Where(weapon => weapon != 0)
        .Select(weapon => Load(typeof(Hero), weapon.ToString(CultureInfo.InvariantCulture)))
        .OfType<FrameAnimComponent>()
        .ToList();

    private static T? Row<T>(int id) where T : class, Google.Protobuf.IMessage => ConfigDataGroup<T>.Instance.Get(id);

    private static FrameAnimComponent? Load(Type kind, string name) =>
        (ResourceManager.Instance.GetModelSync(kind, name) as Template)?.Prototype.Get<FrameAnimComponent>();

    /// <summary>
    /// A hero without a row gets a computed weapon: id 12 gives 12000. With a row it is the default
    /// weapon and the exclusive weapon's appearance, or 0 when that has no row.
    /// </summary>
    private static int[] WeaponsOf(int heroId) => Row<ConfigHeroUnit>(heroId) is { } hero
        ? [hero.DefaultWeapon, Row<ConfigExclusiveWeaponUnit>(hero.WeaponID)?.Appearance ?? 0]
        : [heroId * WeaponIdsPerHero];

    private void AddHeroLook(int heroId, uint camp, Dictionary<string, FrameAnimComponent?> skins)
    {
        if (Row<ConfigHeroUnit>(heroId) is not { } hero)
            return;

        AddAtlases([hero.TransformAppearEffert, .. hero.TransformFollowEffert]);
        if (!skins.ContainsKey(hero.ActorSkin))
        {
            // Stored even when null, so a skin that fails to load is not tried again for the next
            // hero.
            FrameAnimComponent? sprite = skins[hero.ActorSkin] = Load(typeof(Hero), hero.ActorSkin);
            if (sprite != null)
                Data.SetHeroAttackPosList(hero.ActorSkin, [.. sprite.attackPosList]);
        }

        // Kept outside the skin test because it depends on camp and hero: two heroes with one skin
        // each need their own call.
        Data.SetHeroLevBg(camp, heroId);
    }
}
