/*
 * Fills the battle data with made-up players, creates the map and its summoners, and registers
 * animation templates on the renderer. InitBattleData has to run first, because InitBattleWorld
 * takes the number of players from that data and PreCacheHeroes takes their heroes. Both of the
 * first two steps branch on the battle type, which must therefore be set beforehand and stay the
 * same between them. The three PreCache methods differ only in layer, type and names, and share
 * Register.
 */
using System.Globalization;
using Config;
using Engine;
using Platform.Bundles;
using Varn;
using WebGL.GameMsg;

// The steps of building a battle world by hand, without a battle scene or a core, for a scene's own controls.
public sealed partial class VarnScene
{
    private const int MeleeCamps = 50;
    private const int Seed = 1024;
    private const string MapName = "Map1001";

    private static readonly uint[] ManualLineUp = [3000, 3001, 2004, 3001, 3002];
    private static readonly string[] MonsterTemplates = ["Boss", "Monsters"];
    private static readonly string[] EffectTemplateNames = ["Common", "Common2", "Common3", "Common4", "Common5"];

    /// <summary>The renderer that the templates are registered on; by default the one that exists.</summary>
    public ClusterRenderManager? nbRenderer
    {
        // Looked up on each read, so a renderer that is created later is still found while none
        // has been set.
        get => field ?? ClusterRenderManager.Instance;
        set;
    }

    public static void InitBattleData()
    {
        BattleDataMgr data = BattleDataMgr.Instance;
        int camps = data.BattleType == BattleType.MELEE ? MeleeCamps : BattleEntity.DuelCamps;
        // Equals the IduserPs that MakePlayer gives to camp 0, which makes camp 0 the local
        // player.
        data.selfPsUser = "0";
        data.SetBattleData([.. Enumerable.Range(0, camps).Select(MakePlayer)], Seed);
        data.battleState = MsgBattleState.Start;
        data.reconnectDataOver = true;
    }

    public static void InitHUD() => HUDPackageComponent.Load()?.InitFloatingCanvases();

    public void InitBattleWorld()
    {
        BattleDataMgr data = BattleDataMgr.Instance;
        string terrain = data.BattleType == BattleType.PVE ? "PVEMap" : "PVPMap";
        MapData map = MapData.Parse(VersionManager.Instance.ReadFileAllBytes($"Configs/Terrain/{terrain}.json"));

        var battle = new BattleEntity(data.HeroesInfo.Count);
        battle.CreateMap(map, MapName, mainCamera);
        battle.Summoners.InitSummoners();
        if (data.BattleType != BattleType.MELEE)
            return;

        battle.CreateMeleeCells();
        // Needs the summoners from above, since the style depends on how many are alive.
        battle.MeleeCells?.SetCellsStyle(battle.Summoners.AliveCount, MeleeCells.NoCamp);
    }

    /// <summary>
    /// Heroes without a configuration or a skin are left out. In a melee, 50 players with five
    /// heroes each give 250 entries, but at most four different skins, as the line-up repeats 3001.
    /// </summary>
    public void PreCacheHeroes() => Register(RenderLayer.RL_Hero, typeof(Hero), BattleDataMgr.Instance.HeroesInfo
        .SelectMany(player => player.heroInfos)
        .Select(hero => ConfigDataGroup<ConfigHeroUnit>.Instance.Get((int)hero.HeroTypeId)?.ActorSkin)
        .OfType<string>());

    public void PreCacheMonsters() => Register(RenderLayer.RL_Monster, typeof(Monster), MonsterTemplates);

    public void PreCacheEffects() => Register(RenderLayer.RL_Effect, typeof(FxEffect), EffectTemplateNames);

    private static MsgHero.HEROINFO MakePlayer(int camp) => new()
    {
        Camp = (uint)camp,
        Iduser = (uint)camp,
        IduserPs = camp.ToString(CultureInfo.InvariantCulture),
        Life = 3,
        Money = 1000,
        heroInfos = [.. ManualLineUp.Select(id => new HEROTYPE { HeroTypeId = id, HeroLev = 5 })],
        InitiativeTalentId = [8106001],
    };

    /// <summary>
    /// Without a renderer the arguments are not evaluated either, so no template is loaded.
    /// Repeated names are loaded once, and names that yield no template or no animation component
    /// are skipped.
    /// </summary>
    private void Register(RenderLayer layer, Type kind, IEnumerable<string> templateNames) =>
        nbRenderer?.AddFrameAnimComponents(layer, [.. templateNames.Distinct()
            .Select(name => GameInstance.Instance.ResourceManager.GetModelSync(kind, name) as Template)
            .Select(template => template?.Prototype.Get<FrameAnimComponent>())
            .OfType<FrameAnimComponent>()]);
}
