using System.Numerics;
using Engine;
using Platform.Bundles;
using Platform.Graphics;
using Platform.Scene;
using Varn;
using WebGL.GameMsg;

namespace GameTests;

/// <summary>
/// A battle world with the sample's map, sprites and HUD, but without a battle scene, a core or a server: the test
/// changes the model itself and steps both clocks. The own camp is 0. Commands to Lua are only recorded.
/// </summary>
internal sealed class TestBattle : IDisposable
{
    /// <summary>Camp n is played by this user id plus n.</summary>
    public const int FirstUserId = 100;

    public static readonly uint[] LineUp = [2001, 2002, 2003, 2004, 3000];

    /// <param name="prepare">Gives the game its own rows and files.</param>
    /// <param name="player">Changes each player's record, which starts with <see cref="LineUp"/>.</param>
    public TestBattle(
        Action<TestGame>? prepare = null, BattleType type = BattleType.PVP, int camps = 2,
        Action<MsgHero.HEROINFO>? player = null)
    {
        prepare?.Invoke(Game);
        Game.RunToLogin().MuteInterface = true;

        BattleDataMgr data = BattleDataMgr.Instance;
        data.SetBattleType(type);
        data.reconnectDataOver = true;
        data.HeroesInfo = [.. Enumerable.Range(0, camps).Select(MakePlayer)];
        data.HeroesInfo.ForEach(each => player?.Invoke(each));

        World = BuildWorld(type, camps);
        World.SetCorrectFrameRate(0);
        Game.Commands.Clear();
    }

    public TestGame Game { get; } = new();

    public BattleEntity World { get; }

    /// <summary>The names and arguments of the commands sent to Lua since the last call.</summary>
    public string[] TakeCommands()
    {
        string[] sent = [.. Game.Commands.Select(command => command.ToString())];
        Game.Commands.Clear();
        return sent;
    }

    /// <summary>Runs logic frames, without any engine frame between them.</summary>
    public void Tick(int frames = 1) => World.SetCorrectFrameRate(World.FrameRate + frames);

    /// <summary>Runs engine frames, without any logic frame.</summary>
    public void Render(float seconds) => Game.Step((int)MathF.Ceiling(seconds * 60));

    public Vector2 ToScreen(Vector3 worldPoint)
    {
        Vector3 point = World.MainCamera!.WorldToScreen(worldPoint);
        return new Vector2(point.X, point.Y);
    }

    public void Dispose()
    {
        BattleEntity.Instance?.Dispose();
        Game.Dispose();
    }

    private static MsgHero.HEROINFO MakePlayer(int camp) => new()
    {
        Iduser = (uint)(FirstUserId + camp),
        Camp = (uint)camp,
        Life = 3,
        Money = 100,
        heroInfos = [.. LineUp.Select(id => new HEROTYPE { HeroTypeId = id, HeroLev = 1 })],
    };

    private static BattleEntity BuildWorld(BattleType type, int camps)
    {
        Camera camera = Camera.Main!;
        new SceneObject().Add(new Presentation(new ClusterRenderManager(camera)));
        var hud = (Template)GameInstance.Instance.ResourceManager.GetModelSync(typeof(FxEffect), "hudpackage")!;
        hud.Instantiate().Get<HUDPackageComponent>()!.InitCanvases();

        (string terrain, string map) = type switch
        {
            BattleType.BOSS => ("BossMap", "Map1003"),
            BattleType.PVE or BattleType.PVE_Invite => ("PVEMap", "Map1002"),
            _ => ("PVPMap", "Map1001"),
        };
        var world = new BattleEntity(camps);
        world.CreateMap(
            MapData.Parse(VersionManager.Instance.ReadFileAllBytes($"Configs/Terrain/{terrain}.json")), map, camera);
        world.Summoners.InitSummoners();
        if (type == BattleType.MELEE)
        {
            world.CreateMeleeCells();
            world.MeleeCells!.SetCellsStyle(camps, -1);
        }

        return world;
    }

    /// <summary>Stands in for the battle scene's part of each engine frame.</summary>
    private sealed class Presentation(ClusterRenderManager sprites) : Behaviour
    {
        protected override void OnUpdate()
        {
            float delta = Platform.Time.Delta;
            BattleEntity.Instance?.UpdateRender(delta);
            BattlePresentation.Update(sprites, delta);
        }
    }
}
